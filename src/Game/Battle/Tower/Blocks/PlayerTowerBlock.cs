using System.Numerics;
using Defenders;
using Engine.Injection;
using Engine.Physics;
using Engine.Scenes;
using Entities;
using GameAbilities;
using StaticData;

namespace Tower;

/// <summary>The hero's block on top of the tower; the hero's death takes the hero off the field.</summary>
public class PlayerTowerBlock : TowerBlock
{
    private const float SamePositionSqr = 1e-10f;

    [Authored]
    private Collider? _collider;

    [Authored]
    private PlayerDefender? _playerDefender;

    [Authored]
    private PlayerBlockAnimationPositioner? _animationPositioner;

    private ITowerDataProvider? _towerDataProvider;
    private ILevelEntitiesProvider? _entitiesProvider;
    private IAbilityFactory? _abilityFactory;

    public PlayerDefender PlayerDefender => _playerDefender ?? throw new InvalidOperationException("The hero block has no hero.");

    /// <summary>Sets the block's parts (templates are built in code).</summary>
    public void Setup(Collider? collider, PlayerDefender playerDefender, PlayerBlockAnimationPositioner animationPositioner)
    {
        _collider = collider;
        _playerDefender = playerDefender;
        _animationPositioner = animationPositioner;
    }

    [Inject]
    public void Construct(ITowerDataProvider towerDataProvider, ILevelEntitiesProvider entitiesProvider, IAbilityFactory abilityFactory)
    {
        _towerDataProvider = towerDataProvider;
        _entitiesProvider = entitiesProvider;
        _abilityFactory = abilityFactory;
    }

    /// <summary>Sets the hero up from its configured stats, gives it its ability, registers it and starts listening for its death.</summary>
    public void Initialize()
    {
        var heroData = (_towerDataProvider ?? throw new InvalidOperationException("PlayerTowerBlock was not injected.")).GetPlayerHeroData();
        var hero = PlayerDefender;
        hero.Initialize(heroData.Stats);
        hero.SetAbility(_abilityFactory!.CreateAbility<ProjectileShotAbility>(heroData.AbilityId, hero));
        _entitiesProvider!.Register(hero);
        _animationPositioner?.Initialize();
        hero.Health.OnDeath += OnPlayerDead;
    }

    /// <summary>Jumps to <paramref name="position"/> with a bounce; nothing happens when it is already there.</summary>
    public override void SetPosition(Vector3 position)
    {
        if (Vector3.DistanceSquared(position, Transform.Position) < SamePositionSqr)
        {
            return;
        }

        Transform.Position = position;
        _animationPositioner?.Bounce();
    }

    private void OnPlayerDead()
    {
        var hero = PlayerDefender;
        hero.Health.OnDeath -= OnPlayerDead;
        if (_collider is not null)
        {
            _collider.Enabled = false;
        }

        hero.SceneObject.SetActive(false);
        _entitiesProvider!.Unregister(hero);
    }
}
