using Tower;

namespace TowerDragging;

/// <summary>
/// Stands in for block dragging until it exists: follows the block list in the dragger's place (so the list's
/// listeners keep their order) and remembers whether dragging would be on.
/// </summary>
public sealed class TowerBlocksDraggerPlaceholder : ITowerBlocksDragger
{
    private readonly ITowerBlocksProvider _towerBlocksProvider;

    public TowerBlocksDraggerPlaceholder(ITowerBlocksProvider towerBlocksProvider) => _towerBlocksProvider = towerBlocksProvider;

    public event Action<DefenderTowerBlock>? BlockStartDrag;

    public event Action? BlockEndDrag;

    public bool Enabled { get; private set; }

    public int ListChangesSeen { get; private set; }

    public DefenderTowerBlock? CurrentDraggedBlock => null;

    public DefenderTowerBlock? LastSelectedBlock => null;

    public void Initialize() => _towerBlocksProvider.ListChanged += OnTowerBlocksListChanged;

    public void SetEnabled(bool enabled) => Enabled = enabled;

    /// <summary>Raises the drag events, for callers that wait on them.</summary>
    public void SimulateDrag(DefenderTowerBlock block)
    {
        BlockStartDrag?.Invoke(block);
        BlockEndDrag?.Invoke();
    }

    private void OnTowerBlocksListChanged() => ListChangesSeen++;
}
