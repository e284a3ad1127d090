/*
 * Holds two values of one type in a mutable struct, so assigning it copies both.
 */
using System.Globalization;

namespace OstrumDev.Features;

/// <summary>A current value and the one after it.</summary>
[Serializable]
public struct ValueStep<T>
{
    public T Current;
    public T Next;

    public ValueStep(T current, T next)
    {
        Current = current;
        Next = next;
    }

    /// <summary>
    /// Invariant culture prints 1.5 as "1.5" under any locale; null prints as nothing.
    /// </summary>
    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "Current = {0}, Next = {1}", Current, Next);
}
