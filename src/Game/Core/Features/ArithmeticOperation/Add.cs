namespace OstrumDev.Features.ArithmeticOperation;

/// <summary>Addition.</summary>
public sealed class Add : IArithmeticOperation
{
    public string OperatorSign => "+";

    public float Execute(float a, float b) => a + b;
}
