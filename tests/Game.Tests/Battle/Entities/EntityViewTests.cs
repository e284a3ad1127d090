/*
 * Checks what an EntityView shows when its entity is hit or dies. Each test adds the view to a
 * scene object, hands it fakes through Construct, may add a flash and an effect through Setup and
 * SetMaterialController, and then calls Initialize with a health component. From there control
 * runs from TakeDamage through the health component to the view. The fakes record each call as a
 * string, so arguments and order are compared in one go.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Time;
using Entities;
using GameResourceSystem.Data;
using HealthSystems;
using Helpers;
using Korvex.StatSystem;
using OstrumDev.Pooling.Runtime.Configs;
using OstrumDev.Pooling.Runtime.Factories;
using OstrumDev.Pooling.Runtime.Services;
using UI.WorldUI;

namespace Game.Tests.Battle.Entities;

public sealed class EntityViewTests
{
    /// <summary>
    /// Records each damage text as damage, position, team and offset: 4 damage at (3, 1) on an
    /// attacker becomes "4@3,1:Attacker:0". Resource drops are ignored.
    /// </summary>
    private sealed class Texts : IDropItemsSpawner
    {
        public List<string> Spawned { get; } = new();

        public void SpawnDamageText(DamageData damageData, Vector3 position, EntityTeam team, float yOffset) =>
            Spawned.Add(damageData.Damage + "@" + position.X + "," + position.Y + ":" + team + ":" + yOffset);

        public void DropResourceUI(GameResourceId gameResourceId, Vector3 worldPosition, int count)
        {
        }

        public void ForceCompleteAllDrops()
        {
        }
    }

    /// <summary>
    /// Records only timed spawns, which are how the view plays its death effect. Both spawn methods
    /// return null, so the view must not count on getting a copy back.
    /// </summary>
    private sealed class Effects : IPoolService
    {
        public List<string> Spawned { get; } = new();

        public void Initialize()
        {
        }

        public void AddPool<T>(IPoolableItemFactory<T> factory, PoolConfiguration? poolConfiguration = null, T? prefab = null)
            where T : Component
        {
        }

        public void AddPool<T>(PoolConfiguration poolConfiguration, T? prefab = null)
            where T : Component
        {
        }

        public T? Spawn<T>(T prefab, Vector3 position = default, Quaternion rotation = default, Transform? parent = null)
            where T : Component => null;

        public void Despawn<T>(T item, float delay = 0f)
            where T : Component
        {
        }

        public T? SpawnAndDespawnInTime<T>(T prefab, float timeToDespawn, Vector3 position = default, Quaternion rotation = default, Transform? parent = null)
            where T : Component
        {
            // An effect named Smoke at x = 7 for 2.5 seconds becomes "Smoke@7 for 2.5".
            Spawned.Add(prefab.SceneObject.Name + "@" + position.X + " for " + timeToDespawn);
            return null;
        }

        public bool HasItemsToSpawn<T>(T item)
            where T : Component => true;

        public bool HasPoolForItem<T>(T item)
            where T : Component => true;
    }

    /// <summary>
    /// Overrides each step without calling the base, so a flash can be checked without a material
    /// to change.
    /// </summary>
    private sealed class Flash : MaterialController
    {
        public List<string> Calls { get; } = new();

        public override void Init(AnimationSet? flickAnim) => Calls.Add("init:" + (flickAnim is null));

        /// <summary>
        /// The four channels are joined without separators, so opaque white reads "flick:1111".
        /// </summary>
        public override void Flick(Color color) => Calls.Add("flick:" + color.R + color.G + color.B + color.A);

        public override void ForceStop() => Calls.Add("stop");
    }

    /// <summary>
    /// Builds health from a single Hp stat, which is all that taking damage and dying need here.
    /// </summary>
    private static HealthComponent Health(float hp)
    {
        var health = new HealthComponent();
        health.Initialize(new StatsController(new List<StatSet> { new(new StatDataScriptable { Id = StatId.Hp }, hp) }));
        return health;
    }

    private static DamageData Hit(float damage) => new(damage, false, Vector3.Zero, Vector3.UnitX);

    [Fact]
    public void A_view_without_flash_bar_or_effect_point_takes_its_hits_and_shows_numbers_at_its_own_position()
    {
        var loop = new EngineLoop();
        var sceneObject = new SceneObject(loop, "Goblin");
        sceneObject.Transform.Position = new Vector3(3f, 1f, 0f);
        var view = sceneObject.AddComponent<EntityView>();
        var texts = new Texts();
        // Setup and SetMaterialController are left out on purpose: the view has to work with no
        // bar, effect point or flash set.
        view.Construct(texts, new Effects());
        var health = Health(10f);
        view.Initialize(health, EntityTeam.Attacker);

        health.TakeDamage(Hit(4f));
        // 4 + 9 is more than the 10 health points, so this hit kills. The text still shows the
        // full 9, not the 6 points that were left.
        health.TakeDamage(Hit(9f));

        Assert.Equal(new[] { "4@3,1:Attacker:0", "9@3,1:Attacker:0" }, texts.Spawned);
    }

    [Fact]
    public void Hits_flash_white_and_a_death_plays_its_pooled_effect_at_the_effect_point_then_stops_the_flash()
    {
        var loop = new EngineLoop();
        var sceneObject = new SceneObject(loop, "Tower");
        var fxPoint = new SceneObject(loop, "Fx");
        fxPoint.Transform.Position = new Vector3(7f, 2f, 0f);
        // The effect only has to be a component on a named template, so Flash serves here too; its
        // name is what the pool fake records.
        var effect = SceneObject.CreateTemplate("Smoke").AddComponent<Flash>();
        var flash = sceneObject.AddComponent<Flash>();
        var view = sceneObject.AddComponent<EntityView>();
        var texts = new Texts();
        var effects = new Effects();
        view.Construct(texts, effects);
        // The null is the missing health bar. Damage texts are switched off, which is why the text
        // list stays empty despite the hit.
        view.Setup(null, fxPoint.Transform, effect, showDamageText: false, effectsDespawnDelay: 2.5f);
        view.SetMaterialController(flash);
        var health = Health(5f);
        view.Initialize(health, EntityTeam.Defender);
        // Sets the same health a second time after Initialize. The single flick and single effect
        // below show that the view doesn't react twice to one hit.
        view.SetHealth(health);

        // 9 damage against 5 health points makes the first hit the deadly one, so flash and death
        // effect come from one call.
        health.TakeDamage(Hit(9f));

        // "init:True" means that the flash was initialised with no flick animation.
        Assert.Equal(new[] { "init:True", "stop", "flick:1111" }, flash.Calls);
        Assert.Equal(new[] { "Smoke@7 for 2.5" }, effects.Spawned);
        Assert.Empty(texts.Spawned);
    }
}
