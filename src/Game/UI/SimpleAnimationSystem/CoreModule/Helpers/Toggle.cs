/*
 * Stores an on/off choice as an enum and lets it be used as a plain bool: both implicit
 * conversions go through IsEnable, which reads and writes the one field.
 */
using Engine.Mathematics;

namespace Features.SimpleAnimation.CoreModule.Helpers;

/// <summary>An authored on/off switch.</summary>
[Serializable]
public class Toggle
{
    public OnOffType toggle = OnOffType.Off;

    /// <summary>
    /// On is zero, so a zeroed value reads as on, although a new Toggle starts as Off.
    /// </summary>
    public enum OnOffType
    {
        On = 0,
        Off = 1,
    }

    public bool IsEnable
    {
        get => toggle == OnOffType.On;
        set => toggle = value ? OnOffType.On : OnOffType.Off;
    }

    public static implicit operator bool(Toggle value) => value.IsEnable;

    public static implicit operator Toggle(bool value) => new() { IsEnable = value };

    /// <summary>The colour the switch is shown in.</summary>
    public Color GetColor() => IsEnable ? new Color(0.4198113f, 1f, 0.4198113f, 1f) : new Color(1f, 0.4198113f, 0.4198113f, 1f);
}
