/*
 * Fades the inherited grid cells in an order reshuffled for each animated show or hide. The base
 * class builds the cells and runs the batches.
 */
using System.Collections;
using OstrumDev.Helpers;

namespace Korvex.SceneFader;

/// <summary>A grid of square cells that fade in a random order.</summary>
public sealed class FaderRandomSquareAnimation : FaderSquareGridAnimation
{
    public override void ShowImmediately()
    {
        SceneObject.SetActive(true);
        StopAllRoutines();
        SetTextAlpha(1f);
        FadeCellsAtOnce(1f);
    }

    public override void HideImmediately()
    {
        StopAllRoutines();
        SetTextAlpha(0f);
        FadeCellsAtOnce(0f);
    }

    protected override IEnumerator Fade(float alpha, Action? callback) => RandomFadeRoutine(alpha, callback);

    private IEnumerator RandomFadeRoutine(float alpha, Action? callback)
    {
        // Not an iterator itself: the shuffle happens as soon as Fade is called, before the
        // routine's first step.
        parts.Shuffle();
        return FadeCells(new(parts), alpha, callback);
    }
}
