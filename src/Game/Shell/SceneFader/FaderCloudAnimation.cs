/*
 * Moves two groups of cloud images horizontally between their authored x and 0 while a background
 * and a loading text fade along. OnCreate records each cloud's authored x, so it has to run before
 * anything moves a cloud; all later moves and jumps work from those records and not from the
 * public lists. Show and Hide run the same routine with opposite targets, and the immediate
 * variants set the same end states directly.
 */
using System.Collections;
using System.Numerics;
using Engine.Mathematics;
using Engine.Tasks;
using Engine.Tweening;
using Engine.UI;

namespace Korvex.SceneFader;

/// <summary>
/// Clouds that drift in from both sides over a fading background, and back out. The authored layout of the parts is
/// the covering one; anchored x 0 is the uncovered one.
/// </summary>
public sealed class FaderCloudAnimation : BaseSceneFaderAnimation
{
    /// <summary>Shortest and longest move time in seconds.</summary>
    public Vector2 minMaxMoveTime = new(0.5f, 1f);
    public List<Image> leftParts = new();
    public List<Image> rightParts = new();
    public Image? bgImage;
    public CanvasGroup? loadingText;

    private readonly List<CloudStartPos> startLeftPartPos = new();
    private readonly List<CloudStartPos> startRightPartPos = new();

    public override void Show(Action? callback)
    {
        // Ends a move still waiting, so its callback does not run after the new one has started.
        StopAllRoutines();
        StartRoutine(Move(1f, true, callback));
    }

    public override void Hide(Action? callback)
    {
        StopAllRoutines();
        StartRoutine(Move(0f, false, callback));
    }

    public override void ShowImmediately()
    {
        SceneObject.SetActive(true);
        StopAllRoutines();
        SetAlphas(1f);
        Place(startLeftPartPos, true);
        Place(startRightPartPos, true);
    }

    public override void HideImmediately()
    {
        StopAllRoutines();
        SetAlphas(0f);
        Place(startLeftPartPos, false);
        Place(startRightPartPos, false);
    }

    protected override void OnCreate()
    {
        Record(leftParts, startLeftPartPos);
        Record(rightParts, startRightPartPos);
    }

    private IEnumerator Move(float alpha, bool cover, Action? callback)
    {
        var max = minMaxMoveTime.Y;
        bgImage?.FadeTo(alpha, max);
        loadingText?.FadeTo(alpha, max);
        MoveParts(startLeftPartPos, cover);
        MoveParts(startRightPartPos, cover);
        // Each cloud takes at most this long, so the callback comes after the slowest possible
        // one. With the default 0.5 to 1 range, a cloud that draws 0.7 s rests for 0.3 s before
        // the callback.
        yield return new WaitSeconds(max);
        callback?.Invoke();
    }

    private void MoveParts(List<CloudStartPos> parts, bool cover)
    {
        foreach (var part in parts)
        {
            if (part.cloud is { IsAlive: true } cloud)
            {
                // Drawn anew for each cloud and each move, so the clouds do not travel in
                // lockstep.
                var duration = GameRandom.Range(minMaxMoveTime.X, minMaxMoveTime.Y);
                cloud.RectTransform.AnchorPosXTo(cover ? part.startPosX : 0f, duration);
            }
        }
    }

    private static void Record(List<Image> parts, List<CloudStartPos> into)
    {
        into.Clear();
        foreach (var part in parts)
        {
            // Empty slots in the authored list are dropped here; clouds destroyed later are
            // skipped by the IsAlive tests.
            if (part is not null)
            {
                into.Add(new CloudStartPos { cloud = part, startPosX = part.RectTransform.AnchoredPosition.X });
            }
        }
    }

    private static void Place(List<CloudStartPos> parts, bool cover)
    {
        foreach (var part in parts)
        {
            if (part.cloud is { IsAlive: true } cloud)
            {
                var rect = cloud.RectTransform;
                // Only x is replaced; y stays as it is.
                rect.AnchoredPosition = new Vector2(cover ? part.startPosX : 0f, rect.AnchoredPosition.Y);
            }
        }
    }

    private void SetAlphas(float alpha)
    {
        if (bgImage is not null)
        {
            bgImage.Color = bgImage.Color.WithAlpha(alpha);
        }

        if (loadingText is not null)
        {
            loadingText.Alpha = alpha;
        }
    }

    /// <summary>A cloud part and its covering anchored x.</summary>
    [Serializable]
    public sealed class CloudStartPos
    {
        public Image? cloud;
        public float startPosX;
    }
}
