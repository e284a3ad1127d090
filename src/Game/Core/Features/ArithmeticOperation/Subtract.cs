namespace OstrumDev.Features.ArithmeticOperation;

/// <summary>Subtraction.</summary>
public sealed class Subtract : IArithmeticOperation
{
    public string OperatorSign => "-";

    public float Execute(float a, float b) => a - b;
}
