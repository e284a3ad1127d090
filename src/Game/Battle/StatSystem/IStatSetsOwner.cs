namespace Korvex.StatSystem;

/// <summary>A configuration asset holding stat lists, which it points at the shared definitions after loading.</summary>
public interface IStatSetsOwner
{
    void ResolveStats(StatDefinitions definitions);
}
