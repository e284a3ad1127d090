using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;

namespace UI.WorldUI;

/// <summary>A pooled floating number over the battlefield.</summary>
public class WorldCanvasText : Component
{
    [Authored] internal Label? _text;

    private LevelWorldCanvas? _owner;
    private Action? _ended;

    public Label? Text => _text;

    public void SetText(string text)
    {
        if (_text is not null)
        {
            _text.Text = text;
        }
    }

    public void SetColor(Color color)
    {
        if (_text is not null)
        {
            _text.Color = color;
        }
    }

    /// <summary>The one end-of-animation callback of this copy, made once so a hit allocates no delegate.</summary>
    internal Action EndedFor(LevelWorldCanvas owner)
    {
        _owner = owner;
        return _ended ??= OnEnded;
    }

    private void OnEnded() => _owner?.OnDamageTextEnded(this);
}
