namespace Korvex.StatSystem;

/// <summary>A configuration asset holding stat lists, which it points at the shared definitions after loading.</summary>
public interface IStatSetsOwner
{
    /// <summary>Points every stat list entry at its shared definition in <paramref name="definitions"/>.</summary>
    void ResolveStats(StatDefinitions definitions);
}
