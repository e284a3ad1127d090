namespace PellwickSpace;

/// <summary>The native event plug-in the kit hands its events to, and that looks up the advertising id.</summary>
public interface IPellwickNativePlugin
{
    /// <summary>Readies delivery with the service credential and the game id.</summary>
    void Init(string appToken, string gameId);

    /// <summary>Delivers one event: its name, its JSON record and the fps text ("" except for "ping").</summary>
    void SendEvent(string eventName, string eventJson, string fps);

    /// <summary>Starts looking up the advertising id.</summary>
    void determineAdvertisingInfo();

    /// <summary>True while the advertising id is still being looked up.</summary>
    bool CheckIdfa { get; }

    /// <summary>The advertising id once looked up.</summary>
    string IDFA { get; }
}
