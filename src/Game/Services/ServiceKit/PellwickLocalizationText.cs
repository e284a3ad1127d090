using Engine.Logging;
using Engine.Scenes;
using Engine.UI;
using PellwickSpace;

/// <summary>Shows the translation of its key on the label beside it, read once when it starts.</summary>
public class PellwickLocalizationText : Component
{
    public string key = "";

    public TextTransformation textTransformation;

    private Label? textComponent;

    /// <summary>How a shown text is cased.</summary>
    public enum TextTransformation
    {
        AsIs = 0,
        ToLower = 1,
        ToUpper = 2,
    }

    protected override void OnStart()
    {
        textComponent ??= GetComponent<Label>();
        if (textComponent is null)
        {
            Log.Error("No Text component attached!!");
            return;
        }

        var text = PellwickLocalization.GetLocalizedText(key);
        if (PellwickLocalization.keyNotFound)
        {
            text = textComponent.Text;
        }

        text = textTransformation switch
        {
            TextTransformation.ToUpper => text.ToUpperInvariant(),
            TextTransformation.ToLower => text.ToLowerInvariant(),
            _ => text,
        };
        textComponent.Text = text;
    }
}
