namespace OstrumDev.Features.ArithmeticOperation;

/// <summary>One shared instance of each operation and a map from the operation kind to it.</summary>
public static class ArithmeticOperations
{
    public static readonly Add Add = new();
    public static readonly Subtract Subtract = new();
    public static readonly Multiply Multiply = new();
    public static readonly Divide Divide = new();

    /// <summary>Filled in the enum's order.</summary>
    public static readonly IReadOnlyDictionary<OperationType, IArithmeticOperation> Operations = new Dictionary<OperationType, IArithmeticOperation>
    {
        [OperationType.Add] = Add,
        [OperationType.Subtract] = Subtract,
        [OperationType.Multiply] = Multiply,
        [OperationType.Divide] = Divide,
    };
}
