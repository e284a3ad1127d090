using Engine.Logging;
using Engine.Time;

namespace Engine.Device;

/// <summary>
/// The phone's haptics plug-in as a desktop stand-in: selection ticks and vibrations are counted and logged, and a
/// global switch turns both off. Get it with <c>loop.GetModule&lt;Haptics&gt;()</c>.
/// </summary>
public sealed class Haptics : IEngineModule
{
    /// <summary>The global switch; while false, ticks and vibrations do nothing.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Selection ticks played since the loop started.</summary>
    public int SelectionCount { get; private set; }

    /// <summary>Vibrations played since the loop started.</summary>
    public int VibrationCount { get; private set; }

    void IEngineModule.Attach(EngineLoop loop)
    {
    }

    /// <summary>A short selection tick, as for a button press.</summary>
    public void Selection()
    {
        if (!Enabled)
        {
            return;
        }

        SelectionCount++;
        Log.Debug("Haptics: selection tick.");
    }

    /// <summary>A plain vibration.</summary>
    public void Vibrate()
    {
        if (!Enabled)
        {
            return;
        }

        VibrationCount++;
        Log.Debug("Haptics: vibration.");
    }
}
