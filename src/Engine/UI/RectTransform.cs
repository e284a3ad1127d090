using System.Numerics;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Placement of a UI element inside its parent's rectangle: anchors (fractions of the parent rect), a pivot
/// (fraction of its own rect), an anchored position (pivot offset from the anchor point) and a size delta
/// (size beyond the anchors' span). Under a screen-space canvas its world position is a screen point in pixels.
/// </summary>
public sealed class RectTransform : Transform
{
    [Authored] private Vector2 _anchorMin = new(0.5f, 0.5f);
    [Authored] private Vector2 _anchorMax = new(0.5f, 0.5f);
    [Authored] private Vector2 _pivot = new(0.5f, 0.5f);
    [Authored] private Vector2 _anchoredPosition;
    [Authored] private Vector2 _sizeDelta = new(100f, 100f);

    // The local position this rect last wrote or saw; a different value means someone moved the transform directly.
    [Authored] private Vector3 _observedLocal;

    /// <summary>Lower-left anchor as fractions of the parent rect.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            if (!Valid(value, nameof(AnchorMin)) || value == _anchorMin)
            {
                return;
            }

            BeginChange();
            _anchorMin = value;
            EndChange();
        }
    }

    /// <summary>Upper-right anchor as fractions of the parent rect.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            if (!Valid(value, nameof(AnchorMax)) || value == _anchorMax)
            {
                return;
            }

            BeginChange();
            _anchorMax = value;
            EndChange();
        }
    }

    /// <summary>The point of the own rect that sits at the anchored position, as fractions of the rect.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (!Valid(value, nameof(Pivot)) || value == _pivot)
            {
                return;
            }

            BeginChange();
            _pivot = value;
            EndChange();
        }
    }

    /// <summary>Offset of the pivot from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return _anchoredPosition;
        }
        set
        {
            if (!Valid(value, nameof(AnchoredPosition)))
            {
                return;
            }

            Sync();
            _anchoredPosition = value;
            Apply();
        }
    }

    /// <summary>Size beyond the span of the anchors (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (!Valid(value, nameof(SizeDelta)) || value == _sizeDelta)
            {
                return;
            }

            BeginChange();
            _sizeDelta = value;
            EndChange();
        }
    }

    /// <summary>The rect's actual size; setting it keeps the anchors and adjusts <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get => ComputeSize(ParentRect().Size);
        set
        {
            if (!Valid(value, nameof(Size)))
            {
                return;
            }

            SizeDelta = value - (_anchorMax - _anchorMin) * ParentRect().Size;
        }
    }

    /// <summary>The rect in its own local space (the pivot at the origin).</summary>
    public Rect Rect
    {
        get
        {
            var size = ComputeSize(ParentRect().Size);
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets both anchors at once (one re-layout instead of two).</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        if (!Valid(min, nameof(AnchorMin)) || !Valid(max, nameof(AnchorMax)) || (min == _anchorMin && max == _anchorMax))
        {
            return;
        }

        BeginChange();
        _anchorMin = min;
        _anchorMax = max;
        EndChange();
    }

    /// <summary>Stretches the rect over the whole parent with the given insets (left, bottom) and (right, top).</summary>
    public void Stretch(Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        BeginChange();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = -(offsetMin + offsetMax);
        _anchoredPosition = new Vector2(
            offsetMin.X * (1f - _pivot.X) - offsetMax.X * _pivot.X,
            offsetMin.Y * (1f - _pivot.Y) - offsetMax.Y * _pivot.Y);
        EndChange();
    }

    /// <summary>
    /// Writes the world corners (bottom-left, top-left, top-right, bottom-right) into <paramref name="corners"/>,
    /// which must hold four items.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = TransformPoint(new Vector3(r.XMin, r.YMin, 0f));
        corners[1] = TransformPoint(new Vector3(r.XMin, r.YMax, 0f));
        corners[2] = TransformPoint(new Vector3(r.XMax, r.YMax, 0f));
        corners[3] = TransformPoint(new Vector3(r.XMax, r.YMin, 0f));
    }

    /// <summary>The world corners as a new array (bottom-left, top-left, top-right, bottom-right).</summary>
    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>Whether a world point (z ignored) falls inside the rect.</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        var local = InverseTransformPoint(world);
        var r = Rect;
        return local.X >= r.XMin && local.X <= r.XMax && local.Y >= r.YMin && local.Y <= r.YMax;
    }

    internal override void CopyLocalTo(Transform target)
    {
        base.CopyLocalTo(target);
        if (target is RectTransform rect)
        {
            rect._anchorMin = _anchorMin;
            rect._anchorMax = _anchorMax;
            rect._pivot = _pivot;
            rect._anchoredPosition = _anchoredPosition;
            rect._sizeDelta = _sizeDelta;
            rect._observedLocal = _observedLocal;
        }
    }

    protected override void OnParentChanged()
    {
        // A moved local position means the parent change kept the world placement: read the anchored position
        // from it; otherwise the anchored position is kept under the new parent.
        if (LocalPosition != _observedLocal)
        {
            Sync();
        }
        else
        {
            Apply();
        }

        ApplyChildren();
    }

    private Vector2 ComputeSize(Vector2 parentSize) => (_anchorMax - _anchorMin) * parentSize + _sizeDelta;

    private Rect ParentRect() => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 ReferencePoint()
    {
        var parentRect = ParentRect();
        var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return parentRect.Min + parentRect.Size * anchor;
    }

    private void Sync()
    {
        var local = LocalPosition;
        if (local == _observedLocal)
        {
            return;
        }

        if (!float.IsFinite(local.X) || !float.IsFinite(local.Y))
        {
            return;
        }

        var reference = ReferencePoint();
        _anchoredPosition = new Vector2(local.X - reference.X, local.Y - reference.Y);
        _observedLocal = local;
    }

    private void Apply()
    {
        var reference = ReferencePoint();
        var current = LocalPosition;
        var local = new Vector3(reference.X + _anchoredPosition.X, reference.Y + _anchoredPosition.Y, current.Z);
        _observedLocal = local;
        if (local != current)
        {
            LocalPosition = local;
        }
    }

    private void BeginChange()
    {
        Sync();
        SyncChildren();
    }

    private void EndChange()
    {
        Apply();
        ApplyChildren();
    }

    private void SyncChildren()
    {
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
            {
                child.Sync();
                child.SyncChildren();
            }
        }
    }

    private void ApplyChildren()
    {
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
            {
                child.Apply();
                child.ApplyChildren();
            }
        }
    }

    private bool Valid(Vector2 value, string what)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y))
        {
            return true;
        }

        Log.Warning("UI: " + DescribeOwner() + " ignored a non-finite " + what + "; the previous value stays.");
        return false;
    }

    private string DescribeOwner() => SceneObject is null ? "a rect transform" : SceneObject.Name;
}
