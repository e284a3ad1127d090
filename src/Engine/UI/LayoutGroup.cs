using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Places its active children inside its rect, after the padding; children are pinned to the group's top-left
/// corner. The UI system applies groups parent-first every frame; <see cref="Apply"/> does it at once.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _children = new();

    public LayoutPadding Padding;

    /// <summary>Where the children's block sits when it is smaller than the rect.</summary>
    public BoxAlignment ChildAlignment = BoxAlignment.TopLeft;

    /// <summary>Grow or shrink the group's own rect along its main axis to hold the children.</summary>
    public bool FitContent;

    public RectTransform RectTransform => UiObjects.EnsureRect(SceneObject);

    /// <summary>Positions (and, where the group controls them, sizes) the children now.</summary>
    public void Apply()
    {
        _children.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child && child.SceneObject.ActiveSelf)
            {
                _children.Add(child);
            }
        }

        Arrange(_children);
    }

    protected abstract void Arrange(List<RectTransform> children);

    /// <summary>Horizontal and vertical alignment factors (0 left/top, 1 right/bottom).</summary>
    protected (float Horizontal, float Vertical) AlignmentFactors() => ChildAlignment switch
    {
        BoxAlignment.TopLeft => (0f, 0f),
        BoxAlignment.Top => (0.5f, 0f),
        BoxAlignment.TopRight => (1f, 0f),
        BoxAlignment.Left => (0f, 0.5f),
        BoxAlignment.Center => (0.5f, 0.5f),
        BoxAlignment.Right => (1f, 0.5f),
        BoxAlignment.BottomLeft => (0f, 1f),
        BoxAlignment.Bottom => (0.5f, 1f),
        _ => (1f, 1f),
    };

    /// <summary>Puts a child's top-left corner at (<paramref name="x"/>, -<paramref name="y"/>) from the group's top-left, with the given size.</summary>
    protected static void Place(RectTransform child, float x, float y, Vector2 size)
    {
        var topLeft = new Vector2(0f, 1f);
        child.SetAnchors(topLeft, topLeft);
        if (child.SizeDelta != size)
        {
            child.SizeDelta = size;
        }

        var pivot = child.Pivot;
        var anchored = new Vector2(x + pivot.X * size.X, -y - (1f - pivot.Y) * size.Y);
        if (child.AnchoredPosition != anchored)
        {
            child.AnchoredPosition = anchored;
        }
    }

    /// <summary>Resizes the group's own rect on one axis when <see cref="FitContent"/> is on.</summary>
    protected void FitAxis(bool vertical, float contentSize)
    {
        if (!FitContent || !float.IsFinite(contentSize))
        {
            return;
        }

        var rect = RectTransform;
        var size = rect.Size;
        var wanted = vertical ? new Vector2(size.X, contentSize) : new Vector2(contentSize, size.Y);
        if (MathF.Abs(wanted.X - size.X) > 0.001f || MathF.Abs(wanted.Y - size.Y) > 0.001f)
        {
            rect.Size = wanted;
        }
    }

    /// <summary>Lays children along one axis.</summary>
    /// <param name="controlMain">Share the main axis equally.</param>
    /// <param name="controlCross">Fill the cross axis.</param>
    protected void ArrangeLinear(List<RectTransform> children, bool vertical, float spacing, bool controlMain, bool controlCross)
    {
        var inner = InnerRect();
        var mainLength = vertical ? inner.Height : inner.Width;
        var crossLength = vertical ? inner.Width : inner.Height;
        var count = children.Count;
        var shared = count > 0 ? (mainLength - spacing * (count - 1)) / count : 0f;

        var total = 0f;
        for (var i = 0; i < count; i++)
        {
            total += controlMain ? shared : Main(children[i].Size, vertical);
        }

        total += count > 1 ? spacing * (count - 1) : 0f;
        var (h, v) = AlignmentFactors();
        var mainFactor = vertical ? v : h;
        var crossFactor = vertical ? h : v;
        var cursor = (vertical ? inner.Y : inner.X) + MathF.Max(0f, mainLength - total) * mainFactor;
        for (var i = 0; i < count; i++)
        {
            var child = children[i];
            var size = child.Size;
            var main = controlMain ? MathF.Max(0f, shared) : Main(size, vertical);
            var cross = controlCross ? crossLength : Main(size, !vertical);
            var crossStart = (vertical ? inner.X : inner.Y) + (crossLength - cross) * crossFactor;
            if (vertical)
            {
                Place(child, crossStart, cursor, new Vector2(cross, main));
            }
            else
            {
                Place(child, cursor, crossStart, new Vector2(main, cross));
            }

            cursor += main + spacing;
        }

        var padding = Padding;
        FitAxis(vertical, total + (vertical ? padding.Vertical : padding.Horizontal));
    }

    private static float Main(Vector2 size, bool vertical) => vertical ? size.Y : size.X;

    protected Rect InnerRect()
    {
        var size = RectTransform.Size;
        return new Rect(Padding.Left, Padding.Top, MathF.Max(0f, size.X - Padding.Horizontal), MathF.Max(0f, size.Y - Padding.Vertical));
    }
}
