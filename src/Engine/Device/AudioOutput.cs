using Engine.Logging;
using Engine.Time;

namespace Engine.Device;

/// <summary>
/// The game's global audio volume, from 0 (muted) to 1. The desktop host plays no sound yet; the setting is kept so
/// whatever plays sound later follows it. Get it with <c>loop.GetModule&lt;AudioOutput&gt;()</c>.
/// </summary>
public sealed class AudioOutput : IEngineModule
{
    private float _volume = 1f;

    /// <summary>The global volume; values outside 0..1 are clamped, a non-number is logged and ignored.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (float.IsNaN(value))
            {
                Log.Warning("Audio: volume " + value + " is not a number; it stays " + _volume + ".");
                return;
            }

            _volume = Math.Clamp(value, 0f, 1f);
        }
    }

    void IEngineModule.Attach(EngineLoop loop)
    {
    }
}
