namespace OstrumDev.Features.ArithmeticOperation;

/// <summary>Floating-point division.</summary>
public sealed class Divide : IArithmeticOperation
{
    public string OperatorSign => "/";

    public float Execute(float a, float b) => a / b;
}
