/*
 * Follows the wallet's coin count while enabled and restarts one shared scale sequence over the
 * icons on each rise. The subscription lasts from OnEnable to OnDisable, while the last count seen
 * outlives it and decides whether the next value is a gain.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Scenes;
using Engine.Tweening;
using GameResourceSystem;
using GameResourceSystem.Data;
using R3;

namespace Korvex.UI;

/// <summary>Pulses the coin icons whenever the saved wallet gains coins; losing coins never pulses.</summary>
public class CoinsPulseUI : Component
{
    public Transform?[] pulseObjects = [];

    public Vector2 pulseMinMax = new(1f, 1.25f);

    public float pulseDuration = 0.5f;

    [Inject]
    private IPersistentGameResourcesProvider _resourcesProvider = null!;

    private int previousCoinsCount;

    private Sequence sequence;

    private IDisposable? _coinChangeDisposable;

    protected override void OnEnable()
    {
        _coinChangeDisposable?.Dispose();
        // Subscribing delivers the current count at once, so coins gained while this was disabled
        // pulse on re-enabling. The static lambda gets this object as state and captures nothing.
        _coinChangeDisposable = Coins().Subscribe(this, static (count, pulse) => pulse.OnCoinsChanged(count));
    }

    protected override void OnDisable()
    {
        _coinChangeDisposable?.Dispose();
        _coinChangeDisposable = null;
    }

    protected override void OnStart() => previousCoinsCount = Coins().Value;

    private ReactiveProperty<int> Coins() => _resourcesProvider.GetResource(GameResourceId.Coin).Count;

    private void OnCoinsChanged(int count)
    {
        if (count > previousCoinsCount)
        {
            Pulse();
        }

        // Stored after a loss too, so gains are measured from the lower count: 10 to 4 stays
        // still, then 4 to 6 pulses.
        previousCoinsCount = count;
    }

    private void Pulse()
    {
        // Killed without completing: the new pulse starts from the small scale anyway.
        sequence.Kill();
        sequence = Loop.GetModule<TweenModule>().Sequence();
        for (var i = 0; i < pulseObjects.Length; i++)
        {
            if (pulseObjects[i] is not { } pulsed)
            {
                continue;
            }

            pulsed.LocalScale = new Vector3(pulseMinMax.X);
            // Inserting each tween at time 0 makes the icons pulse together instead of one after
            // another.
            sequence.Insert(0f, pulsed.ScaleTo(pulseMinMax.Y, pulseDuration).SetEase(Ease.OutElastic));
        }
    }
}
