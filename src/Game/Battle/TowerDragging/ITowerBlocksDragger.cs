using Tower;

namespace TowerDragging;

/// <summary>Reorders the tower by dragging its blocks on the meta screen.</summary>
public interface ITowerBlocksDragger
{
    event Action<DefenderTowerBlock>? BlockStartDrag;

    event Action? BlockEndDrag;

    /// <summary>Starts following the tower's block list; called by the tower system at level start.</summary>
    void Initialize();

    void SetEnabled(bool enabled);

    DefenderTowerBlock? CurrentDraggedBlock { get; }

    DefenderTowerBlock? LastSelectedBlock { get; }
}
