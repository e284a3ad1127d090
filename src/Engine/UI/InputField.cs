using System.Text;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// A one-line text entry: a click focuses it, typed characters from the host's keyboard go into <see cref="Text"/>
/// (up to <see cref="CharacterLimit"/>), Backspace deletes, Enter ends the edit. The label shows the text, masked in
/// password mode; the placeholder shows while the text is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    [Authored] private string _text = string.Empty;
    private readonly StringBuilder _display = new();

    /// <summary>The label that shows the text.</summary>
    public Label? TextComponent;

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder;

    public InputContentType ContentType = InputContentType.Standard;

    public char MaskCharacter = '*';

    /// <summary>Most characters accepted; 0 means no limit.</summary>
    public int CharacterLimit;

    /// <summary>Raised after every change of the text.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised when editing ends (Enter, focus lost).</summary>
    public event Action<string>? EditEnded;

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (CharacterLimit > 0 && value.Length > CharacterLimit)
            {
                value = value[..CharacterLimit];
            }

            if (value == _text)
            {
                return;
            }

            _text = value;
            RefreshDisplay();
            ValueChanged?.Invoke(_text);
        }
    }

    public void OnPointerClick(UiPointerEvent pointer)
    {
        if (IsInteractable())
        {
            Loop.GetModule<UiSystem>().Focus(this);
        }
    }

    /// <summary>Takes one typed character (control characters are ignored).</summary>
    internal void Type(int codepoint)
    {
        if (!IsInteractable() || codepoint < 32 || codepoint == 127 || codepoint > char.MaxValue)
        {
            return;
        }

        if (CharacterLimit > 0 && _text.Length >= CharacterLimit)
        {
            return;
        }

        Text = _text + (char)codepoint;
    }

    internal void Press(TextEditKey key)
    {
        switch (key)
        {
            case TextEditKey.Backspace when _text.Length > 0:
                Text = _text[..^1];
                break;
            case TextEditKey.Submit:
            case TextEditKey.Cancel:
                Loop.GetModule<UiSystem>().Focus(null);
                break;
        }
    }

    internal void BeginEditing()
    {
        IsFocused = true;
        RefreshDisplay();
    }

    internal void EndEditing()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        RefreshDisplay();
        EditEnded?.Invoke(_text);
    }

    protected override void OnEnable() => RefreshDisplay();

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused && Loop.FindModule<UiSystem>() is { } system)
        {
            system.Focus(null);
        }
    }

    private void RefreshDisplay()
    {
        if (Placeholder is not null)
        {
            Placeholder.Enabled = _text.Length == 0 && !IsFocused;
        }

        if (TextComponent is null)
        {
            return;
        }

        _display.Clear();
        if (ContentType == InputContentType.Password)
        {
            _display.Append(MaskCharacter, _text.Length);
        }
        else
        {
            _display.Append(_text);
        }

        if (IsFocused)
        {
            _display.Append('|');
        }

        // Typed text is shown as typed, never read as tags.
        TextComponent.RichText = false;
        TextComponent.Text = _display.ToString();
    }
}
