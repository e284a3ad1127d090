/*
 * Turns a rect, a sprite and a fill amount into one draw call. Paint filters out what cannot or
 * need not be drawn, projects three corners of the rect to screen pixels and describes the element
 * as an origin and two axes. Full, horizontal and vertical fills become a quad cut from those
 * axes, while partial radial fills go to PaintRadial, which builds a triangle fan. Radial geometry
 * is worked out in a unit square, so one point serves as texture coordinate and, mapped through
 * the axes, as screen position.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// A coloured sprite stretched over its rect: a built-in shape or a texture (no sprite draws a plain box).
/// Filled images reveal a part of themselves, horizontally, vertically or radially, by <see cref="FillAmount"/>.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>
    /// Bounds for the angle between outline points of a radial fill. At 2 degrees a full turn takes
    /// 180 steps, or 182 points with the centre and both ends of the sweep.
    /// </summary>
    private const float MinRadialStepDegrees = 2f;
    private const float MaxRadialStepDegrees = 10f;

    [Authored] private float _fillAmount = 1f;

    /// <summary>What to draw; null draws a plain box.</summary>
    public Sprite? Sprite;

    /// <summary>Corner radius of a rounded box, in the element's own units.</summary>
    public float CornerRadius = 24f;

    public ImageType Type = ImageType.Simple;

    public FillMethod FillMethod = FillMethod.Horizontal;

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for the values of each method.</summary>
    public int FillOrigin;

    /// <summary>Direction of radial fills.</summary>
    public bool FillClockwise = true;

    /// <summary>Keep the sprite's own width-to-height ratio inside the rect (textures and circles).</summary>
    public bool PreserveAspect;

    /// <summary>Part of a filled image that shows, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            // Math.Clamp passes NaN through, so it has to be caught first; the previous amount
            // then stays in force.
            if (float.IsNaN(value))
            {
                Log.Warning("UI: image " + Name + " ignored a NaN fill amount.");
                return;
            }

            _fillAmount = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>The texture's pixel size, or the rect's size for shapes.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            // Tries the sprite's own texture first, then a size looked up by texture name. If
            // neither gives a size, the current rect size is returned, so a shape prefers the size
            // it already has.
            if (Sprite is { Texture: not null })
            {
                return Sprite.Rect.Size;
            }

            if (Sprite is { HasTexture: true } && Loop.GetModule<UiSystem>().Textures.TryGetSize(Sprite.TextureName, out var size))
            {
                return size;
            }

            return RectTransform.Size;
        }
    }

    public float PreferredWidth => PreferredSize.X;

    public float PreferredHeight => PreferredSize.Y;

    internal override void Paint(UiPaintContext context)
    {
        var rectTransform = RectTransform;
        var r = rectTransform.Rect;
        if (!float.IsFinite(r.X) || !float.IsFinite(r.Y) || !float.IsFinite(r.Width) || !float.IsFinite(r.Height))
        {
            ReportBadGeometry();
            return;
        }

        var color = Color * Tint;
        color = color with { A = color.A * context.Alpha };
        if (color.A <= 0f || (Type == ImageType.Filled && _fillAmount <= 0f))
        {
            return;
        }

        var sprite = context.System.Textures.Resolve(Sprite);
        // The size checks protect the divisions in FitAspect; a sprite without a native aspect
        // keeps the full rect.
        if (PreserveAspect && context.System.Textures.NativeAspect(sprite) is { } aspect && r.Width > 0f && r.Height > 0f)
        {
            r = FitAspect(r, aspect, rectTransform.Pivot);
        }

        // Three corners are enough, since the fourth follows from the two axes. Taking them
        // through the transform carries rotation and scale into the axes.
        var bottomLeft = context.ToScreen(rectTransform.TransformPoint(new Vector3(r.XMin, r.YMin, 0f)));
        var bottomRight = context.ToScreen(rectTransform.TransformPoint(new Vector3(r.XMax, r.YMin, 0f)));
        var topLeft = context.ToScreen(rectTransform.TransformPoint(new Vector3(r.XMin, r.YMax, 0f)));
        // A finite local rect can still land on a non-finite screen point through its transform or
        // the canvas mapping, hence this second check.
        if (!Finite(bottomLeft) || !Finite(bottomRight) || !Finite(topLeft))
        {
            ReportBadGeometry();
            return;
        }

        var axisU = bottomRight - bottomLeft;
        var axisV = topLeft - bottomLeft;
        if (context.IsCulled(bottomLeft, axisU, axisV))
        {
            return;
        }

        // Converts the corner radius from element units to pixels: a rect 200 wide that covers 400
        // pixels gives 2, so a radius of 24 becomes 48. Only the horizontal scale is measured.
        var pixelsPerUnit = r.Width > 0f ? axisU.Length() / r.Width : 1f;
        var radius = sprite.Shape == SpriteShape.RoundedBox && float.IsFinite(CornerRadius) ? MathF.Max(0f, CornerRadius) * pixelsPerUnit : 0f;

        var uvMin = Vector2.Zero;
        var uvMax = Vector2.One;
        // A filled image at exactly 1 skips this block and is drawn as a whole quad, radial
        // methods included.
        if (Type == ImageType.Filled && _fillAmount < 1f)
        {
            switch (FillMethod)
            {
                case FillMethod.Horizontal:
                    if (FillOrigin == 1)
                    {
                        // At 0.3 from the right, uvMin.X is 0.7, so the range 0.7 to 1 shows.
                        uvMin.X = 1f - _fillAmount;
                    }
                    else
                    {
                        uvMax.X = _fillAmount;
                    }

                    break;
                case FillMethod.Vertical:
                    if (FillOrigin == 1)
                    {
                        uvMin.Y = 1f - _fillAmount;
                    }
                    else
                    {
                        uvMax.Y = _fillAmount;
                    }

                    break;
                default:
                    PaintRadial(context, sprite, color, bottomLeft, axisU, axisV);
                    return;
            }
        }

        // The same fractions cut both the screen corners and the texture range, so a partial fill
        // crops the sprite instead of squeezing it.
        var quad = new UiQuad(
            bottomLeft + axisU * uvMin.X + axisV * uvMin.Y,
            bottomLeft + axisU * uvMin.X + axisV * uvMax.Y,
            bottomLeft + axisU * uvMax.X + axisV * uvMax.Y,
            bottomLeft + axisU * uvMax.X + axisV * uvMin.Y,
            uvMin,
            uvMax,
            radius);
        context.Painter.DrawQuad(quad, sprite, color);
    }

    private static Rect FitAspect(Rect r, float aspect, Vector2 pivot)
    {
        // Shrinks one side and shares the spare room by pivot. A 200 by 100 rect with aspect 1
        // becomes 100 by 100, moved 50 to the right for a pivot of 0.5.
        if (aspect > r.Width / r.Height)
        {
            var height = r.Width / aspect;
            return new Rect(r.X, r.Y + (r.Height - height) * pivot.Y, r.Width, height);
        }

        var width = r.Height * aspect;
        return new Rect(r.X + (r.Width - width) * pivot.X, r.Y, width, r.Height);
    }

    private static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    private void PaintRadial(UiPaintContext context, Sprite sprite, Color color, Vector2 origin, Vector2 axisU, Vector2 axisV)
    {
        RadialLayout(FillMethod, FillOrigin, FillClockwise, out var centre, out var startDegrees, out var rangeDegrees, out var sign);
        var sweep = rangeDegrees * _fillAmount;

        // Steps small enough that the outline strays under half a pixel from the true curve.
        var radius = MathF.Max(axisU.Length(), axisV.Length()) * 0.5f;
        // An arc of radius r stepped by angle a bulges r * a * a / 8 from its chord, and a =
        // sqrt(4 / r) makes that half a pixel. Radius 400 gives 0.1 radians, about 5.7 degrees;
        // radius 100 gives about 11.5, clamped to 10.
        var stepDegrees = radius > 0f ? Math.Clamp(MathF.Sqrt(4f / radius) * Mathf.Rad2Deg, MinRadialStepDegrees, MaxRadialStepDegrees) : MaxRadialStepDegrees;
        var steps = Math.Max(1, (int)MathF.Ceiling(sweep / stepDegrees));
        // These buffers belong to the context and are overwritten by each radial fill, so only the
        // first count entries are handed to the painter.
        var points = context.FanPoints;
        var uvs = context.FanUvs;
        var count = 0;
        var circle = sprite.Shape == SpriteShape.Circle;
        uvs[count] = centre;
        points[count++] = origin + axisU * centre.X + axisV * centre.Y;
        // Runs to steps inclusive so that both ends of the sweep get a point. The length check
        // stops the outline at the end of the buffer.
        for (var i = 0; i <= steps && count < points.Length; i++)
        {
            var degrees = startDegrees + sign * sweep * i / steps;
            var radians = degrees * Mathf.Deg2Rad;
            var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
            var edge = circle ? RayToCircle(centre, direction) : RayToSquare(centre, direction);
            uvs[count] = edge;
            points[count++] = origin + axisU * edge.X + axisV * edge.Y;
        }

        context.Painter.DrawFan(points.AsSpan(0, count), uvs.AsSpan(0, count), sprite, color);
    }

    /// <summary>Centre (unit square), clockwise start angle, range and turning sign of a radial fill.</summary>
    internal static void RadialLayout(FillMethod method, int origin, bool clockwise, out Vector2 centre, out float start, out float range, out float sign)
    {
        // Wraps any integer into 0..3, negatives included: 5 becomes 1 and -1 becomes 3.
        origin = ((origin % 4) + 4) % 4;
        sign = clockwise ? -1f : 1f;
        switch (method)
        {
            case FillMethod.Radial90:
                range = 90f;
                centre = origin switch { 0 => new Vector2(0f, 0f), 1 => new Vector2(0f, 1f), 2 => new Vector2(1f, 1f), _ => new Vector2(1f, 0f) };
                // Angles are in degrees with 0 pointing right and 90 up. From the bottom-left
                // corner a clockwise fill starts at 90 and turns down to 0.
                start = origin switch { 0 => 90f, 1 => 0f, 2 => -90f, _ => 180f };
                break;
            case FillMethod.Radial180:
                range = 180f;
                centre = origin switch { 0 => new Vector2(0.5f, 0f), 1 => new Vector2(0f, 0.5f), 2 => new Vector2(0.5f, 1f), _ => new Vector2(1f, 0.5f) };
                start = origin switch { 0 => 180f, 1 => 90f, 2 => 0f, _ => -90f };
                break;
            default:
                range = 360f;
                centre = new Vector2(0.5f, 0.5f);
                start = origin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                // Returns before the shift below, as a full turn starts from the same edge in both
                // directions.
                return;
        }

        // Counter-clockwise fills start from the far end of the clockwise sweep.
        if (!clockwise)
        {
            // For the bottom-left corner this moves the start from 90 to 0, and the positive sign
            // then sweeps up to 90 over the same quarter.
            start -= range;
        }
    }

    private static Vector2 RayToSquare(Vector2 from, Vector2 direction)
    {
        // Finds where the ray leaves the unit square: each axis gives the distance to the side it
        // heads for, and the nearer one wins. From the centre at 45 degrees both are about 0.707,
        // which lands on the corner (1, 1). Components within 1e-6 of zero are skipped to avoid
        // dividing by them, and if both are skipped the starting point is returned.
        var t = float.MaxValue;
        if (direction.X > 1e-6f)
        {
            t = MathF.Min(t, (1f - from.X) / direction.X);
        }
        else if (direction.X < -1e-6f)
        {
            t = MathF.Min(t, -from.X / direction.X);
        }

        if (direction.Y > 1e-6f)
        {
            t = MathF.Min(t, (1f - from.Y) / direction.Y);
        }
        else if (direction.Y < -1e-6f)
        {
            t = MathF.Min(t, -from.Y / direction.Y);
        }

        return t == float.MaxValue ? from : from + direction * MathF.Max(0f, t);
    }

    private static Vector2 RayToCircle(Vector2 from, Vector2 direction)
    {
        // Far intersection with the circle of radius 0.5 about (0.5, 0.5).
        var offset = from - new Vector2(0.5f, 0.5f);
        // Solves t * t + 2 * b * t + c = 0, which relies on direction having length 1, and takes
        // the larger root. From (0.5, 0) straight up, b is -0.5 and c is 0, so t is 1 and the ray
        // ends at (0.5, 1).
        var b = Vector2.Dot(offset, direction);
        var c = offset.LengthSquared() - 0.25f;
        var discriminant = b * b - c;
        // A ray that misses or only touches the circle gets t = 0 and returns its start, so that
        // part of the fan collapses onto the centre. This happens for fills from a corner, which
        // lies outside the circle: from (0, 0) along the bottom edge the discriminant is 0.
        var t = discriminant > 0f ? -b + MathF.Sqrt(discriminant) : 0f;
        return from + direction * MathF.Max(0f, t);
    }
}
