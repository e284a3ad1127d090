using PellwickSpace;

namespace Game.Tests.Services.ServiceKit;

/// <summary>Records what the kit hands the native side; the advertising id answers when the test says.</summary>
internal sealed class FakeNativePlugin : IPellwickNativePlugin
{
    public List<(string Name, string Json, string Fps)> Events { get; } = new();

    public List<(string Token, string GameId)> Inits { get; } = new();

    public bool LookupStarted { get; private set; }

    /// <summary>Null: the lookup never ends.</summary>
    public string? AdvertisingId { get; set; } = "7d1e3c55-0a8b-4f2e-9c61-2b7f0e9d4a13";

    public bool ThrowOnIdfa { get; set; }

    public bool CheckIdfa => AdvertisingId is null;

    public string IDFA => ThrowOnIdfa ? throw new InvalidOperationException("no advertising id service") : AdvertisingId ?? "";

    public void Init(string appToken, string gameId) => Inits.Add((appToken, gameId));

    public void SendEvent(string eventName, string eventJson, string fps) => Events.Add((eventName, eventJson, fps));

    public void determineAdvertisingInfo() => LookupStarted = true;

    public IEnumerable<string> Names => Events.Select(e => e.Name);
}
