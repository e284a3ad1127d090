/*
 * Shows or hides scroll view items by comparing their world rectangles with the viewport's.
 * Initialize stores the items, hides them and finds the viewport; Cull then runs on enable and on
 * each scroll change, and returns at once while items or viewport are missing.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace OstrumDev.Features.UI;

/// <summary>Hides the items of a scroll view that lie outside its viewport.</summary>
public class ScrollRectCuller : Component
{
    [Authored] internal ScrollView? _scrollRect;
    private RectTransform? _viewport;
    private IScrollViewElement[]? _scrollViewElements;
    private Action<Vector2>? _onScroll;

    public void Initialize(IEnumerable<IScrollViewElement> scrollViewElements)
    {
        // Kept as an array: culling runs on every scroll change and must not allocate an enumerator.
        _scrollViewElements = scrollViewElements.ToArray();
        foreach (var element in _scrollViewElements)
        {
            element.SetVisible(false);
        }

        if (_scrollRect is not null)
        {
            _viewport = _scrollRect.Viewport ?? _scrollRect.RectTransform;
        }
    }

    protected override void OnEnable()
    {
        if (_scrollRect is not null)
        {
            // The delegate is made once and kept, so OnDisable removes the same one and enabling
            // again creates no other.
            _scrollRect.ValueChanged += _onScroll ??= OnScroll;
        }

        Cull();
    }

    protected override void OnDisable()
    {
        if (_scrollRect is not null && _onScroll is not null)
        {
            _scrollRect.ValueChanged -= _onScroll;
        }
    }

    private static (Vector2 Min, Vector2 Max) WorldRect(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are used as opposite corners. The Min and Max calls below order them, so
        // a rect mirrored by a negative scale still gives Min below Max.
        var min = new Vector2(corners[0].X, corners[0].Y);
        var max = new Vector2(corners[2].X, corners[2].Y);
        return (Vector2.Min(min, max), Vector2.Max(min, max));
    }

    private void OnScroll(Vector2 position) => Cull();

    private void Cull()
    {
        if (_viewport is null || _scrollViewElements is null)
        {
            return;
        }

        var view = WorldRect(_viewport);
        foreach (var element in _scrollViewElements)
        {
            // For a viewport spanning 0 to 500 in Y, an item from -50 to 50 stays visible and one
            // from -100 to 0 is hidden.
            var item = WorldRect(element.RectTransform);
            // Touching edges count as outside.
            var overlaps = item.Min.X < view.Max.X && item.Max.X > view.Min.X && item.Min.Y < view.Max.Y && item.Max.Y > view.Min.Y;
            // Called on each pass even when nothing changed, so implementations need to be cheap
            // to repeat.
            element.SetVisible(overlaps);
        }
    }
}
