using System.Globalization;
using System.Numerics;
using CameraManagement;
using Engine.Injection;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Scenes;
using Entities;
using GameResourceSystem;
using GameResourceSystem.Data;
using OstrumDev.Pooling.Runtime.Services;
using StaticData;
using UI.Root;

namespace UI.WorldUI;

/// <summary>
/// The level's world-space feedback: damage numbers where entities are hit, and resource icons that fly from a
/// dropping enemy to the battle HUD's coin counter. A drop is credited to the level's resource when its last icon
/// lands, or at once when the level ends.
/// </summary>
public class LevelWorldCanvas : Component, IDropItemsSpawner
{
    [Authored] internal Transform? _textHolder;
    [Authored] internal Transform? _cameraFollowHolder;
    [Authored] internal WorldCanvasText? _textPrefab;
    [Authored] internal DropResourceUI? _dropResourceUIPrefab;
    [Authored] internal DamageTextAnim? _dropAndMoveAnim;
    [Authored] internal Color _critTextColor = new(1f, 0.84f, 0.2f);
    [Authored] internal Color _defaultTextColor = new(1f, 1f, 1f);
    [Authored] internal Color _defenderTextColor = new(1f, 0.36f, 0.3f);
    [Authored] internal int _maxDropAnimCount = 20;
    [Authored] internal int _maxDropResourceCount = 5;

    // The few damage values a level deals, written once each; a bound keeps odd values from piling up.
    private const int MaxCachedDamageTexts = 256;

    private readonly Dictionary<float, string> _damageTexts = new();
    private readonly List<DropResourceUI> _droppedResources = new();

    // Each death drops icons: their arrival actions (one per pooled icon) and drop records are kept and reused.
    private readonly Dictionary<DropResourceUI, IconArrival> _arrivals = new();
    private readonly Stack<PendingDrop> _freeDrops = new();
    private int _currentDropAnimCount;
    private IPoolService? _poolService;
    private IMainCamera? _mainCamera;
    private IGameplayUISystem? _gameplayUISystem;
    private IGameResourcesDataProvider? _gameResourcesDataProvider;
    private ISessionGameResourcesProvider? _sessionGameResourcesProvider;
    private bool _reportedMissing;

    /// <summary>Damage numbers on screen now.</summary>
    public int LiveDamageTexts => _currentDropAnimCount;

    /// <summary>Icons still flying.</summary>
    public int FlyingIcons => _droppedResources.Count;

    [Inject]
    public void Construct(
        IPoolService poolService,
        IMainCamera mainCamera,
        IGameplayUISystem gameplayUISystem,
        IGameResourcesDataProvider gameResourcesDataProvider,
        ISessionGameResourcesProvider sessionGameResourcesProvider)
    {
        _poolService = poolService;
        _mainCamera = mainCamera;
        _gameplayUISystem = gameplayUISystem;
        _gameResourcesDataProvider = gameResourcesDataProvider;
        _sessionGameResourcesProvider = sessionGameResourcesProvider;
    }

    public void SpawnDamageText(DamageData damageData, Vector3 position, EntityTeam team, float yOffset)
    {
        // The test is "above the cap", so one number more than the cap can be alive.
        if (_currentDropAnimCount > _maxDropAnimCount)
        {
            return;
        }

        if (_poolService is null || _textPrefab is null || _dropAndMoveAnim is null)
        {
            ReportMissing();
            return;
        }

        var text = _poolService.Spawn(_textPrefab, position, Quaternion.Identity, _textHolder);
        if (text is null)
        {
            return;
        }

        _currentDropAnimCount++;
        text.Transform.LocalScale = Vector3.One;
        var color = damageData.IsCritical ? _critTextColor : team == EntityTeam.Attacker ? _defaultTextColor : _defenderTextColor;
        text.SetColor(color);
        text.SetText(DamageText(damageData.Damage));
        text.Transform.LocalPosition += Vector3.Transform(new Vector3(0f, yOffset, 0f), text.Transform.LocalRotation);
        _dropAndMoveAnim.Play(text, text.EndedFor(this), damageData.IsCritical);
    }

