/*
 * Connects the inherited counter to the session resource chosen by _gameResourceId. Initialize
 * relies on the provider being injected beforehand and should run once, since a repeat would
 * subscribe again and refresh the label twice per change.
 */
using Engine.Injection;
using GameResourceSystem;

namespace UI;

/// <summary>A counter of the level's own resources.</summary>
public class SessionGameResourceUI : GameResourceUI
{
    private ISessionGameResourcesProvider? _gameResourcesProvider;

    [Inject]
    public void Construct(ISessionGameResourcesProvider gameResourcesProvider) => _gameResourcesProvider = gameResourcesProvider;

    public override void Initialize()
    {
        if (_gameResourcesProvider is null)
        {
            Engine.Logging.Log.Error("SessionGameResourceUI on '" + Name + "': no level resources were injected; the counter stays empty.");
            return;
        }

        SubscribeToResource(_gameResourcesProvider.GetSessionResource(_gameResourceId));
    }
}
