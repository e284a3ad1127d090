namespace OstrumDev.Features.ArithmeticOperation;

/// <summary>Multiplication.</summary>
public sealed class Multiply : IArithmeticOperation
{
    /// <inheritdoc/>
    public string OperatorSign => "x";

    /// <inheritdoc/>
    public float Execute(float a, float b) => a * b;
}
