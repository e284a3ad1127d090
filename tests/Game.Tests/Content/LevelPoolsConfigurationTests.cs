using AssetManagement;
using Engine.Scenes;
using Engine.Time;
using Game.Content;
using Game.Tests.Battle.StaticData;
using OstrumDev.Pooling.Runtime.Configs;

namespace Game.Tests.Content;

public sealed class LevelPoolsConfigurationTests
{
    private sealed class Arrow : Component
    {
    }

    [Fact]
    public void Pools_resolve_their_templates_and_a_missing_template_is_left_out_with_a_line()
    {
        _ = new EngineLoop();
        var arrow = SceneObject.CreateTemplate("Arrow").AddComponent<Arrow>();
        var assets = new FakeAssetProvider().Add("Templates/Arrow", arrow.SceneObject);
        var config = new LevelPoolsConfiguration
        {
            Pools =
            [
                new PoolTemplateConfiguration { Template = new AssetReference("Templates/Arrow"), Config = new PoolConfiguration { Capacity = 30, Recycle = true } },
                new PoolTemplateConfiguration { Template = new AssetReference("Templates/Nothing") },
            ],
        };
        using var log = new LogLines();

        var pools = config.ResolvePools(assets);

        var pool = Assert.Single(pools);
        Assert.Same(arrow.SceneObject, pool.PrefabObject);
        Assert.Equal((30, true), (pool.Capacity, pool.Recycle));
        Assert.Contains("Templates/Nothing", Assert.Single(log.Lines));
    }
}
