using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// Draws a <see cref="Sprite"/> (a built-in shape or a texture) of <see cref="Size"/> world units around its
/// <see cref="Pivot"/>, tinted, optionally flipped, placed by its transform (position, z rotation, scale).
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    [Authored]
    private Sprite _sprite = Sprite.FromShape(SpriteShape.Box);

    [Authored]
    private Vector2 _size = Vector2.One;

    [Authored]
    private Vector2 _pivot = new(0.5f, 0.5f);

    [Authored]
    private Color _tint = Color.White;

    [Authored]
    private bool _flipX;

    [Authored]
    private bool _flipY;

    /// <summary>What is drawn; null draws a box.</summary>
    public Sprite Sprite
    {
        get => _sprite;
        set => _sprite = value ?? Sprite.FromShape(SpriteShape.Box);
    }

    /// <summary>Shorthand: draw a built-in shape.</summary>
    public SpriteShape Shape
    {
        get => _sprite.Shape;
        set => _sprite = Sprite.FromShape(value);
    }

    /// <summary>Width and height in world units before the transform's scale; both must be finite and above 0.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (!Finite.IsPositive(value))
            {
                RefusedSetting.Report(Describe(), "size", value, _size);
                return;
            }

            _size = value;
        }
    }

    /// <summary>The point of the sprite that sits on the transform's position: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                RefusedSetting.Report(Describe(), "pivot", value, _pivot);
                return;
            }

            _pivot = value;
        }
    }

    /// <summary>Colour multiplied into the sprite (its alpha fades it).</summary>
    public Color Tint
    {
        get => _tint;
        set => _tint = value;
    }

    /// <summary>Mirrors the sprite left to right.</summary>
    public bool FlipX
    {
        get => _flipX;
        set => _flipX = value;
    }

    /// <summary>Mirrors the sprite top to bottom.</summary>
    public bool FlipY
    {
        get => _flipY;
        set => _flipY = value;
    }

    /// <summary>The tint with the flash of <see cref="Renderer.Properties"/> mixed in: what a plain shape is filled with.</summary>
    public Color DrawColor => Properties.Apply(_tint);

    /// <summary>World position of the sprite's centre, taking size, pivot, flips, rotation and scale into account.</summary>
    public Vector3 WorldCenter
    {
        get
        {
            var transform = Transform;
            var scale = transform.LossyScale;
            var local = new Vector3((0.5f - _pivot.X) * _size.X * (_flipX ? -1f : 1f), (0.5f - _pivot.Y) * _size.Y * (_flipY ? -1f : 1f), 0f);
            return transform.Position + Vector3.Transform(local * scale, transform.Rotation);
        }
    }
}
