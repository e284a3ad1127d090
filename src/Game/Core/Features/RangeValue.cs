/*
 * Holds two bounds exactly as given; nothing orders or checks them, so Min may exceed Max.
 */
using System.Globalization;

namespace OstrumDev.Features;

/// <summary>An authored pair of bounds.</summary>
[Serializable]
public struct RangeValue<T>
{
    public T Min;
    public T Max;

    public RangeValue(T min, T max)
    {
        Min = min;
        Max = max;
    }

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "Min = {0}, Max = {1}", Min, Max);
}
