/*
 * Loads one rewarded offers configuration and splits it into two id maps, one for plain and one
 * for cyclic entries. Initialize builds both maps through Index, and the getters only read them.
 * The maps are separate, so the same id may appear once in each without a clash.
 */
using ADS.Data;
using AssetManagement;
using Engine.Logging;
using OstrumDev.IdentifierSystem;

namespace StaticData;

/// <summary>The rewarded offers configuration, its plain and cyclic entries by id.</summary>
public sealed class GameRewardedsDataProvider : IGameRewardedsDataProvider
{
    private readonly IAssetProvider _assetProvider;
    private GameRewardedsConfiguration _rwConfig = new();
    private Dictionary<Identifier, RWResourceAdderData> _resourceAddersData = new();
    private Dictionary<Identifier, CyclicRWResourceAdderData> _cyclicResourceAddersData = new();

    public GameRewardedsDataProvider(IAssetProvider assetProvider) => _assetProvider = assetProvider;

    /// <inheritdoc/>
    public void Initialize()
    {
        _rwConfig = _assetProvider.LoadOrDefault<GameRewardedsConfiguration>(AssetPath.GameRewardedsConfig);
        _resourceAddersData = Index(_rwConfig.RWResourceAddersData);
        _cyclicResourceAddersData = Index(_rwConfig.CyclicRWResourceAddersData);
    }

    /// <inheritdoc/>
    public RWResourceAdderData? GetRWResourceAdderData(Identifier id) => _resourceAddersData.Find(id);

    /// <inheritdoc/>
    public CyclicRWResourceAdderData? GetCyclicRWResourceAdderData(Identifier id) => _cyclicResourceAddersData.Find(id);

    /// <summary>
    /// The constraint lets one method read Id from both plain and cyclic entries while each map
    /// keeps its own entry type.
    /// </summary>
    private static Dictionary<Identifier, T> Index<T>(T[] entries)
        where T : RWResourceAdderData
    {
        var map = new Dictionary<Identifier, T>();
        foreach (var entry in entries)
        {
            // TryAdd leaves an existing key untouched: of two entries with one id, the earlier in
            // the array stays and the later is only logged.
            if (!map.TryAdd(entry.Id, entry))
            {
                Log.Error("StaticData: two rewarded offers share the id " + entry.Id + "; the first one is used.");
            }
        }

        return map;
    }
}
