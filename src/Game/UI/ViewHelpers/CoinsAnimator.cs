using System.Collections;
using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Tweening;
using Korvex.UI;

/// <summary>
/// A burst of ten coins that pop out around a point and fly to a counter. Distances scale with the screen width
/// against 1080 pixels, so the burst looks the same on every screen.
/// </summary>
public class CoinsAnimator : Component, ICoinsAnimator
{
    /// <summary>How many coins one burst throws.</summary>
    public const int CoinCount = 10;

    private const float ReferenceWidth = 1080f;

    public Transform? target;
    public SceneObject? coinPrefab;
    public float delayBeforeAnimate;
    public float popUpRadius = 150f;
    public float popUpTime = 0.3f;
    public Ease popUpEase = Ease.OutQuad;
    public float moveSpeed = 1500f;
    public float moveDelay = 0.1f;
    public Ease moveEase = Ease.InQuad;
    public Vector2 pupUpScaleFromTo = new(0.6f, 1f);
    public Ease popIpScaleEase = Ease.OutBack;

    /// <summary>Throws the coins from <paramref name="spawnPosition"/>; <paramref name="onComplete"/> runs when the last has landed.</summary>
    public void Animate(Vector3 spawnPosition, Action? onComplete) => StartRoutine(Burst(spawnPosition, onComplete));

    private IEnumerator Burst(Vector3 spawnPosition, Action? onComplete)
    {
        // Real time: the burst may play over a paused game.
        yield return new WaitRealSeconds(delayBeforeAnimate);
        if (target is null || coinPrefab is null)
        {
            Engine.Logging.Log.Error("CoinsAnimator on '" + Name + "': its target or coin template is not set; no coins fly.");
            onComplete?.Invoke();
            yield break;
        }

        var running = CoinCount;
        for (var k = 0; k < CoinCount; k++)
        {
            var coin = SceneObject.Instantiate(coinPrefab, target, true);
            coin.Transform.Position = spawnPosition;
            StartRoutine(Fly(coin, k + 1, () => running--));
        }

        while (running > 0)
        {
            yield return null;
        }

        onComplete?.Invoke();
    }

    private IEnumerator Fly(SceneObject coin, int framesToWait, Action onEnd)
    {
        for (var i = 0; i < framesToWait; i++)
        {
            yield return null;
        }

        var scale = Loop.Screen.Width / ReferenceWidth;
        var spread = GameRandom.InsideUnitCircle * popUpRadius * scale;
        var popPoint = coin.Transform.Position + new Vector3(spread.X, spread.Y, 0f);
        coin.Transform.MoveTo(popPoint, popUpTime).SetEase(popUpEase).SetLink(coin);
        yield return new WaitSeconds(popUpTime);

        coin.Transform.LocalScale = new Vector3(pupUpScaleFromTo.X);
        coin.Transform.ScaleTo(pupUpScaleFromTo.Y, 2f * popUpTime).SetEase(popIpScaleEase).SetLink(coin);
        var speed = moveSpeed * scale;
        var duration = speed > 0f ? Vector3.Distance(coin.Transform.Position, target!.Position) / speed : 0f;
        coin.Transform.MoveTo(target!.Position, duration).SetEase(moveEase).SetDelay(moveDelay).SetLink(coin);
        yield return new WaitSeconds(duration + moveDelay);
        coin.Destroy();
        onEnd();
    }
}
