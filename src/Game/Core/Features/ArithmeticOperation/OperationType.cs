namespace OstrumDev.Features.ArithmeticOperation;

/// <summary>The four arithmetic operations.</summary>
public enum OperationType
{
    Add = 0,
    Subtract = 1,
    Multiply = 2,
    Divide = 3,
}
