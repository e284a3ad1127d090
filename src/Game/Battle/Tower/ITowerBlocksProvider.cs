namespace Tower;

/// <summary>The tower's ordered block list (bottom first) and its fixed blocks.</summary>
public interface ITowerBlocksProvider
{
    /// <summary>Raised after every change of the list: add, remove, reorder, refresh.</summary>
    event Action? ListChanged;

    /// <summary>Relays any listed block's own defender change.</summary>
    event Action? DefenderAdded;

    IReadOnlyList<DefenderTowerBlock> Blocks { get; }

    /// <summary>Raised by <see cref="Add"/> before <see cref="ListChanged"/>.</summary>
    event Action<DefenderTowerBlock>? BlockAdded;

    void Initialize();

    void Add(DefenderTowerBlock block);

    DefenderTowerBlock RemoveBlock(int blockIndex);

    void SetBlockIndex(int index, DefenderTowerBlock block);

    bool Contains(DefenderTowerBlock block);

    void Refresh();

    PlayerTowerBlock GetPlayerTowerBlock();

    MoveTowerBlock GetMoveTowerBlock();

    DefenderTowerBlock? GetFirstTowerBlockWithoutDefender();

    TowerHintBlock GetTowerHintBlock();
}
