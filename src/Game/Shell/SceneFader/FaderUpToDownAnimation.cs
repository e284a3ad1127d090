using System.Collections;
using System.Numerics;
using Engine.Tasks;
using Engine.Tweening;
using Engine.UI;

namespace Korvex.SceneFader;

/// <summary>
/// A panel slides down from above to cover; a second one in its place slides on down to uncover. The authored
/// positions are the covering ones; anchored y 0 is the uncovered one.
/// </summary>
public sealed class FaderUpToDownAnimation : BaseSceneFaderAnimation
{
    public RectTransform? upImage;
    public RectTransform? downImage;
    public float animationTime = 1f;

    private float upImageStartY;
    private float downImageStartY;
    // Never moved from 0: the uncovered place of both panels.
    private readonly float upImageTargetY = 0f;
    private readonly float downImageTargetY = 0f;

    public override void Show(Action? callback)
    {
        StopAllRoutines();
        StartRoutine(Cover(callback));
    }

    public override void Hide(Action? callback)
    {
        StopAllRoutines();
        StartRoutine(Uncover(callback));
    }

    public override void ShowImmediately()
    {
        SceneObject.SetActive(true);
        SetY(upImage, upImageStartY);
        SetY(downImage, downImageStartY);
        downImage?.SceneObject.SetActive(true);
        upImage?.SceneObject.SetActive(false);
    }

    public override void HideImmediately()
    {
        // The state an animated hide ends in: both panels out of view, the upper one ready to come down again.
        SetY(downImage, downImageTargetY);
        SetY(upImage, upImageTargetY);
        downImage?.SceneObject.SetActive(true);
        upImage?.SceneObject.SetActive(true);
    }

    protected override void OnCreate()
    {
        upImageStartY = upImage?.AnchoredPosition.Y ?? 0f;
        downImageStartY = downImage?.AnchoredPosition.Y ?? 0f;
    }

    private IEnumerator Cover(Action? callback)
    {
        var half = animationTime / 2f;
        upImage?.AnchorPosYTo(upImageStartY, half);
        yield return new WaitSeconds(half);
        SetY(downImage, downImageStartY);
        upImage?.SceneObject.SetActive(false);
        yield return null;
        callback?.Invoke();
    }

    private IEnumerator Uncover(Action? callback)
    {
        var half = animationTime / 2f;
        downImage?.AnchorPosYTo(downImageTargetY, half);
        yield return new WaitSeconds(half);
        SetY(upImage, upImageTargetY);
        upImage?.SceneObject.SetActive(true);
        yield return null;
        callback?.Invoke();
    }

    private static void SetY(RectTransform? rect, float y)
    {
        if (rect is not null)
        {
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
        }
    }
}
