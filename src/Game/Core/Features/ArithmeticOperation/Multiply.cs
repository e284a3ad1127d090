namespace OstrumDev.Features.ArithmeticOperation;

/// <summary>Multiplication.</summary>
public sealed class Multiply : IArithmeticOperation
{
    public string OperatorSign => "x";

    public float Execute(float a, float b) => a * b;
}
