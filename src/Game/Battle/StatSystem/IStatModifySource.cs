namespace Korvex.StatSystem;

/// <summary>Marks who added a modifier, so it can take its modifiers away again (compared by identity).</summary>
public interface IStatModifySource
{
}
