using System.Numerics;

namespace Korvex.UI;

/// <summary>The coin burst a score flies into the wallet with: coins pop out of a point and fly to the counter.</summary>
public interface ICoinsAnimator
{
    /// <summary>Bursts coins from <paramref name="spawnPosition"/> (world) and calls <paramref name="onComplete"/> when all have landed.</summary>
    void Animate(Vector3 spawnPosition, Action onComplete);
}
