using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tweening;
using Helpers;

namespace UI.WorldUI;

/// <summary>
/// The rise-and-fade of damage numbers: each play drifts to the next of 50 offsets drawn once, so numbers of
/// quick hits spread instead of stacking. A critical number is bigger and lives half as long again.
/// </summary>
public class DamageTextAnim : Component
{
    /// <summary>How many offsets are drawn up front.</summary>
    public const int OffsetCount = 50;

    private const float CriticalFactor = 1.5f;

    [Authored] internal AnimationSet _damageMoveX = new(0.9f, Ease.OutQuad);
    [Authored] internal AnimationSet _damageMoveY = new(0.9f, Ease.OutCubic);
    [Authored] internal AnimationSet _damageFadeAnim = new(0.45f, Ease.InQuad);
    [Authored] internal float _fadeDelay = 0.4f;
    [Authored] internal Vector2 _xPosMinMax = new(-0.6f, 0.6f);
    [Authored] internal Vector2 _yPosMinMax = new(0.9f, 1.4f);

    private readonly List<Vector3> _movePos = new(OffsetCount);
    private int _currentPosIndex = -1;

    /// <summary>The offsets in play order.</summary>
    public IReadOnlyList<Vector3> MovePositions => _movePos;

    /// <summary>Animates <paramref name="text"/>; <paramref name="onEnd"/> runs when its sideways drift ends.</summary>
    public void Play(WorldCanvasText text, Action onEnd, bool isCritical)
    {
        var transform = text.Transform;
        var duration = _damageMoveX.Duration;
        var fade = _damageFadeAnim.Duration;

        // A pooled copy may come back while its last fade still runs; that fade must not touch the new number.
        transform.KillTweens();
        if (text.Text is { } label)
        {
            Tween.KillTarget(label);
        }

        if (isCritical)
        {
            duration *= CriticalFactor;
            fade *= CriticalFactor;
            transform.ScaleTo(CriticalFactor, duration).SetEase(_damageMoveX.Curve).SetLink(text.SceneObject);
        }

        _currentPosIndex = (_currentPosIndex + 1) % _movePos.Count;
        var offset = _movePos[_currentPosIndex];
        var start = transform.LocalPosition;
        transform.LocalMoveXTo(start.X + offset.X, duration).SetEase(_damageMoveX.Curve).SetLink(text.SceneObject).OnComplete(onEnd);
        transform.LocalMoveYTo(start.Y + offset.Y, duration).SetEase(_damageMoveY.Curve).SetLink(text.SceneObject);
        if (text.Text is { } shown)
        {
            shown.Color = shown.Color.WithAlpha(1f);
            shown.FadeTo(0f, fade).SetDelay(_fadeDelay).SetEase(_damageFadeAnim.Curve).SetLink(text.SceneObject);
        }
    }

    protected override void OnCreate()
    {
        _movePos.Clear();
        for (var i = 0; i < OffsetCount; i++)
        {
            _movePos.Add(new Vector3(
                GameRandom.Range(_xPosMinMax.X, _xPosMinMax.Y),
                GameRandom.Range(_yPosMinMax.X, _yPosMinMax.Y),
                0f));
        }
    }
}
