using System.Numerics;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// A camera looking along +z from its transform's x and y, orthographic unless switched to perspective.
/// <see cref="OrthographicSize"/> is half the visible height in world units of an orthographic camera;
/// <see cref="FieldOfView"/> the vertical view angle of a perspective one. The width follows the viewport's aspect.
/// Screen points are pixels from the bottom-left of the window (y up) with z the distance in front of the camera;
/// viewport points are 0..1.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that makes a camera the main one.</summary>
    public const string MainCameraTag = "MainCamera";

    [Authored]
    private float _orthographicSize = 5f;

    [Authored]
    private bool _orthographic = true;

    [Authored]
    private float _fieldOfView = 60f;

    [Authored]
    private Rect _viewport = new(0f, 0f, 1f, 1f);

    [Authored]
    private Color _backgroundColor = new(0.19f, 0.3f, 0.47f);

    [Authored]
    private float _nearClipPlane = 0.3f;

    [Authored]
    private float _farClipPlane = 1000f;

    private Vector3 _lastGoodPosition = new(0f, 0f, -10f);
    private bool _warnedPosition;

    /// <summary>The camera that draws the world: the live camera tagged "MainCamera", else the first live camera.</summary>
    public static Camera? Main => Engine.Time.EngineLoop.Current?.FindModule<RenderWorld>()?.MainCamera;

    /// <summary>Half the visible height in world units; must be finite and above 0.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!Finite.IsPositive(value))
            {
                RefusedSetting.Report("camera " + Name, "orthographic size", value, _orthographicSize);
                return;
            }

            _orthographicSize = value;
        }
    }

    /// <summary>The part of the window drawn into, as fractions 0..1 from the bottom-left.</summary>
    public Rect Viewport
    {
        get => _viewport;
        set
        {
            var clipped = Rect.MinMax(
                Mathf.Clamp01(value.XMin), Mathf.Clamp01(value.YMin), Mathf.Clamp01(value.XMax), Mathf.Clamp01(value.YMax));
            if (!(clipped.Width > 0f && clipped.Height > 0f))
            {
                Log.Error("Rendering: camera " + Name + " was given an empty viewport " + value + "; keeping " + _viewport + ".");
                return;
            }

            _viewport = clipped;
        }
    }

    /// <summary>Colour the host clears the camera's viewport with.</summary>
    public Color BackgroundColor
    {
        get => _backgroundColor;
        set => _backgroundColor = value;
    }

    /// <summary>Nearest distance drawn, in world units along z.</summary>
    public float NearClipPlane
    {
        get => _nearClipPlane;
        set => _nearClipPlane = float.IsFinite(value) ? value : _nearClipPlane;
    }

    /// <summary>Farthest distance drawn, in world units along z.</summary>
    public float FarClipPlane
    {
        get => _farClipPlane;
        set => _farClipPlane = float.IsFinite(value) ? value : _farClipPlane;
    }

    /// <summary>True for an orthographic projection (the default), false for a perspective one.</summary>
    public bool Orthographic
    {
        get => _orthographic;
        set => _orthographic = value;
    }

    /// <summary>Vertical view angle in degrees of a perspective camera; must be above 0 and below 180.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set
        {
            if (!(value > 0f && value < 180f))
            {
                RefusedSetting.Report("camera " + Name, "field of view", value, _fieldOfView);
                return;
            }

            _fieldOfView = value;
        }
    }

    /// <summary>The pixel rectangle of the viewport in the current window (y up).</summary>
    public Rect PixelRect
    {
        get
        {
            var screen = Loop.Screen;
            return new Rect(_viewport.X * screen.Width, _viewport.Y * screen.Height, _viewport.Width * screen.Width, _viewport.Height * screen.Height);
        }
    }

    /// <summary>Width of the viewport in window pixels.</summary>
    public float PixelWidth => PixelRect.Width;

    /// <summary>Height of the viewport in window pixels.</summary>
    public float PixelHeight => PixelRect.Height;

    /// <summary>Viewport width over height.</summary>
    public float Aspect
    {
        get
        {
            var rect = PixelRect;
            return rect.Height > 0f ? rect.Width / rect.Height : 1f;
        }
    }

    /// <summary>Screen pixels per world unit (for a perspective camera, on the world plane z = 0).</summary>
    public float PixelsPerUnit => PixelRect.Height / (2f * HalfHeightAt(PlaneDepth));

    /// <summary>Visible world rectangle at any depth (for a perspective camera, on the world plane z = 0).</summary>
    public Rect WorldBounds
    {
        get
        {
            var p = Position;
            var halfHeight = HalfHeightAt(PlaneDepth);
            var halfWidth = halfHeight * Aspect;
            return new Rect(p.X - halfWidth, p.Y - halfHeight, halfWidth * 2f, halfHeight * 2f);
        }
    }

    /// <summary>The camera's world position; a non-finite position is reported once and the last good one used.</summary>
    public Vector3 Position
    {
        get
        {
            var p = Transform.Position;
            if (float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z))
            {
                _lastGoodPosition = p;
                _warnedPosition = false;
                return p;
            }

            if (!_warnedPosition)
            {
                _warnedPosition = true;
                Log.Error("Rendering: camera " + Name + " is at a non-finite position; using its last good one.");
            }

            return _lastGoodPosition;
        }
    }

    /// <summary>A world point in window pixels (y up); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var rect = PixelRect;
        var p = Position;
        var ppu = rect.Height / (2f * HalfHeightAt(world.Z - p.Z));
        return new Vector3(
            rect.X + rect.Width * 0.5f + (world.X - p.X) * ppu,
            rect.Y + rect.Height * 0.5f + (world.Y - p.Y) * ppu,
            world.Z - p.Z);
    }

    /// <summary>The world point under a screen pixel, <paramref name="screen"/>.Z units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var rect = PixelRect;
        var p = Position;
        var unitsPerPixel = 2f * HalfHeightAt(screen.Z) / rect.Height;
        return new Vector3(
            p.X + (screen.X - rect.X - rect.Width * 0.5f) * unitsPerPixel,
            p.Y + (screen.Y - rect.Y - rect.Height * 0.5f) * unitsPerPixel,
            p.Z + screen.Z);
    }

    /// <summary>A world point in viewport fractions (0..1 from the bottom-left).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        var rect = PixelRect;
        return new Vector3((s.X - rect.X) / rect.Width, (s.Y - rect.Y) / rect.Height, s.Z);
    }

    /// <summary>A viewport point (fractions, z the distance) in the world.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var rect = PixelRect;
        return ScreenToWorldPoint(new Vector3(rect.X + viewport.X * rect.Width, rect.Y + viewport.Y * rect.Height, viewport.Z));
    }

    /// <summary>A window pixel point in viewport fractions.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var rect = PixelRect;
        return new Vector3((screen.X - rect.X) / rect.Width, (screen.Y - rect.Y) / rect.Height, screen.Z);
    }

    /// <summary>A viewport point in window pixels.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var rect = PixelRect;
        return new Vector3(rect.X + viewport.X * rect.Width, rect.Y + viewport.Y * rect.Height, viewport.Z);
    }

    /// <summary>Half the visible height at <paramref name="depth"/> units in front of the camera.</summary>
    private float HalfHeightAt(float depth)
    {
        if (_orthographic)
        {
            return _orthographicSize;
        }

        // A point level with the lens has no projection; it is taken a hair in front so nothing divides by zero.
        const float MinDepth = 1e-4f;
        var d = MathF.Abs(depth) < MinDepth ? MinDepth : depth;
        return d * MathF.Tan(_fieldOfView * 0.5f * (MathF.PI / 180f));
    }

    /// <summary>Distance to the world plane z = 0, where the 2D world lies.</summary>
    private float PlaneDepth => -Position.Z;

    protected override void OnEnable()
    {
        // Remember where the camera starts, the fallback for a later non-finite position.
        _ = Position;
        Loop.GetModule<RenderWorld>().RegisterCamera(this);
    }

    protected override void OnDisable() => Loop.GetModule<RenderWorld>().UnregisterCamera(this);
}
