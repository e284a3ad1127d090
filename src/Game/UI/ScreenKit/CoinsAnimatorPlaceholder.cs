using System.Numerics;

namespace Korvex.UI;

/// <summary>Stands in for the coin-burst view until it exists: no coins are drawn and the burst lands at once.</summary>
public sealed class CoinsAnimatorPlaceholder : ICoinsAnimator
{
    public void Animate(Vector3 spawnPosition, Action onComplete) => onComplete();
}
