namespace OstrumDev.Features.ArithmeticOperation;

/// <summary>A binary float operation with its sign.</summary>
public interface IArithmeticOperation
{
    /// <summary>The operator as shown to the player.</summary>
    string OperatorSign { get; }

    /// <summary><paramref name="a"/> combined with <paramref name="b"/>.</summary>
    float Execute(float a, float b);
}
