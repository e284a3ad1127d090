namespace GameResourceSystem;

/// <summary>The saved wallet, which lives for the whole run.</summary>
public interface IPersistentGameResourcesProvider : IGameResourcesProvider
{
    /// <summary>Builds the wallet from the "Resources" record; called once at boot.</summary>
    void Initialize();
}
