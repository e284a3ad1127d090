/*
 * Owns the ordered list of defender blocks and gives access to the tower's fixed blocks. Add,
 * RemoveBlock and SetBlockIndex change the list and then call Refresh, which renumbers the blocks
 * and raises ListChanged. TowerBlocksPositioner listens to that event and moves the blocks and the
 * hero to their slots. The provider also relays DefenderAdded from listed blocks, subscribing on
 * add and unsubscribing on removal.
 */
using Engine.Scenes;
using OstrumDev.Utils.Extensions;

namespace Tower;

/// <summary>
/// The tower's block list, bottom first. Each block is listed at most once, and after every change the block at list
/// index i has block index i.
/// </summary>
public class TowerBlocksProvider : Component, ITowerBlocksProvider
{
    [Authored]
    private Transform? _blocksHolder;

    [Authored]
    private PlayerTowerBlock? _playerTowerBlock;

    [Authored]
    private MoveTowerBlock? _moveTowerBlock;

    [Authored]
    private TowerHintBlock? _towerHintBlock;

    private readonly List<DefenderTowerBlock> _blocks = new();

    public event Action? ListChanged;

    public event Action<DefenderTowerBlock>? BlockAdded;

    public event Action? DefenderAdded;

    public IReadOnlyList<DefenderTowerBlock> Blocks => _blocks;

    /// <summary>Sets the tower's fixed parts (templates are built in code).</summary>
    public void Setup(Transform blocksHolder, PlayerTowerBlock playerTowerBlock, MoveTowerBlock moveTowerBlock, TowerHintBlock towerHintBlock)
    {
        _blocksHolder = blocksHolder;
        _playerTowerBlock = playerTowerBlock;
        _moveTowerBlock = moveTowerBlock;
        _towerHintBlock = towerHintBlock;
    }

    public void Initialize()
    {
        // Both getters throw when their part is missing, so an incomplete tower fails here.
        GetPlayerTowerBlock().Initialize();
        GetTowerHintBlock().Initialize();
    }

    public void Add(DefenderTowerBlock block)
    {
        block.Transform.SetParent(_blocksHolder ?? Transform, worldPositionStays: true);
        // Set before BlockAdded because the positioner computes the new block's slot from it. With
        // three blocks listed the new one gets index 3, the slot the hero held; the Refresh below
        // then leads the positioner to move the hero to slot 4.
        block.Data.BlockIndex = _blocks.Count;
        block.DefenderAdded += RelayDefenderAdded;
        _blocks.Add(block);
        BlockAdded?.Invoke(block);
        Refresh();
    }

    public DefenderTowerBlock RemoveBlock(int blockIndex)
    {
        // An index outside the list throws here, before anything has changed. Removing index 1 of
        // four blocks turns indices 2 and 3 into 1 and 2, while the removed block keeps its old
        // BlockIndex.
        var block = _blocks[blockIndex];
        _blocks.RemoveAt(blockIndex);
        block.DefenderAdded -= RelayDefenderAdded;
        Refresh();
        return block;
    }

    public void SetBlockIndex(int index, DefenderTowerBlock block)
    {
        // The stored index can be compared because Refresh keeps it equal to the list position. An
        // unchanged index raises no ListChanged.
        if (index == block.Data.BlockIndex)
        {
            return;
        }

        _blocks.ChangeIndex(block, index);
        Refresh();
    }

    public bool Contains(DefenderTowerBlock block) => _blocks.Contains(block);

    public void Refresh()
    {
        // All indices are written before the event, so listeners see a consistent numbering.
        for (var i = 0; i < _blocks.Count; i++)
        {
            _blocks[i].Data.BlockIndex = i;
        }

        ListChanged?.Invoke();
    }

    public PlayerTowerBlock GetPlayerTowerBlock() => _playerTowerBlock ?? throw new InvalidOperationException("The tower has no hero block.");

    public MoveTowerBlock GetMoveTowerBlock() => _moveTowerBlock ?? throw new InvalidOperationException("The tower has no wheeled base.");

    /// <summary>The first block from the bottom that carries no defender, or null.</summary>
    public DefenderTowerBlock? GetFirstTowerBlockWithoutDefender()
    {
        foreach (var block in _blocks)
        {
            if (!block.Data.HasDefender())
            {
                return block;
            }
        }

        return null;
    }

    public TowerHintBlock GetTowerHintBlock() => _towerHintBlock ?? throw new InvalidOperationException("The tower has no hint block.");

    private void RelayDefenderAdded() => DefenderAdded?.Invoke();
}
