namespace Engine.Device;

/// <summary>
/// What one quality level costs a host: anti-aliasing samples (0 for none), the outline points of a circle
/// (shape detail) and the share of particles drawn (0..1).
/// </summary>
public sealed record QualityLevel(string Name, int AntiAliasing, int ShapeDetail, float ParticleDensity)
{
    /// <summary>The fewest outline points a circle is drawn with.</summary>
    public const int MinShapeDetail = 8;

    /// <summary>The most outline points a circle is drawn with.</summary>
    public const int MaxShapeDetail = 64;

    /// <summary>This level with every value inside its range (detail a multiple of 4, so quarter arcs meet at points).</summary>
    public QualityLevel Clamped()
    {
        var detail = Math.Clamp(ShapeDetail, MinShapeDetail, MaxShapeDetail) / 4 * 4;
        var density = float.IsFinite(ParticleDensity) ? Math.Clamp(ParticleDensity, 0f, 1f) : 1f;
        return this with { AntiAliasing = Math.Max(0, AntiAliasing), ShapeDetail = detail, ParticleDensity = density };
    }
}
