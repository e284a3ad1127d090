/*
 * Connects the inherited counter to the persistent resource chosen by _gameResourceId. Initialize
 * must follow injection and run once, because each call adds another subscription; without a
 * provider it logs an error and subscribes to nothing.
 */
using Engine.Injection;
using GameResourceSystem;

namespace UI;

/// <summary>A counter of the saved wallet.</summary>
public class PersistentGameResourceUI : GameResourceUI
{
    private IPersistentGameResourcesProvider? _gameResourcesProvider;

    [Inject]
    public void Construct(IPersistentGameResourcesProvider gameResourcesProvider) => _gameResourcesProvider = gameResourcesProvider;

    public override void Initialize()
    {
        if (_gameResourcesProvider is null)
        {
            Engine.Logging.Log.Error("PersistentGameResourceUI on '" + Name + "': no wallet was injected; the counter stays empty.");
            return;
        }

        SubscribeToResource(_gameResourcesProvider.GetResource(_gameResourceId));
    }
}
