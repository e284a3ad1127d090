using System.Globalization;

namespace OstrumDev.Features;

/// <summary>A progress from a start towards a maximum.</summary>
[Serializable]
public struct ProgressValue<T>
{
    public T Start;
    public T Max;
    public T Current;

    public ProgressValue(T start, T max, T current)
    {
        Start = start;
        Max = max;
        Current = current;
    }

    /// <summary>A progress starting at T's zero value.</summary>
    public ProgressValue(T current, T max)
    {
        Start = default!;
        Max = max;
        Current = current;
    }

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Start = {0}, Max = {1}, Current = {2}", Start, Max, Current);
}
