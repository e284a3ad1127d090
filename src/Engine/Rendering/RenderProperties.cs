using Engine.Logging;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Per-renderer shader-style values, read and written by name: "_Color" is the flash colour and "_Blend" how far
/// (0..1) the renderer's own colours are mixed towards it. A hit flash tweens "_Blend" and applies the block.
/// </summary>
public sealed class RenderProperties
{
    /// <summary>Property name of the flash colour.</summary>
    public const string ColorName = "_Color";
    /// <summary>Property name of the flash amount.</summary>
    public const string BlendName = "_Blend";

    private Color _flashColor = Color.White;
    private float _blend;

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

    /// <summary>Sets a colour property; only the flash colour is known, others are logged and ignored.</summary>
    public void SetColor(string name, Color value)
    {
        if (name == ColorName)
        {
            _flashColor = value;
        }
        else
        {
            Unknown(name);
        }
    }

    /// <summary>A colour property's value (clear for an unknown name).</summary>
    public Color GetColor(string name) => name == ColorName ? _flashColor : Color.Clear;

    /// <summary>Takes every value of <paramref name="other"/>.</summary>
    public void CopyFrom(RenderProperties other)
    {
        _flashColor = other._flashColor;
        _blend = other._blend;
    }

    /// <summary>Back to no flash.</summary>
    public void Clear()
    {
        _flashColor = Color.White;
        _blend = 0f;
    }

    /// <summary>The colour <paramref name="baseColor"/> shows with this block applied (alpha kept).</summary>
    public Color Apply(Color baseColor)
    {
        if (_blend <= 0f)
        {
            return baseColor;
        }

        var mixed = Color.LerpUnclamped(baseColor, _flashColor, _blend);
        return mixed with { A = baseColor.A };
    }

    private static void Unknown(string name) =>
        Log.Warning("Rendering: no render property named '" + name + "' (known: " + ColorName + ", " + BlendName + "); ignored.");
}
