using System.Numerics;
using Engine.Mathematics;

namespace Features.SimpleAnimation.CoreModule.Helpers;

/// <summary>A time or delay: one value, or a fresh random draw from a range at every read.</summary>
[Serializable]
public class ChangableFloat
{
    public bool toggle = true;
    public float singleValue;
    public Vector2 rangeValue;

    public ChangableFloat()
    {
    }

    public ChangableFloat(float value) => singleValue = value;

    public ChangableFloat(Vector2 range)
    {
        toggle = false;
        rangeValue = range;
    }

    /// <summary>The single value, or a new draw between the range's ends (both included).</summary>
    public float Value => toggle ? singleValue : GameRandom.Range(rangeValue.X, rangeValue.Y);

    public static implicit operator ChangableFloat(float value) => new(value);

    public static implicit operator ChangableFloat(Vector2 range) => new(range);

    public static implicit operator float(ChangableFloat value) => value.Value;
}
