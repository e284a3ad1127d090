using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree. A screen-space canvas covers the window and scales its content from the reference
/// resolution (1080×1920 by default), matching width, height or a blend of both; a world-space canvas is placed in
/// the world and drawn through its <see cref="Camera"/>. Canvases draw in ascending <see cref="SortingOrder"/>;
/// a disabled canvas draws nothing and takes no pointer hits, nested canvases included.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The design resolution the game's layouts are authored for.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    [Authored] private CanvasRenderMode _renderMode = CanvasRenderMode.ScreenSpace;
    [Authored] private int _sortingOrder;
    [Authored] private bool _scaleWithScreen = true;
    [Authored] private Vector2 _referenceResolution = DefaultReferenceResolution;
    [Authored] private float _matchWidthOrHeight;
    private UiSystem? _system;
    private bool _warnedNoCamera;

    /// <summary>The camera of a world-space canvas; without one, the main camera, and without that, world units are screen pixels.</summary>
    public Camera? Camera;

    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            _renderMode = value;
            _system?.MarkOrderDirty();
            UpdatePlacement();
        }
    }

    /// <summary>Higher orders draw on top and are hit first.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            _system?.MarkOrderDirty();
        }
    }

    /// <summary>Scale screen-space content from <see cref="ReferenceResolution"/>; off means one unit per pixel.</summary>
    public bool ScaleWithScreen
    {
        get => _scaleWithScreen;
        set
        {
            _scaleWithScreen = value;
            UpdatePlacement();
        }
    }

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                Log.Warning("UI: canvas " + Name + " ignored reference resolution " + value + "; it must be positive.");
                return;
            }

            _referenceResolution = value;
            UpdatePlacement();
        }
    }

    /// <summary>0 scales by width, 1 by height, between blends the two (logarithmically).</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set
        {
            _matchWidthOrHeight = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            UpdatePlacement();
        }
    }

    /// <summary>Screen pixels per canvas unit (screen space); 1 for world space.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas's own rect transform (added on first use).</summary>
    public RectTransform RectTransform => UiObjects.EnsureRect(SceneObject);

    /// <summary>True when no enabled canvas sits above this one in the hierarchy.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var other = t.SceneObject.GetComponent<Canvas>();
                if (other is not null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Order of registration, the tie-break between equal sorting orders.</summary>
    internal int Sequence { get; set; }

    /// <summary>Maps a world point of this canvas's elements to a screen pixel (y up).</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        if (_renderMode == CanvasRenderMode.ScreenSpace)
        {
            return new Vector2(world.X, world.Y);
        }

        if (CameraOrWarn() is not { } camera)
        {
            return new Vector2(world.X, world.Y);
        }

        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Maps a screen pixel to a world point on this canvas's plane.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        if (_renderMode == CanvasRenderMode.ScreenSpace)
        {
            return new Vector3(screen, 0f);
        }

        if (CameraOrWarn() is not { } camera)
        {
            return new Vector3(screen, 0f);
        }

        // A point on the canvas plane under the pixel.
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector3(world.X, world.Y, Transform.Position.Z);
    }

    /// <summary>Fits a root screen-space canvas to the current window; nothing for world space or nested canvases.</summary>
    public void UpdatePlacement()
    {
        if (_renderMode != CanvasRenderMode.ScreenSpace || SceneObject is null || !IsRootCanvas)
        {
            ScaleFactor = 1f;
            return;
        }

        var screen = Loop.Screen;
        var width = (float)screen.Width;
        var height = (float)screen.Height;
        var scale = _scaleWithScreen ? ComputeScale(width, height, _referenceResolution, _matchWidthOrHeight) : 1f;
        ScaleFactor = scale;
        var rect = RectTransform;
        rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(width / scale, height / scale);
        var centre = new Vector2(width * 0.5f, height * 0.5f);
        var parent = rect.Parent;
        if (parent is null)
        {
            SetIfChanged(rect, new Vector3(scale, scale, 1f));
            if (rect.AnchoredPosition != centre)
            {
                rect.AnchoredPosition = centre;
            }

            return;
        }

        // Under a plain parent the canvas still covers the window: undo the parent's placement.
        if (rect.Rotation != Quaternion.Identity)
        {
            rect.Rotation = Quaternion.Identity;
        }

        var parentScale = parent.LossyScale;
        SetIfChanged(rect, new Vector3(
            parentScale.X != 0f ? scale / parentScale.X : scale,
            parentScale.Y != 0f ? scale / parentScale.Y : scale,
            parentScale.Z != 0f ? 1f / parentScale.Z : 1f));
        var world = new Vector3(centre, 0f);
        if (Vector3.DistanceSquared(rect.Position, world) > 1e-6f)
        {
            rect.Position = world;
        }
    }

    private static void SetIfChanged(RectTransform rect, Vector3 scale)
    {
        if (rect.LocalScale != scale)
        {
            rect.LocalScale = scale;
        }
    }

    /// <summary>Pixels per reference unit for a window of <paramref name="width"/>×<paramref name="height"/>.</summary>
    public static float ComputeScale(float width, float height, Vector2 reference, float matchWidthOrHeight)
    {
        if (width <= 0f || height <= 0f)
        {
            return 1f;
        }

        var logWidth = MathF.Log2(width / reference.X);
        var logHeight = MathF.Log2(height / reference.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * matchWidthOrHeight);
    }

    protected override void OnEnable()
    {
        _system = Loop.GetModule<UiSystem>();
        _system.Register(this);
        UpdatePlacement();
    }

    protected override void OnDisable() => _system?.Unregister(this);

    protected override void OnParentChanged() => _system?.MarkOrderDirty();

    private Camera? CameraOrWarn()
    {
        var camera = Camera is { IsAlive: true } own ? own : Loop.FindModule<RenderWorld>()?.MainCamera;
        if (camera is null && !_warnedNoCamera)
        {
            _warnedNoCamera = true;
            Log.Warning("UI: world-space canvas " + Name + " has no camera; its units are drawn as screen pixels.");
        }

        return camera;
    }
}
