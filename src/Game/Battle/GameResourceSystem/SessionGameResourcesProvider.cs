using Engine.Logging;
using GameResourceSystem.Data;

namespace GameResourceSystem;

/// <summary>
/// The level's wallet: its own mana and coins, both 0 at every level attempt. Asked for a plain resource it answers
/// with the saved wallet's entry, so inside a level <c>GetResource</c> is always the saved one.
/// </summary>
public sealed class SessionGameResourcesProvider : ISessionGameResourcesProvider
{
    private readonly IPersistentGameResourcesProvider _gameResourcesProvider;
    private readonly Dictionary<GameResourceId, GameResource> _levelResources = new();

    public SessionGameResourcesProvider(IPersistentGameResourcesProvider gameResourcesProvider)
    {
        _gameResourcesProvider = gameResourcesProvider;
        _levelResources[GameResourceId.Mana] = new GameResource(GameResourceId.Mana, 0);
        _levelResources[GameResourceId.Coin] = new GameResource(GameResourceId.Coin, 0);
    }

    /// <inheritdoc/>
    public GameResource GetResource(GameResourceId id) => _gameResourcesProvider.GetResource(id);

    /// <inheritdoc/>
    public GameResource GetSessionResource(GameResourceId id)
    {
        if (_levelResources.TryGetValue(id, out var resource))
        {
            return resource;
        }

        // Only mana and coins are earned in a level; another id gets an entry of its own so nothing fails.
        Log.Error("Resources: the level has no own " + id + "; content must price level actions in Mana or Coin.");
        resource = new GameResource(id, 0);
        _levelResources[id] = resource;
        return resource;
    }
}
