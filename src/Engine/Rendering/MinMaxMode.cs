namespace Engine.Rendering;

/// <summary>How a <see cref="MinMaxValue"/> picks its value.</summary>
public enum MinMaxMode
{
    Constant,
    Curve,
    TwoCurves,
    TwoConstants,
}
