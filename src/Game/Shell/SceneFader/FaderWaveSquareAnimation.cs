using System.Collections;
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;

namespace Korvex.SceneFader;

/// <summary>A checkerboard of square cells that fade in a wave spreading from a random point of the screen.</summary>
public sealed class FaderWaveSquareAnimation : FaderSquareGridAnimation
{
    public override void ShowImmediately()
    {
        SceneObject.SetActive(true);
        StopAllRoutines();
        FadeCellsAtOnce(1f);
        SetTextAlpha(1f);
    }

    public override void HideImmediately()
    {
        StopAllRoutines();
        FadeCellsAtOnce(0f);
        SetTextAlpha(0f);
    }

    protected override IEnumerator Fade(float alpha, Action? callback) => FadeAnimation(alpha, callback);

    private IEnumerator FadeAnimation(float alpha, Action? callback)
    {
        var screen = Loop.Screen;
        var origin = new Vector2(GameRandom.Range(0, screen.Width), GameRandom.Range(0, screen.Height));
        return FadeCells(OrderByDistance(parts, origin), alpha, callback);
    }

    /// <summary>The cells nearest <paramref name="origin"/> first; cells at equal distance keep their order.</summary>
    internal static List<Image> OrderByDistance(List<Image> cells, Vector2 origin)
    {
        var keys = new float[cells.Count];
        var order = new List<Image>(cells.Count);
        for (var i = 0; i < cells.Count; i++)
        {
            var position = cells[i].Transform.Position;
            keys[i] = Vector2.Distance(new Vector2(position.X, position.Y), origin);
            order.Add(cells[i]);
        }

        // A stable sort: the index breaks ties.
        var indices = new int[cells.Count];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = i;
        }

        Array.Sort(indices, (a, b) =>
        {
            var byDistance = keys[a].CompareTo(keys[b]);
            return byDistance != 0 ? byDistance : a.CompareTo(b);
        });
        for (var i = 0; i < indices.Length; i++)
        {
            order[i] = cells[indices[i]];
        }

        return order;
    }
}
