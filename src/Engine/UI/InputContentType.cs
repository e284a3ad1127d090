namespace Engine.UI;

/// <summary>What an input field shows of its text.</summary>
public enum InputContentType
{
    Standard,

    /// <summary>Every character is shown as the mask character.</summary>
    Password,
}
