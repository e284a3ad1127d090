using Engine.UI;
using OstrumDev.Helpers;

namespace Korvex.UI;

/// <summary>A typewriter: the label's text appears one character at a time.</summary>
public class Tutorial_TypeText : TutorialItem
{
    /// <summary>What <see cref="time"/> measures.</summary>
    public enum TimeType
    {
        TimeForEachChar = 0,
        FullTime = 1,
    }

    public Label? text;

    public float time;

    public TimeType timeType;

    private CoroutineItem? _typing;
    private List<char> _characters = new();
    private Action<int>? _typeCharacter;

    /// <summary>Shows the hint and types the label's current text again from empty.</summary>
    public override void Play()
    {
        base.Play();
        if (text is null)
        {
            return;
        }

        // A replay types what is on the label now; the earlier typist stops so the two never interleave.
        _typing?.Stop();
        _characters = new List<char>(text.Text);
        text.Text = string.Empty;
        var interval = timeType == TimeType.FullTime && _characters.Count > 0 ? time / _characters.Count : time;
        _typeCharacter ??= TypeCharacter;
        _typing = CoroutineTemplate.RepeatCoroutine(this, _characters.Count, interval, _typeCharacter);
    }

    private void TypeCharacter(int index)
    {
        if (text is not null)
        {
            text.Text += _characters[index];
        }
    }
}
