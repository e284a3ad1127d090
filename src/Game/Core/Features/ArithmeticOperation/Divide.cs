namespace OstrumDev.Features.ArithmeticOperation;

/// <summary>Floating-point division.</summary>
public sealed class Divide : IArithmeticOperation
{
    /// <inheritdoc/>
    public string OperatorSign => "/";

    /// <inheritdoc/>
    public float Execute(float a, float b) => a / b;
}
