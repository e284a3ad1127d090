/*
 * Keeps a list of pooled panels in step with the tower's blocks, matching them by list position.
 * Initialize draws once and then lets four events lead back to RefreshUI: a changed block list,
 * the start and the end of a drag, and a bought defender. RefreshUI first grows or shrinks the
 * list, then places, fills and shows the panels, hiding the one of a dragged block. CleanUp
 * detaches the events and also runs on destruction. Construct must come before Initialize.
 */
using System.Numerics;
using Defenders;
using Engine.Injection;
using Engine.Scenes;
using OstrumDev.Pooling.Runtime.Services;
using Tower;
using TowerDragging;

namespace UI.Tower;

/// <summary>Keeps one upgrade panel beside each tower block while the tower is built.</summary>
public class TowerBlocksUpgradePanel : Component
{
    [Authored] internal Transform? _blocksHolder;
    [Authored] internal TowerBlockUpgradeUI? _blockUpgradeUIPrefab;
    private readonly List<TowerBlockUpgradeUI> _blockUpgradesUI = new();
    private ITowerBlocksProvider? _towerBlocksProvider;
    private ITowerUpgradeService? _towerUpgradeService;
    private ITowerBlocksPositionProcessor? _positionProcessor;
    private ITowerBlocksDragger? _towerBlocksDragger;
    private IPoolService? _poolService;
    private Action? _refresh;
    private Action<DefenderTowerBlock>? _onStartDrag;
    private Action<DefenderType, int>? _onDefenderBought;
    private bool _subscribed;

    public IReadOnlyList<TowerBlockUpgradeUI> BlockUpgradesUI => _blockUpgradesUI;

    [Inject]
    public void Construct(
        ITowerBlocksProvider towerBlocksProvider,
        ITowerUpgradeService towerUpgradeService,
        ITowerBlocksPositionProcessor positionProcessor,
        ITowerBlocksDragger towerBlocksDragger,
        IPoolService poolService)
    {
        _towerBlocksProvider = towerBlocksProvider;
        _towerUpgradeService = towerUpgradeService;
        _positionProcessor = positionProcessor;
        _towerBlocksDragger = towerBlocksDragger;
        _poolService = poolService;
    }

    public void Initialize()
    {
        // The pool and the position processor are not required here, as the code that uses them
        // has its own fallback: no new panel, or position zero.
        if (_towerBlocksProvider is null || _towerUpgradeService is null || _towerBlocksDragger is null)
        {
            Engine.Logging.Log.Error("TowerBlocksUpgradePanel on '" + Name + "': its services were not injected; no block panels are shown.");
            return;
        }

        // Drawn by hand first, since the events below only report later changes.
        RefreshUI();
        _subscribed = true;
        // Creates the delegate that BlockEndDrag shares, so this has to run before that
        // subscription.
        _towerBlocksProvider.ListChanged += _refresh ??= RefreshUI;
        _towerBlocksDragger.BlockStartDrag += _onStartDrag ??= OnBlockStartDrag;
        _towerBlocksDragger.BlockEndDrag += _refresh;
        _towerUpgradeService.DefenderBought += _onDefenderBought ??= OnDefenderBought;
    }

    /// <summary>Stops following the tower; the panels keep what they show.</summary>
    public void CleanUp()
    {
        // Lets CleanUp be called by the screen and again by OnDestroy. It also protects the uses
        // below, because _subscribed is set only once the three services are known to be there.
        if (!_subscribed)
        {
            return;
        }

        _subscribed = false;
        _towerBlocksProvider!.ListChanged -= _refresh;
        _towerBlocksDragger!.BlockStartDrag -= _onStartDrag;
        _towerBlocksDragger.BlockEndDrag -= _refresh;
        _towerUpgradeService!.DefenderBought -= _onDefenderBought;
    }

    public void RefreshUI()
    {
        var blocks = _towerBlocksProvider!.Blocks;
        while (_blockUpgradesUI.Count < blocks.Count)
        {
            var panel = SpawnPanel();
            if (panel is null)
            {
                // A failed spawn leaves the count unchanged, so without this exit the loop would
                // not end.
                break;
            }

            _blockUpgradesUI.Add(panel);
        }

        while (_blockUpgradesUI.Count > blocks.Count)
        {
            var last = _blockUpgradesUI[^1];
            // Releases the block and its price subscriptions first, so that a panel lying in the
            // pool no longer reacts to them.
            last.SetDespawned();
            _blockUpgradesUI.RemoveAt(_blockUpgradesUI.Count - 1);
            _poolService!.Despawn(last);
        }

        var dragged = _towerBlocksDragger!.CurrentDraggedBlock;
        // After a failed spawn there are fewer panels than blocks: with 5 blocks and 3 panels, the
        // last 2 blocks go without.
        var count = Math.Min(blocks.Count, _blockUpgradesUI.Count);
        for (var i = 0; i < count; i++)
        {
            var block = blocks[i];
            var panel = _blockUpgradesUI[i];
            var blockIndex = block.Data.BlockIndex;
            var position = _positionProcessor?.GetTowerBlockPositionByIndex(blockIndex) ?? Vector2.Zero;
            panel.Transform.Position = new Vector3(position, 0f);
            // SetBlock must precede Show, which passes the block's index on to the shop and skips
            // the shop when no block is set.
            panel.SetBlock(blockIndex);

            // Only the panel at the dragged block's index hides; the others are laid out again around it.
            if (dragged is not null && dragged.Data.BlockIndex == i)
            {
                panel.Hide();
            }
            else
            {
                panel.Show();
            }
        }
    }

    protected override void OnDestroy() => CleanUp();

    private TowerBlockUpgradeUI? SpawnPanel()
    {
        if (_blockUpgradeUIPrefab is null || _poolService is null)
        {
            Engine.Logging.Log.Error("TowerBlocksUpgradePanel on '" + Name + "': no block panel template or pool; blocks get no panel.");
            return null;
        }

        var panel = _poolService.Spawn(_blockUpgradeUIPrefab, default, Quaternion.Identity, _blocksHolder ?? Transform);
        if (panel is null)
        {
            Engine.Logging.Log.Error("TowerBlocksUpgradePanel on '" + Name + "': the block panel pool is full; a block gets no panel.");
            return null;
        }

        panel.Transform.LocalScale = Vector3.One;
        return panel;
    }

    /// <summary>
    /// The argument is not used: RefreshUI reads CurrentDraggedBlock, so the panel hides only if
    /// the dragger has set that before raising the event.
    /// </summary>
    private void OnBlockStartDrag(DefenderTowerBlock block) => RefreshUI();

    private void OnDefenderBought(DefenderType defenderType, int blockIndex) => RefreshUI();
}
