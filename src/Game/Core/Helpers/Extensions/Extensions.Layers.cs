namespace OstrumDev.Helpers;

public static partial class Extensions
{
    /// <summary>
    /// Whether the layer's bit is set, tested as a signed sum above 0: layer 31 is never included, even when its bit
    /// is set (kept as callers know it).
    /// </summary>
    public static bool Includes(this int layerMask, int layer) => (layerMask & (1 << layer)) > 0;

    /// <summary>The negation of <see cref="Includes"/>.</summary>
    public static bool Excludes(this int layerMask, int layer) => (layerMask & (1 << layer)) < 1;
}
