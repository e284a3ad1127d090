/*
 * Runs the UI through one shared tree walk: Visit goes down from each root canvas in layout, paint
 * or raycast mode, carrying the alpha, interactability and clipping collected on the way. In the
 * input stage, Run does layout, then the pointer router, then queued typing. The router calls back
 * into RaycastAll and OnPress. Paint is a separate entry point that repeats the layout first. The
 * canvas list is sorted only when marked dirty, and each pass keeps its walk state in fields, so a
 * raycast or paint must not start inside another of its own kind.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Time;

namespace Engine.UI;

/// <summary>
/// The UI event system of one loop: it knows the live canvases, lays them out, routes the pointer to the topmost
/// raycast target (down, up, click, drag) respecting canvas groups, feeds typed text to the focused input field,
/// answers raycasts of all elements at a screen point, and paints the canvases for the host.
/// </summary>
public sealed class UiSystem : IEngineModule, IFrameSystem
{
    private readonly List<Canvas> _canvases = new();
    /// <summary>
    /// Shared by RaycastTop and IsOverUI; the router passes its own list, so a handler asking
    /// either question doesn't overwrite the router's hits.
    /// </summary>
    private readonly List<UiRaycastResult> _scratchHits = new();
    private readonly List<int> _typed = new();
    private readonly List<TextEditKey> _keys = new();
    private UiPointerRouter _router = null!;
    private UiPaintContext _paint = null!;
    private bool _orderDirty;
    /// <summary>
    /// Grows with each registration and never goes back, so a canvas that is removed and registered
    /// again comes after the others of equal sorting order.
    /// </summary>
    private int _sequence;
    private IFontMetrics _fontMetrics = new FixedAdvanceFontMetrics();

    // Walk state of the raycast and paint passes.
    private List<UiRaycastResult>? _rayResults;
    private Vector2 _rayPoint;
    private Vector3 _rayWorld;
    /// <summary>
    /// The clip last sent to the painter, kept so that PaintNode calls SetClip only on a change.
    /// </summary>
    private bool _clipOn;
    private Rect _clipRect;

    private enum WalkMode
    {
        Layout,
        Paint,
        Raycast,
    }

    public EngineLoop Loop { get; private set; } = null!;

    /// <summary>Text measurement for labels; the desktop host sets its font's metrics.</summary>
    public IFontMetrics FontMetrics
    {
        get => _fontMetrics;
        set => _fontMetrics = value ?? new FixedAdvanceFontMetrics();
    }

    public UiTextures Textures { get; private set; } = null!;

    /// <summary>How far, in screen pixels, a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The input field that receives typed text, if any.</summary>
    public InputField? FocusedField { get; private set; }

    /// <summary>Live canvases in drawing order (world space first, then screen space, each by sorting order).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortIfNeeded();
            return _canvases;
        }
    }

    void IEngineModule.Attach(EngineLoop loop)
    {
        Loop = loop;
        _router = new UiPointerRouter(this);
        _paint = new UiPaintContext(this);
        Textures = new UiTextures(loop);
        loop.AddSystem(FrameStage.Input, this);
    }

    void IFrameSystem.Run(EngineLoop loop, FrameStage stage)
    {
        // Layout comes first so that hits are tested against this frame's rects, and typing last
        // so that a field focused by this frame's press already receives this frame's characters.
        UpdateLayout();
        _router.Process(loop.Pointer);
        DeliverTyping();
    }

    /// <summary>Fits screen canvases to the window, runs layout groups and refreshes selectable looks.</summary>
    public void UpdateLayout()
    {
        SortIfNeeded();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            // Only root canvases start a walk; Visit reaches everything below them, including
            // objects with a canvas of their own.
            if (canvas.IsRootCanvas)
            {
                canvas.UpdatePlacement();
                Visit(canvas.Transform, canvas, NodeState.Root, WalkMode.Layout);
            }
        }
    }

    /// <summary>Paints every enabled canvas, bottom first.</summary>
    public void Paint(IUiPainter painter)
    {
        // Laid out again because handlers and other code may have changed the tree since the input
        // stage.
        UpdateLayout();
        _paint.Painter = painter;
        // Assumes the painter starts unclipped; the reset after the loop leaves it that way for
        // the next call.
        _clipOn = false;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsRootCanvas)
            {
                _paint.Canvas = canvas;
                Visit(canvas.Transform, canvas, NodeState.Root, WalkMode.Paint);
            }
        }

        if (_clipOn)
        {
            painter.SetClip(false, default);
            _clipOn = false;
        }
    }

    /// <summary>Every raycast target under <paramref name="screenPosition"/>, topmost first, into <paramref name="results"/>.</summary>
    public void RaycastAll(Vector2 screenPosition, List<UiRaycastResult> results)
    {
        results.Clear();
        SortIfNeeded();
        _rayResults = results;
        _rayPoint = screenPosition;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsRootCanvas)
            {
                // Worked out per canvas, since each has its own mapping from screen to world.
                _rayWorld = canvas.ScreenToWorld(screenPosition);
                Visit(canvas.Transform, canvas, NodeState.Root, WalkMode.Raycast);
            }
        }

        _rayResults = null;
        // The walk adds hits in drawing order, so a background, panel and button come out as
        // button, panel, background once reversed.
        results.Reverse();
    }

    /// <summary>The topmost raycast target under <paramref name="screenPosition"/>, if any.</summary>
    public UiRaycastResult? RaycastTop(Vector2 screenPosition)
    {
        RaycastAll(screenPosition, _scratchHits);
        return _scratchHits.Count > 0 ? _scratchHits[0] : null;
    }

    /// <summary>Whether any UI element lies under the pointer.</summary>
    public bool IsPointerOverUI() => IsOverUI(Loop.Pointer.Position);

    /// <summary>Whether any UI element lies under <paramref name="screenPosition"/>.</summary>
    public bool IsOverUI(Vector2 screenPosition)
    {
        RaycastAll(screenPosition, _scratchHits);
        return _scratchHits.Count > 0;
    }

    /// <summary>Queues a typed character for the focused input field (the host calls this before the frame).</summary>
    public void ReportCharacter(int codepoint) => _typed.Add(codepoint);

    /// <summary>Queues an editing key for the focused input field.</summary>
    public void ReportKey(TextEditKey key) => _keys.Add(key);

    /// <summary>Gives typed text to <paramref name="field"/> (null: to nobody); the previous field ends its edit.</summary>
    public void Focus(InputField? field)
    {
        if (FocusedField == field)
        {
            return;
        }

        var previous = FocusedField;
        // Set before the callbacks, so code run by EndEditing or BeginEditing already reads the
        // new field, and asking for the same focus again returns at once.
        FocusedField = field;
        previous?.EndEditing();
        field?.BeginEditing();
    }

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas))
        {
            return;
        }

        // Gives each canvas a unique number that settles ties in Compare.
        canvas.Sequence = _sequence++;
        _canvases.Add(canvas);
        _orderDirty = true;
    }

    /// <summary>
    /// Removing an item keeps the rest in order, so no new sort is needed.
    /// </summary>
    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void MarkOrderDirty() => _orderDirty = true;

    /// <summary>Called by the router on every press, before handlers run.</summary>
    internal void OnPress(Component? pressed)
    {
        // Pressing the focused field itself keeps its focus; pressing another component or empty
        // space (null) ends the edit. Down handlers run afterwards and can give the focus to a new
        // field.
        if (FocusedField is not null && pressed != FocusedField)
        {
            Focus(null);
        }
    }

    private void DeliverTyping()
    {
        if (_typed.Count == 0 && _keys.Count == 0)
        {
            return;
        }

        // Held in a local so that the whole batch goes to one field even if a key changes the
        // focus halfway. Characters go before keys, so a Submit acts on text typed in the same
        // frame.
        var field = FocusedField;
        if (field is not null && field.IsActiveAndEnabled)
        {
            for (var i = 0; i < _typed.Count; i++)
            {
                field.Type(_typed[i]);
            }

            for (var i = 0; i < _keys.Count; i++)
            {
                field.Press(_keys[i]);
            }
        }

        // Cleared even when no active field took the input, so old text can't turn up in a field
        // focused later.
        _typed.Clear();
        _keys.Clear();
    }

    private void SortIfNeeded()
    {
        if (!_orderDirty)
        {
            return;
        }

        _orderDirty = false;

        // Insertion sort: stable, allocation-free, and the list is short.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var item = _canvases[i];
            var j = i - 1;
            // Moves only past canvases that compare greater, shifting them one place up to open
            // the slot for the item.
            while (j >= 0 && Compare(_canvases[j], item) > 0)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = item;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        // Screen space counts as 1 and world space as 0, so a screen canvas with order 0 is still
        // drawn over a world canvas with order 100.
        var mode = (a.RenderMode == CanvasRenderMode.ScreenSpace ? 1 : 0) - (b.RenderMode == CanvasRenderMode.ScreenSpace ? 1 : 0);
        if (mode != 0)
        {
            return mode;
        }

        var order = a.SortingOrder.CompareTo(b.SortingOrder);
        return order != 0 ? order : a.Sequence.CompareTo(b.Sequence);
    }

    /// <summary>
    /// The state is a struct passed by value: changes made here reach this object and its children
    /// but not its siblings or parent.
    /// </summary>
    private void Visit(Transform transform, Canvas canvas, NodeState state, WalkMode mode)
    {
        var owner = transform.SceneObject;
        if (!owner.ActiveInHierarchy)
        {
            return;
        }

        var components = owner.Components;
        Selectable? selectable = null;
        // Collects the effects of all components before the mode's own work, so a group or mask
        // also affects graphics on its own object, wherever it stands in the component list.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // A disabled canvas hides its whole subtree from all three passes, not just its
                // own object.
                case Canvas nested when !nested.Enabled:
                    return;
                case CanvasGroup group when group.IsActiveAndEnabled:
                    // Normally a group combines with those above it, so alpha 0.5 inside alpha 0.5
                    // gives 0.25; one that ignores its parents replaces the inherited values
                    // instead.
                    if (group.IgnoreParentGroups)
                    {
                        state.Alpha = group.Alpha;
                        state.Interactable = group.Interactable;
                        state.BlocksRaycasts = group.BlocksRaycasts;
                    }
                    else
                    {
                        state.Alpha *= group.Alpha;
                        state.Interactable &= group.Interactable;
                        state.BlocksRaycasts &= group.BlocksRaycasts;
                    }

                    break;
                case RectMask mask when mask.IsActiveAndEnabled:
                    var bounds = ScreenBounds(mask.RectTransform, canvas);
                    // Nested masks can only narrow the clip, never widen it.
                    state.ClipRect = state.Clipped ? Intersect(state.ClipRect, bounds) : bounds;
                    state.Clipped = true;
                    break;
                case Selectable found when found.IsActiveAndEnabled:
                    selectable = found;
                    break;
            }
        }

        switch (mode)
        {
            case WalkMode.Layout:
                // Passes down what the canvas groups allow, so a selectable's look follows a group
                // above it that turns interaction off.
                selectable?.RefreshLook(state.Interactable);
                // Applied before the walk goes down to the children, so an outer layout group has
                // done its work when a nested one runs.
                for (var i = 0; i < components.Count; i++)
                {
                    if (components[i] is LayoutGroup layout && layout.IsActiveAndEnabled)
                    {
                        layout.Apply();
                    }
                }

                break;
            case WalkMode.Paint:
                if (selectable is not null && selectable.IsPressed && selectable.PressedScale != 1f && selectable.IsInteractable())
                {
                    // Press feedback scales the subtree on screen about the selectable's centre.
                    var centre = _paint.ToScreen(selectable.RectTransform.TransformPoint(Centre(selectable.RectTransform.Rect)));
                    var k = selectable.PressedScale;
                    // Scales the existing mapping about the centre. With centre 100, k 0.9, offset
                    // 0 and scale 1, the new offset is 10 and the scale 0.9: point 100 stays at
                    // 100, while 200 moves to 190.
                    state.VisualOffset = centre * (1f - k) + state.VisualOffset * k;
                    state.VisualScale *= k;
                }

                PaintNode(components, state);
                break;
            default:
                // The clip is tested in screen pixels and the rect in world space. Press scaling
                // is not applied here, so a shrunken button keeps its full hit area.
                if (state.BlocksRaycasts && (!state.Clipped || state.ClipRect.Contains(_rayPoint)))
                {
                    for (var i = 0; i < components.Count; i++)
                    {
                        if (components[i] is Graphic { RaycastTarget: true } graphic && graphic.IsActiveAndEnabled
                            && graphic.RectTransform.ContainsWorldPoint(_rayWorld))
                        {
                            _rayResults!.Add(new UiRaycastResult(graphic, canvas, _rayPoint));
                        }
                    }
                }

                break;
        }

        // Children come after their parent and in list order, which puts later ones on top when
        // painting and nearer the front in raycast results.
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], canvas, state, mode);
        }
    }

    private void PaintNode(IReadOnlyList<Component> components, NodeState state)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !graphic.IsActiveAndEnabled || state.Alpha <= 0f)
            {
                continue;
            }

            // Rects are compared only while clipping is on, so a run of graphics under the same
            // mask costs a single SetClip call.
            if (state.Clipped != _clipOn || (state.Clipped && state.ClipRect != _clipRect))
            {
                _clipOn = state.Clipped;
                _clipRect = state.ClipRect;
                _paint.Painter.SetClip(_clipOn, _clipRect);
            }

            // The context object is reused, so every inherited value is written again before each
            // graphic paints.
            _paint.Alpha = state.Alpha;
            _paint.Clipped = state.Clipped;
            _paint.ClipRect = state.ClipRect;
            _paint.VisualOffset = state.VisualOffset;
            _paint.VisualScale = state.VisualScale;
            try
            {
                graphic.Paint(_paint);
            }
            catch (Exception e)
            {
                // One failing graphic is logged and skipped, and the rest of the canvas still
                // paints.
                Log.Exception(e, "UI: painting " + graphic.Name + " failed");
            }
        }
    }

    private static Vector3 Centre(Rect r) => new(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f, 0f);

    /// <summary>
    /// Takes the upright box around the four projected corners, so a rotated mask clips to its
    /// bounding box and not to its slanted edges.
    /// </summary>
    private static Rect ScreenBounds(RectTransform rect, Canvas canvas)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = canvas.WorldToScreen(corners[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var xMin = MathF.Max(a.XMin, b.XMin);
        var yMin = MathF.Max(a.YMin, b.YMin);
        // The upper edge is held at or above the lower one, so rects that don't meet give an empty
        // size, not a negative one: 0..10 and 20..30 become 20..20.
        var xMax = MathF.Max(xMin, MathF.Min(a.XMax, b.XMax));
        var yMax = MathF.Max(yMin, MathF.Min(a.YMax, b.YMax));
        return Rect.MinMax(xMin, yMin, xMax, yMax);
    }

    /// <summary>What a subtree inherits from the groups and masks above it.</summary>
    private struct NodeState
    {
        public float Alpha;
        public bool Interactable;
        public bool BlocksRaycasts;
        public bool Clipped;
        public Rect ClipRect;
        public Vector2 VisualOffset;
        public float VisualScale;

        /// <summary>
        /// Walks must start from this and not from default, whose zero alpha would skip all
        /// painting and whose false flags would block every hit.
        /// </summary>
        public static NodeState Root => new() { Alpha = 1f, Interactable = true, BlocksRaycasts = true, VisualScale = 1f };
    }
}
