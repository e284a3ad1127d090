namespace OstrumDev.Features.ArithmeticOperation;

/// <summary>Addition.</summary>
public sealed class Add : IArithmeticOperation
{
    /// <inheritdoc/>
    public string OperatorSign => "+";

    /// <inheritdoc/>
    public float Execute(float a, float b) => a + b;
}
