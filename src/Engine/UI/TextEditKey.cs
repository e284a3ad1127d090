namespace Engine.UI;

/// <summary>Editing keys an input field understands.</summary>
public enum TextEditKey
{
    Backspace,
    Submit,
    Cancel,
}
