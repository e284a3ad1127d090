using AssetManagement;
using Engine.Assets;
using Engine.Logging;
using Engine.Scenes;
using OstrumDev.Pooling.Runtime.Behaviours;
using OstrumDev.Pooling.Runtime.Configs;
using OstrumDev.Pooling.Runtime.Services;

namespace Game.Content;

/// <summary>The level pool service's settings: the default for any template and the settings of named templates.</summary>
[Serializable]
public sealed class LevelPoolsConfiguration
{
    /// <summary>Catalog key of the level pools asset.</summary>
    public const string AssetKey = "LevelPools";

    public PoolConfiguration DefaultPoolConfig = new();
    public PoolTemplateConfiguration[] Pools = [];

    /// <summary>Gives a level's pool service the authored settings of the catalog; without them it keeps unlimited pools.</summary>
    public static void ConfigureService(PoolService service, AssetCatalog catalog)
    {
        var configuration = catalog.Load<LevelPoolsConfiguration>(AssetKey);
        if (configuration is null)
        {
            Log.Error("Pools: no '" + AssetKey + "' settings; every pool is unlimited, unpreloaded and unrecycled.");
            return;
        }

        service.Configure(Checked(configuration.DefaultPoolConfig ?? new PoolConfiguration(), "the default pool"), configuration.ResolvePools(new CatalogAssetProvider(catalog)));
    }

    /// <summary>The per-template configurations with their templates loaded; entries whose template is missing are left out with a log line.</summary>
    public PoolConfiguration[] ResolvePools(IAssetProvider assetProvider)
    {
        var results = new List<PoolConfiguration>(Pools.Length);
        foreach (var entry in Pools)
        {
            if (entry is null)
            {
                continue;
            }

            var template = entry.Template.RuntimeKeyIsValid() ? assetProvider.Load<object>(entry.Template) : null;
            var sceneObject = template switch
            {
                SceneObject o => o,
                Component c => c.SceneObject,
                _ => null,
            };
            if (sceneObject is null)
            {
                Log.Error("Pools: no template '" + Log.Bound(entry.Template.ToString()) + "' for a configured pool; it is left out.");
                continue;
            }

            // The pooled class is the one that reacts to reuse; a template without one pools its first component.
            var config = Checked(entry.Config ?? new PoolConfiguration(), "the pool of '" + entry.Template + "'");
            var resolved = config.Clone<IPoolable>(sceneObject);
            results.Add(resolved.Prefab is null ? config.Clone<Component>(sceneObject) : resolved);
        }

        return results.ToArray();
    }

    private static PoolConfiguration Checked(PoolConfiguration config, string what)
    {
        if (config.Capacity < 0 || config.Preload < 0)
        {
            Log.Error("Pools: " + what + " has a negative Capacity or Preload; 0 is used instead.");
            config.Capacity = Math.Max(0, config.Capacity);
            config.Preload = Math.Max(0, config.Preload);
        }

        return config;
    }
}
