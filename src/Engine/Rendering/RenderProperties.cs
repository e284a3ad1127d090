using Engine.Logging;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Per-renderer shader-style values, read and written by name: "_Color" is the flash colour and "_Blend" how far
/// (0..1) the renderer's own colours are mixed towards it; "_EmissionColor" is light the renderer gives off, added to
/// its colours (opaque black, adding nothing, unless set). A hit flash tweens "_Blend" and applies the block.
/// </summary>
public sealed class RenderProperties
{
    /// <summary>Property name of the flash colour.</summary>
    public const string ColorName = "_Color";
    /// <summary>Property name of the flash amount.</summary>
    public const string BlendName = "_Blend";
    /// <summary>Property name of the emitted colour.</summary>
    public const string EmissionColorName = "_EmissionColor";

    private Color _flashColor = Color.White;
    private float _blend;
    private Color _emissionColor = Color.Black;

    /// <summary>The colour a flash mixes in.</summary>
    public Color FlashColor
    {
        get => _flashColor;
        set => _flashColor = value;
    }

    /// <summary>Mix towards <see cref="FlashColor"/>, clamped to 0..1; NaN becomes 0.</summary>
    public float Blend
    {
        get => _blend;
        set => _blend = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>The colour added to the renderer's own (alpha unused).</summary>
    public Color EmissionColor
    {
        get => _emissionColor;
        set => _emissionColor = value;
    }

    /// <summary>Whether <paramref name="name"/> is a colour property of the block.</summary>
    public bool HasColor(string name) => name is ColorName or EmissionColorName;

    /// <summary>Sets a float property; only the flash amount is known, others are logged and ignored.</summary>
    public void SetFloat(string name, float value)
    {
        if (name == BlendName)
        {
            Blend = value;
        }
        else
        {
            Unknown(name);
        }
    }

    /// <summary>A float property's value (0 for an unknown name).</summary>
    public float GetFloat(string name) => name == BlendName ? _blend : 0f;

    /// <summary>Sets a colour property; only the flash and emitted colours are known, others are logged and ignored.</summary>
    public void SetColor(string name, Color value)
    {
        switch (name)
        {
            case ColorName:
                _flashColor = value;
                break;
            case EmissionColorName:
                _emissionColor = value;
                break;
            default:
                Unknown(name);
                break;
        }
    }

    /// <summary>A colour property's value (clear for an unknown name).</summary>
    public Color GetColor(string name) => name switch
    {
        ColorName => _flashColor,
        EmissionColorName => _emissionColor,
        _ => Color.Clear,
    };

    /// <summary>Takes every value of <paramref name="other"/>.</summary>
    public void CopyFrom(RenderProperties other)
    {
        _flashColor = other._flashColor;
        _blend = other._blend;
        _emissionColor = other._emissionColor;
    }

    /// <summary>Back to no flash.</summary>
    public void Clear()
    {
        _flashColor = Color.White;
        _blend = 0f;
        _emissionColor = Color.Black;
    }

    /// <summary>The colour <paramref name="baseColor"/> shows with this block applied (alpha kept).</summary>
    public Color Apply(Color baseColor)
    {
        var color = baseColor;
        if (_blend > 0f)
        {
            color = Color.LerpUnclamped(baseColor, _flashColor, _blend) with { A = baseColor.A };
        }

        if (_emissionColor.R > 0f || _emissionColor.G > 0f || _emissionColor.B > 0f)
        {
            color = new Color(
                MathF.Min(1f, color.R + MathF.Max(0f, _emissionColor.R)),
                MathF.Min(1f, color.G + MathF.Max(0f, _emissionColor.G)),
                MathF.Min(1f, color.B + MathF.Max(0f, _emissionColor.B)),
                color.A);
        }

        return color;
    }

    private static void Unknown(string name) =>
        Log.Warning("Rendering: no render property named '" + name + "' (known: " + ColorName + ", " + BlendName + ", " + EmissionColorName + "); ignored.");
}
