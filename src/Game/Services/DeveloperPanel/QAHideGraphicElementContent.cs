using Engine.UI;

/// <summary>Makes the UI graphic on its own object transparent and restores its alpha, colour unchanged.</summary>
public class QAHideGraphicElementContent : QAHideContentBase
{
    public Graphic? maskableGraphic;
    public float defaultAlpha;

    public override void ToggleContent()
    {
        if (maskableGraphic is null)
        {
            return;
        }

        maskableGraphic.Color = maskableGraphic.Color with { A = maskableGraphic.Color.A > 0f ? 0f : defaultAlpha };
    }

    protected override void OnCreate()
    {
        maskableGraphic ??= SceneObject.GetComponent<Graphic>();
        defaultAlpha = maskableGraphic?.Color.A ?? 0f;
    }
}
