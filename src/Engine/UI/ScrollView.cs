using System.Numerics;
using Engine.Logging;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Scrolls a content rect inside a viewport by dragging, clamped so the content never leaves a gap, with optional
/// inertia after release. The content must be a child of the viewport (the scroll view's own rect when no viewport
/// is set); put a <see cref="RectMask"/> on the viewport to clip what lies outside.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public RectTransform? Content;

    /// <summary>The visible window; the scroll view's own rect when not set.</summary>
    public RectTransform? Viewport;

    public bool Horizontal;

    public bool Vertical = true;

    /// <summary>Keep moving after release, slowing down.</summary>
    public bool Inertia = true;

    /// <summary>Share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate = 0.135f;

    private Vector2 _dragStartContent;
    private Vector2 _dragStartPointer;
    private bool _dragging;
    private bool _warnedParent;

    /// <summary>Raised with the normalized position whenever the content moves.</summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>Coasting speed in viewport units per second.</summary>
    public Vector2 Velocity { get; set; }

    public RectTransform RectTransform => UiObjects.EnsureRect(SceneObject);

    /// <summary>0..1 per axis: x 0 shows the left edge of the content, y 1 its top.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!TryBounds(out var view, out var content))
            {
                return Vector2.Zero;
            }

            var range = content.Size - view.Size;
            return new Vector2(
                range.X > 0f ? Math.Clamp((view.XMin - content.XMin) / range.X, 0f, 1f) : 0f,
                range.Y > 0f ? Math.Clamp((view.YMin - content.YMin) / range.Y, 0f, 1f) : 1f);
        }
        set
        {
            if (!TryBounds(out var view, out var content) || float.IsNaN(value.X) || float.IsNaN(value.Y))
            {
                return;
            }

            var range = Vector2.Max(Vector2.Zero, content.Size - view.Size);
            var wantedMin = new Vector2(view.XMin - Math.Clamp(value.X, 0f, 1f) * range.X, view.YMin - Math.Clamp(value.Y, 0f, 1f) * range.Y);
            var delta = wantedMin - content.Min;
            if (!Horizontal)
            {
                delta.X = 0f;
            }

            if (!Vertical)
            {
                delta.Y = 0f;
            }

            MoveContent(delta);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    /// <summary>The viewport in use.</summary>
    public RectTransform ViewRect => Viewport ?? RectTransform;

    public void OnBeginDrag(UiPointerEvent pointer)
    {
        if (Content is null || !IsActiveAndEnabled)
        {
            return;
        }

        _dragging = true;
        Velocity = Vector2.Zero;
        _dragStartContent = Content.AnchoredPosition;
        _dragStartPointer = PointerInView(pointer.PressPosition);
    }

    public void OnDrag(UiPointerEvent pointer)
    {
        if (!_dragging || Content is null)
        {
            return;
        }

        var before = Content.AnchoredPosition;
        var delta = PointerInView(pointer.Position) - _dragStartPointer;
        var target = _dragStartContent + new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
        MoveContent(target - before);
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0f)
        {
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - before) / dt, 0.5f);
        }
    }

    public void OnEndDrag(UiPointerEvent pointer) => _dragging = false;

    protected override void OnLateUpdate()
    {
        if (_dragging || !Inertia || Velocity == Vector2.Zero || Content is null)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        var moved = MoveContent(Velocity * dt);
        Velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);

        // Stop at the edges and once too slow to see.
        if (moved.LengthSquared() < 1e-6f || Velocity.LengthSquared() < 1f)
        {
            Velocity = Vector2.Zero;
        }
    }

    protected override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    /// <summary>Moves the content by <paramref name="delta"/> (view units), clamped; returns the move made.</summary>
    private Vector2 MoveContent(Vector2 delta)
    {
        if (Content is null || !TryBounds(out var view, out var content))
        {
            return Vector2.Zero;
        }

        var min = content.Min + delta;
        var max = content.Max + delta;
        var correction = new Vector2(Clamp(min.X, max.X, view.XMin, view.XMax, false), Clamp(min.Y, max.Y, view.YMin, view.YMax, true));
        var applied = delta + correction;
        if (applied == Vector2.Zero)
        {
            return applied;
        }

        var before = NormalizedPosition;
        Content.AnchoredPosition += applied;
        var after = NormalizedPosition;
        if (after != before)
        {
            ValueChanged?.Invoke(after);
        }

        return applied;
    }

    /// <summary>Shift that keeps [min, max] covering [viewMin, viewMax], or pinned to the start when it is smaller.</summary>
    private static float Clamp(float min, float max, float viewMin, float viewMax, bool pinToTop)
    {
        if (max - min <= viewMax - viewMin)
        {
            return pinToTop ? viewMax - max : viewMin - min;
        }

        if (min > viewMin)
        {
            return viewMin - min;
        }

        return max < viewMax ? viewMax - max : 0f;
    }

    private Vector2 PointerInView(Vector2 screen)
    {
        var canvas = GetComponentInParent<Canvas>();
        var world = canvas is null ? new Vector3(screen, 0f) : canvas.ScreenToWorld(screen);
        var local = ViewRect.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>Viewport and content rects in the viewport's own space.</summary>
    private bool TryBounds(out Engine.Mathematics.Rect view, out Engine.Mathematics.Rect content)
    {
        view = default;
        content = default;
        if (Content is null)
        {
            return false;
        }

        var viewport = ViewRect;
        if (Content.Parent != viewport)
        {
            if (!_warnedParent)
            {
                _warnedParent = true;
                Log.Warning("UI: scroll view " + Name + " needs its content to be a child of its viewport; it does not scroll.");
            }

            return false;
        }

        view = viewport.Rect;
        var r = Content.Rect;
        var position = Content.LocalPosition;
        var scale = Content.LocalScale;
        content = new Engine.Mathematics.Rect(position.X + r.X * scale.X, position.Y + r.Y * scale.Y, r.Width * scale.X, r.Height * scale.Y);
        return true;
    }
}
