/*
 * Covers the screen with stripes whose fill amount runs between 0 and 1. Generate builds the
 * stripes once from the templates when the component is created, and everything else acts on that
 * list. Show and Hide run one routine with opposite fill targets, while the immediate variants
 * write the fill and the text's opacity directly. With no stripes built, the routine still fades
 * the text, waits and calls back.
 */
using System.Collections;
using Engine.Logging;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Tweening;
using Engine.UI;

namespace Korvex.SceneFader;

/// <summary>Horizontal stripes, filling from alternate sides, that fill to cover and empty to uncover.</summary>
public sealed class FaderWaveAnimation : BaseSceneFaderAnimation
{
    /// <summary>Most stripes built; a larger count is refused rather than stalling the start-up.</summary>
    public const int MaxStripes = 1000;

    /// <summary>Stripe templates, used in turn.</summary>
    public List<Image> wavePrefabs = new();

    /// <summary>Receives the stripes.</summary>
    public VerticalLayoutGroup? waveParrent;

    public float animationTime = 0.5f;

    /// <summary>Stripes to build (rounded up).</summary>
    public float waveCount;

    public CanvasGroup? loadingText;

    private readonly List<Image> parts = new();

    /// <summary>The stripes in creation order.</summary>
    public IReadOnlyList<Image> Parts => parts;

    public override void Show(Action? callback)
    {
        StopAllRoutines();
        StartRoutine(RandomFadeRoutine(1f, callback));
    }

    public override void Hide(Action? callback)
    {
        StopAllRoutines();
        StartRoutine(RandomFadeRoutine(0f, callback));
    }

    public override void ShowImmediately()
    {
        SceneObject.SetActive(true);
        StopAllRoutines();
        SetAll(1f);
    }

    public override void HideImmediately()
    {
        StopAllRoutines();
        SetAll(0f);
    }

    protected override void OnCreate() => Generate();

    /// <summary>
    /// Nothing is random here: the stripes all start in the same step and fill at the same constant
    /// rate.
    /// </summary>
    private IEnumerator RandomFadeRoutine(float fill, Action? callback)
    {
        foreach (var stripe in parts)
        {
            if (stripe is { IsAlive: true })
            {
                stripe.FillTo(fill, animationTime).SetEase(Ease.Linear);
            }
        }

        loadingText?.FadeTo(fill, animationTime);
        // Equals the fill time, so the callback runs when the fills are due to end.
        yield return new WaitSeconds(animationTime);
        callback?.Invoke();
    }

    private void SetAll(float value)
    {
        foreach (var stripe in parts)
        {
            if (stripe is { IsAlive: true })
            {
                stripe.FillAmount = value;
            }
        }

        if (loadingText is not null)
        {
            loadingText.Alpha = value;
        }
    }

    private void Generate()
    {
        parts.Clear();
        // NaN compares false with everything, so the range test alone would let it through without
        // a warning.
        if (!float.IsFinite(waveCount) || waveCount > MaxStripes)
        {
            Log.Warning("FaderWaveAnimation: stripe count " + waveCount + " is not a number up to " + MaxStripes + "; no stripes are built.");
            return;
        }

        // Zero or less means no stripes are wanted, so it passes without a warning.
        if (waveCount <= 0f)
        {
            return;
        }

        // Checked before the loop, so a missing template cannot leave a half-built set of stripes.
        if (wavePrefabs.Count == 0 || wavePrefabs.Contains(null!) || waveParrent is null)
        {
            Log.Warning("FaderWaveAnimation: the stripe templates or their parent are missing; no stripes are built.");
            return;
        }

        var k = 0;
        // The comparison with a float does the rounding up: 2.5 lets i be 0, 1 and 2, which makes
        // three stripes.
        for (var i = 0; i < waveCount; i++)
        {
            var stripe = SceneObject.Instantiate(wavePrefabs[k], waveParrent.Transform);
            stripe.Type = ImageType.Filled;
            stripe.FillMethod = FillMethod.Horizontal;
            // Neighbouring templates fill from opposite sides (origin 1 is the right edge).
            stripe.FillOrigin = k % 2 == 0 ? 1 : 0;
            parts.Add(stripe);
            // The fill side follows the template index, so a given template fills from the same
            // side each time. Two templates give origins 1, 0, 1, 0; a single one gives 1 for
            // every stripe.
            k = (k + 1) % wavePrefabs.Count;
        }
    }
}
