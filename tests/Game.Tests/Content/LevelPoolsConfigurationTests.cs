/*
 * Checks pool configuration at two depths. The first test resolves hand-made entries against a
 * fake asset provider and looks at the resulting pools and log lines. The second starts a real
 * level and follows its pool service, reading expected sizes from the loaded content so that
 * tuning a preload count does not break it. Holder links the two views by finding a pool's
 * bookkeeping under the service's transform.
 */
using AssetManagement;
using Enemies;
using Engine.Scenes;
using Engine.Time;
using Game.Content;
using Game.Tests.Battle.StaticData;
using Game.Tests.Battle.Tower;
using OstrumDev.Pooling.Runtime.Behaviours;
using OstrumDev.Pooling.Runtime.Configs;
using OstrumDev.Pooling.Runtime.Services;
using AttackSystem.Projectiles;
using StaticData;

namespace Game.Tests.Content;

public sealed class LevelPoolsConfigurationTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private sealed class Arrow : Component
    {
    }

    /// <summary>
    /// Being IPoolable is what sets this apart from Arrow when both sit on one template.
    /// </summary>
    private sealed class Beam : Component, IPoolable
    {
        public void OnSpawn()
        {
        }

        public void OnDespawn()
        {
        }
    }

    [Fact]
    public void Pools_resolve_their_templates_and_a_missing_template_is_left_out_with_a_line()
    {
        // The instance is discarded, so it matters only for what constructing it sets up before
        // the templates are made.
        _ = new EngineLoop();
        var arrow = SceneObject.CreateTemplate("Arrow").AddComponent<Arrow>();
        var beamObject = SceneObject.CreateTemplate("Beam");
        // Arrow goes on before Beam on purpose: resolving to the first component would return
        // Arrow and fail the check below.
        beamObject.AddComponent<Arrow>();
        var beam = beamObject.AddComponent<Beam>();
        var assets = new FakeAssetProvider().Add("Templates/Arrow", arrow.SceneObject).Add("Templates/Beam", beamObject);
        var config = new LevelPoolsConfiguration
        {
            Pools =
            [
                new PoolTemplateConfiguration { Template = new AssetReference("Templates/Arrow"), Config = new PoolConfiguration { Capacity = 30, Recycle = true } },
                new PoolTemplateConfiguration { Template = new AssetReference("Templates/Nothing") },
                new PoolTemplateConfiguration { Template = new AssetReference("Templates/Beam"), Config = new PoolConfiguration { Capacity = -3, Preload = 2 } },
            ],
        };
        // Opened after the setup, so the counted lines come from ResolvePools.
        using var log = new LogLines();

        var pools = config.ResolvePools(assets);

        // Three entries go in and the unresolved middle one is dropped, which moves Beam from
        // index 2 to index 1.
        Assert.Equal(2, pools.Length);
        Assert.Same(arrow.SceneObject, pools[0].PrefabObject);
        Assert.Equal((30, true), (pools[0].Capacity, pools[0].Recycle));
        // The pooled class is the one that reacts to reuse, not the first component.
        Assert.Same(beam, pools[1].Prefab);
        // A capacity of -3 becomes 0 with a log line, while the valid preload of 2 is kept.
        Assert.Equal((0, 2), (pools[1].Capacity, pools[1].Preload));
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("Templates/Nothing", log.Lines[0]);
        Assert.Contains("negative", log.Lines[1]);
    }

    [Fact]
    public void A_level_preloads_its_enemy_pools_at_start_and_a_full_recycling_pool_hands_back_its_oldest_copy()
    {
        var run = new LevelRun(_dir.Path);
        var loop = run.Game.Loop;
        var pools = (PoolService)run.Level.Resolve<IPoolService>();
        var content = loop.Assets.Load<LevelPoolsConfiguration>(LevelPoolsConfiguration.AssetKey)!;

        // Enemy pools are added when the level starts, each with the content's preloaded copies, all stored.
        var enemyPool = run.Level.Resolve<IEnemyDataProvider>().GetEnemyPoolConfig();
        Assert.True(enemyPool.Preload > 0);
        var goblin = Holder(pools, "Goblin Pool");
        Assert.Equal(enemyPool.Preload, goblin.TotalItems.Count);
        Assert.Equal(enemyPool.Preload, goblin.StoredItems.Count);

        // The hero's arrows: the content's recycling pool, preloaded when first used.
        var arrowConfig = Array.Find(content.Pools, p => p.Template.AssetGUID == FighterTemplates.HeroArrowKey)!.Config;
        // More than one copy is required because the last assertion reads spawned[1].
        Assert.True(arrowConfig.Recycle && arrowConfig.Preload > 1);
        var arrow = loop.Assets.Load<SceneObject>(FighterTemplates.HeroArrowKey)!.GetComponent<Projectile>()!;
        var spawned = new List<Projectile>();
        // Takes exactly as many copies as were preloaded and returns none, leaving nothing stored
        // for the next spawn.
        for (var i = 0; i < arrowConfig.Preload; i++)
        {
            spawned.Add(pools.Spawn(arrow)!);
        }

        var arrows = Holder(pools, arrow.Name + " Pool");
        Assert.Equal(arrowConfig.Preload, arrows.TotalItems.Count);
        // Distinct copies prove that recycling did not start while stored ones were left.
        Assert.Equal(arrowConfig.Preload, spawned.Distinct().Count());

        // Every copy is in flight: the next shot takes back the one shot first instead of making a new one.
        Assert.Same(spawned[0], pools.Spawn(arrow));
        Assert.Equal(arrowConfig.Preload, arrows.TotalItems.Count);
        // Reuse takes the recycled copy off the front of the list, so the second shot is now the
        // oldest and would be taken next.
        Assert.Same(spawned[1], arrows.SpawnedItems[0]);
    }

    /// <summary>
    /// Looks through the service's direct children by exact name, such as "Goblin Pool", and throws
    /// with that name when none matches, so a renamed pool is easy to spot.
    /// </summary>
    private static OstrumDev.Pooling.Runtime.Pools.PoolInfo Holder(PoolService pools, string name)
    {
        for (var i = 0; i < pools.Transform.ChildCount; i++)
        {
            var child = pools.Transform.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child.SceneObject.GetComponent<PoolObject>()!.Info!;
            }
        }

        throw new InvalidOperationException("no pool holder named " + name);
    }
}
