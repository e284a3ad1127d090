namespace OstrumDev.Features.ArithmeticOperation;

/// <summary>Subtraction.</summary>
public sealed class Subtract : IArithmeticOperation
{
    /// <inheritdoc/>
    public string OperatorSign => "-";

    /// <inheritdoc/>
    public float Execute(float a, float b) => a - b;
}
