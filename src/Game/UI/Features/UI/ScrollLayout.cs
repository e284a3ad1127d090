/*
 * Lays child pages out in a row and brings one into view by moving the whole strip, not the pages.
 * Initialize must run first: it collects the direct children that carry an ILayoutElement, places
 * them and fixes the two end points of the travel. SetViewTab and SetViewTabImmediate take their
 * destination from GetMovePoint.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;

namespace OstrumDev.Features.UI;

/// <summary>A horizontal strip of tab pages that pages by moving its own transform.</summary>
public class ScrollLayout : Component
{
    [Authored] internal float _moveDuration;
    [Authored] internal Ease _moveEase;
    [Authored] internal float _spacing;
    private ILayoutElement[] _layoutElements = Array.Empty<ILayoutElement>();
    private Tween _moveTween;
    private Vector3 _minPoint;
    private Vector3 _maxPoint;

    public IReadOnlyList<ILayoutElement> LayoutElements => _layoutElements;

    public void Initialize()
    {
        var elements = new List<ILayoutElement>();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.GetComponent<ILayoutElement>() is { } element)
            {
                elements.Add(element);
            }
        }

        _layoutElements = elements.ToArray();
        PlaceTabs();
        InitMinMaxPoints();
    }

    public void Initialize(float moveDuration, Ease moveEase)
    {
        _moveDuration = moveDuration;
        _moveEase = moveEase;
        Initialize();
    }

    public void SetViewTab(ILayoutElement tab, Action? callback)
    {
        _moveTween.Kill();
        _moveTween = Transform.LocalMoveTo(GetMovePoint(tab), _moveDuration)
            .SetEase(_moveEase)
            .SetLink(SceneObject);
        if (callback is not null)
        {
            _moveTween.OnComplete(callback);
        }
    }

    public void SetViewTabImmediate(ILayoutElement tab)
    {
        // Without the kill, a running tween would go on and pull the strip away from the position
        // set here.
        _moveTween.Kill();
        Transform.LocalPosition = GetMovePoint(tab);
    }

    internal Vector3 GetMovePoint(ILayoutElement tab)
    {
        var n = _layoutElements.Length;
        var k = Array.IndexOf(_layoutElements, tab);
        // The index becomes a share of the travel: the second of three pages gives 1 / 2 = 0.5,
        // halfway between the end points. A single page would divide by zero, hence the 0. A tab
        // that is not in the array has index -1, which the clamp turns into the first page's
        // position.
        var t = n <= 1 ? 0f : Math.Clamp((float)k / (n - 1), 0f, 1f);
        return Vector3.Lerp(_minPoint, _maxPoint, t);
    }

    private void PlaceTabs()
    {
        for (var i = 0; i < _layoutElements.Length; i++)
        {
            var element = _layoutElements[i];
            element.transform.LocalPosition = new Vector3(i * element.Content.Size.X, 0f, 0f);
        }
    }

    private void InitMinMaxPoints()
    {
        // The strip's present position is taken as that of the first page, so initialize before
        // scrolling it.
        _minPoint = Transform.LocalPosition;
        var offset = 0f;
        for (var i = 1; i < _layoutElements.Length; i++)
        {
            offset += _layoutElements[i].Content.Size.X + _spacing;
        }

        _maxPoint = _minPoint - new Vector3(offset, 0f, 0f);
    }
}
