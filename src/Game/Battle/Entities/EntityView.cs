using System.Numerics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Helpers;
using HealthSystems;
using OstrumDev.Pooling.Runtime.Services;
using UI.Elements;
using UI.WorldUI;

namespace Entities;

/// <summary>
/// How an entity shows its health: a flash and a damage number on every hit, a health bar, and a pooled death effect.
/// Every part is optional, so a template without a flash controller or bar still takes hits.
/// </summary>
public sealed class EntityView : Component
{
    private static readonly Color FlashColor = new(1f, 1f, 1f, 1f);

    [Authored]
    private HealthBar? _healthBar;

    /// <summary>The renderers whose sorting layer follows the entity's road; empty when the template sets none.</summary>
    [Authored]
    private Renderer[] _sortingGroup = [];

    [Authored]
    private MaterialController? _materialController;

    [Authored]
    private Transform? _fxPoint;

    [Authored]
    private bool _showDamageText = true;

    [Authored]
    private Component? _deathEffect;

    [Authored]
    private float _effectsDespawnDelay = 3f;

    private IHealth? _targetHealth;
    private IDropItemsSpawner? _dropItemsSpawner;
    private IPoolService? _poolService;
    private EntityTeam _team;

    [Inject]
    public void Construct(IDropItemsSpawner dropItemsSpawner, IPoolService poolService)
    {
        _dropItemsSpawner = dropItemsSpawner;
        _poolService = poolService;
    }

    /// <summary>Sets the authored parts (templates are built in code); any may be null.</summary>
    public void Setup(HealthBar? healthBar, Transform? fxPoint, Component? deathEffect, bool showDamageText = true, float effectsDespawnDelay = 3f)
    {
        _healthBar = healthBar;
        _fxPoint = fxPoint;
        _deathEffect = deathEffect;
        _showDamageText = showDamageText;
        _effectsDespawnDelay = effectsDespawnDelay;
    }

    /// <summary>Sets the renderers that <see cref="SetSortingLayerId"/> moves.</summary>
    public void SetSortingGroup(params Renderer[] renderers) => _sortingGroup = renderers;

    public void Initialize(IHealth health, EntityTeam team)
    {
        _team = team;
        SetHealth(health);
        _healthBar?.Initialize();
        _materialController?.Init(null);
    }

    /// <summary>Follows <paramref name="health"/>'s hits and death (and stops following a previous one).</summary>
    public void SetHealth(IHealth health)
    {
        Unsubscribe();
        _targetHealth = health;
        health.OnDamaged += OnDamaged;
        health.OnDeath += OnDeath;
        _healthBar?.SetHealth(health);
    }

    public void SetMaterialController(MaterialController? controller) => _materialController = controller;

    /// <summary>Draws the entity on the sorting layer at <paramref name="sortingLayerId"/> (an index of the loop's layers).</summary>
    public void SetSortingLayerId(int sortingLayerId)
    {
        if (_sortingGroup.Length == 0)
        {
            return;
        }

        var names = Loop.GetModule<RenderWorld>().SortingLayers.Names;
        if ((uint)sortingLayerId >= (uint)names.Count)
        {
            return;
        }

        foreach (var renderer in _sortingGroup)
        {
            renderer.SortingLayerName = names[sortingLayerId];
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    private Vector3 EffectPosition => (_fxPoint ?? Transform).Position;

    private void OnDamaged(DamageData damageData)
    {
        _materialController?.Flick(FlashColor);
        if (_showDamageText)
        {
            _dropItemsSpawner?.SpawnDamageText(damageData, EffectPosition, _team, 0f);
        }
    }

    private void OnDeath()
    {
        if (_deathEffect is not null && _poolService is not null)
        {
            _poolService.SpawnAndDespawnInTime(_deathEffect, _effectsDespawnDelay, _fxPoint?.Position ?? Transform.Position, Quaternion.Identity);
        }

        _materialController?.ForceStop();
    }

    private void Unsubscribe()
    {
        if (_targetHealth is not null)
        {
            _targetHealth.OnDamaged -= OnDamaged;
            _targetHealth.OnDeath -= OnDeath;
            _targetHealth = null;
        }
    }
}
