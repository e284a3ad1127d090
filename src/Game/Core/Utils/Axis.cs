namespace OstrumDev.Utils;

/// <summary>The six world axis directions.</summary>
public enum Axis
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
    Forward = 4,
    Back = 5,
}
