namespace OstrumDev.Features.ArithmeticOperation;

/// <summary>A binary float operation with its sign.</summary>
public interface IArithmeticOperation
{
    string OperatorSign { get; }

    float Execute(float a, float b);
}