    public void DropResourceUI(GameResourceId gameResourceId, Vector3 worldPosition, int count)
    {
        var icon = _gameResourcesDataProvider?.GetGameResourceIcon(gameResourceId);
        var dropped = Math.Min(count, _maxDropResourceCount);
        if (dropped < 1)
        {
            return;
        }

        if (_poolService is null || _dropResourceUIPrefab is null || _sessionGameResourcesProvider is null)
        {
            ReportMissing();
            return;
        }

        var target = DropTarget();
        var drop = _freeDrops.Count > 0 ? _freeDrops.Pop() : new PendingDrop(this);
        drop.Arm(_sessionGameResourcesProvider.GetSessionResource(gameResourceId), dropped);
        for (var i = 0; i < dropped; i++)
        {
            var item = _poolService.Spawn(_dropResourceUIPrefab, worldPosition, Quaternion.Identity, _cameraFollowHolder);
            if (item is null)
            {
                // A full pool must not lose the drop: the credit moves to the last icon that did spawn, or happens now.
                drop.CreditNow();
                return;
            }

            item.SetIcon(icon);
            item.Transform.LocalScale = Vector3.One;
            _droppedResources.Add(item);
            item.Show(target, ArrivalOf(item).For(i == dropped - 1 ? drop : null));
        }
    }

    public void ForceCompleteAllDrops()
    {
        while (_droppedResources.Count > 0)
        {
            var first = _droppedResources[0];
            first.ForceComplete();

            // An icon whose action already ran (it cannot be in the list then) is removed all the same, so this ends.
            if (_droppedResources.Count > 0 && ReferenceEquals(_droppedResources[0], first))
            {
                _droppedResources.RemoveAt(0);
            }
        }
    }

    internal void OnDamageTextEnded(WorldCanvasText text)
    {
        _currentDropAnimCount--;
        _poolService?.Despawn(text);
    }

    private string DamageText(float damage)
    {
        if (_damageTexts.TryGetValue(damage, out var text))
        {
            return text;
        }

        text = damage.ToString(CultureInfo.CurrentCulture);
        if (_damageTexts.Count < MaxCachedDamageTexts)
        {
            _damageTexts[damage] = text;
        }

        return text;
    }

    private IconArrival ArrivalOf(DropResourceUI item)
    {
        if (!_arrivals.TryGetValue(item, out var arrival))
        {
            _arrivals[item] = arrival = new IconArrival(this, item);
        }

        return arrival;
    }

    private void OnIconArrived(DropResourceUI item)
    {
        _droppedResources.Remove(item);
        _poolService?.Despawn(item);
    }

    /// <summary>The battle HUD's coin counter; without one the icons gather on their own holder rather than get lost.</summary>
    private Transform DropTarget()
    {
        if (_gameplayUISystem?.BattleUI?.CoinUI is { } coinUI)
        {
            return coinUI.Transform;
        }

        ReportMissing();
        return _cameraFollowHolder ?? Transform;
    }

    private void ReportMissing()
    {
        if (_reportedMissing)
        {
            return;
        }

        _reportedMissing = true;
        Log.Error("LevelWorldCanvas on '" + Name + "': a holder, template or service is not set; it shows nothing.");
    }

    /// <summary>One drop's credit, paid once: when its last-spawned icon lands or is forced complete; then reused.</summary>
    private sealed class PendingDrop
    {
        private readonly LevelWorldCanvas _owner;
        private GameResource? _resource;
        private int _count;
        private bool _credited = true;

        public PendingDrop(LevelWorldCanvas owner) => _owner = owner;

        public void Arm(GameResource resource, int count)
        {
            _resource = resource;
            _count = count;
            _credited = false;
        }

        public void CreditNow()
        {
            if (_credited)
            {
                return;
            }

            _credited = true;
            var resource = _resource!;
            _resource = null;

            // Nothing refers to a credited drop any more: only the last icon held it, and its action has run.
            _owner._freeDrops.Push(this);
            resource.Count.Value += _count;
        }
    }

    /// <summary>The arrival action of one pooled icon, made once: frees the icon and, for a drop's last icon, credits it.</summary>
    private sealed class IconArrival
    {
        private readonly LevelWorldCanvas _owner;
        private readonly DropResourceUI _item;
        private readonly Action _action;
        private PendingDrop? _drop;

        public IconArrival(LevelWorldCanvas owner, DropResourceUI item)
        {
            _owner = owner;
            _item = item;
            _action = Arrive;
        }

        public Action For(PendingDrop? lastOf)
        {
            _drop = lastOf;
            return _action;
        }

        private void Arrive()
        {
            var drop = _drop;
            _drop = null;
            _owner.OnIconArrived(_item);
            drop?.CreditNow();
        }
    }
}
