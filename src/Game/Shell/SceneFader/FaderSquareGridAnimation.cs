using System.Collections;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Korvex.SceneFader;

/// <summary>
/// The grid the square faders share: rows of square cells built once, when the component is created, for the
/// window size at that moment, and the fades that walk the cells a few per frame.
/// </summary>
public abstract class FaderSquareGridAnimation : BaseSceneFaderAnimation
{
    /// <summary>Most cells a grid may have; a smaller cell size is refused rather than stalling the start-up.</summary>
    public const int MaxCells = 10000;

    private const float CellFadeTime = 0.1f;
    private const float TextFadeTime = 0.3f;

    /// <summary>Cell templates, used in turn along a row (two of them make a checkerboard).</summary>
    public List<Image> horizontalPartPrefabs = new();

    /// <summary>Template of one row.</summary>
    public HorizontalLayoutGroup? verticalPartPrefab;

    /// <summary>Receives the rows.</summary>
    public Transform? partParrent;

    /// <summary>Cells started per frame, as a share of the row count.</summary>
    public float partsPerIterationCoef = 0.1f;

    /// <summary>Screen pixels per cell side.</summary>
    public float partCountCoef = 120f;

    public CanvasGroup? loadingText;

    protected List<Image> parts = new();
    protected int partsPerIteration;

    /// <summary>The cells in their current fade order.</summary>
    public IReadOnlyList<Image> Parts => parts;

    /// <summary>Cells started per frame after the first one.</summary>
    public int PartsPerIteration => partsPerIteration;

    public override void Show(Action? callback)
    {
        StopAllRoutines();
        StartRoutine(Fade(1f, callback));
    }

    public override void Hide(Action? callback)
    {
        StopAllRoutines();
        StartRoutine(Fade(0f, callback));
    }

    protected override void OnCreate() => Generate();

    /// <summary>The fade routine with its first step's reordering of the cells.</summary>
    protected abstract IEnumerator Fade(float alpha, Action? callback);

    /// <summary>Replaces the cell order, then fades the cells a batch per frame and calls back once the last has started.</summary>
    protected IEnumerator FadeCells(List<Image> order, float alpha, Action? callback)
    {
        // The routine walks its own list: nothing done to the field while it runs can change what it visits.
        parts = order;
        loadingText?.FadeTo(alpha, TextFadeTime);
        var perIteration = partsPerIteration;
        for (var i = 0; ; i++)
        {
            if (i == order.Count)
            {
                callback?.Invoke();
                yield break;
            }

            if (order[i] is { IsAlive: true } cell)
            {
                cell.FadeTo(alpha, CellFadeTime);
            }

            if (perIteration == 0 ? i == 0 : i % perIteration == 0)
            {
                yield return null;
            }
        }
    }

    /// <summary>Starts a zero-length fade of every cell; it lands at the tween engine's next update.</summary>
    protected void FadeCellsAtOnce(float alpha)
    {
        foreach (var cell in parts)
        {
            if (cell is { IsAlive: true })
            {
                cell.FadeTo(alpha, 0f);
            }
        }
    }

    protected void SetTextAlpha(float alpha)
    {
        if (loadingText is not null)
        {
            loadingText.Alpha = alpha;
        }
    }

    private void Generate()
    {
        parts.Clear();
        var screen = Loop.Screen;
        if (!float.IsFinite(partCountCoef) || partCountCoef <= 0f)
        {
            Log.Warning(GetType().Name + ": cell size " + partCountCoef + " is not a positive number; no grid is built.");
            return;
        }

        var columns = Mathf.RoundToInt(screen.Width / partCountCoef);
        var rows = Mathf.RoundToInt(screen.Height / partCountCoef);
        var perIteration = partsPerIterationCoef * rows;
        partsPerIteration = float.IsFinite(perIteration) ? Mathf.RoundToInt(perIteration) : 0;
        if (rows <= 0)
        {
            return;
        }

        if ((long)rows * columns > MaxCells)
        {
            Log.Warning(GetType().Name + ": cell size " + partCountCoef + " gives " + columns + " x " + rows + " cells, more than " + MaxCells + "; no grid is built.");
            return;
        }

        if (horizontalPartPrefabs.Count == 0 || horizontalPartPrefabs.Contains(null!) || verticalPartPrefab is null || partParrent is null)
        {
            Log.Warning(GetType().Name + ": the cell templates, the row template or the row parent are missing; no grid is built.");
            return;
        }

        for (var r = 0; r < rows; r++)
        {
            var row = SceneObject.Instantiate(verticalPartPrefab, partParrent);
            var k = r % 2 == 0 ? 1 : 0;
            for (var c = 0; c < columns; c++)
            {
                k %= horizontalPartPrefabs.Count;
                parts.Add(SceneObject.Instantiate(horizontalPartPrefabs[k], row.Transform));
                k++;
            }
        }
    }
}
