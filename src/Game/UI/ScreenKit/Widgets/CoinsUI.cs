using Engine.Injection;
using Engine.UI;
using GameResourceSystem;
using GameResourceSystem.Data;
using R3;

namespace Korvex.UI;

/// <summary>The saved wallet's coin count in plain digits, kept current.</summary>
public class CoinsUI : BaseUIBehaviour
{
    public Label? coinsText;

    [Inject]
    private IPersistentGameResourcesProvider _resourcesProvider = null!;

    private IDisposable? _subscription;

    /// <summary>Writes the count and follows it for as long as the counter lives.</summary>
    public override void Init()
    {
        if (hideOnInit)
        {
            HideInstant();
        }

        var coins = _resourcesProvider.GetResource(GameResourceId.Coin).Count;
        KitText.Write(coinsText, coins.Value);
        _subscription?.Dispose();
        _subscription = coins.Subscribe(this, static (count, counter) => KitText.Write(counter.coinsText, count));
    }

    protected override void OnDestroy() => _subscription?.Dispose();
}
