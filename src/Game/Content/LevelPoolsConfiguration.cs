using AssetManagement;
using Engine.Logging;
using Engine.Scenes;
using OstrumDev.Pooling.Runtime.Configs;

namespace Game.Content;

/// <summary>The level pool service's settings: the default for any template and the settings of named templates.</summary>
[Serializable]
public sealed class LevelPoolsConfiguration
{
    /// <summary>Catalog key of the level pools asset.</summary>
    public const string AssetKey = "LevelPools";

    public PoolConfiguration DefaultPoolConfig = new();
    public PoolTemplateConfiguration[] Pools = [];

    /// <summary>The per-template configurations with their templates loaded; entries whose template is missing are left out with a log line.</summary>
    public PoolConfiguration[] ResolvePools(IAssetProvider assetProvider)
    {
        var results = new List<PoolConfiguration>(Pools.Length);
        foreach (var entry in Pools)
        {
            var template = entry.Template.RuntimeKeyIsValid() ? assetProvider.Load<object>(entry.Template) : null;
            var sceneObject = template switch
            {
                SceneObject o => o,
                Component c => c.SceneObject,
                _ => null,
            };
            if (sceneObject is null)
            {
                Log.Error("Pools: no template '" + entry.Template + "' for a configured pool; it is left out.");
                continue;
            }

            results.Add(entry.Config.Clone<Component>(sceneObject));
        }

        return results.ToArray();
    }
}
