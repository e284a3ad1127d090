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

    private readonly List<DropResourceUI> _droppedResources = new();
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
        text.SetText(damageData.Damage.ToString(CultureInfo.CurrentCulture));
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
        var drop = new PendingDrop(this, _sessionGameResourcesProvider.GetSessionResource(gameResourceId), dropped);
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
            item.Show(target, i == dropped - 1 ? drop.LastArrived(item) : drop.Arrived(item));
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

    /// <summary>One drop's credit, paid once: when its last-spawned icon lands or is forced complete.</summary>
    private sealed class PendingDrop
    {
        private readonly LevelWorldCanvas _owner;
        private readonly GameResource _resource;
        private readonly int _count;
        private bool _credited;

        public PendingDrop(LevelWorldCanvas owner, GameResource resource, int count)
        {
            _owner = owner;
            _resource = resource;
            _count = count;
        }

        public Action Arrived(DropResourceUI item) => () => _owner.OnIconArrived(item);

        public Action LastArrived(DropResourceUI item) => () =>
        {
            _owner.OnIconArrived(item);
            CreditNow();
        };

        public void CreditNow()
        {
            if (_credited)
            {
                return;
            }

            _credited = true;
            _resource.Count.Value += _count;
        }
    }
}
