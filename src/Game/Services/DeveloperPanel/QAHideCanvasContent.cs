using Engine.UI;

/// <summary>Hides and shows the canvas on its own object.</summary>
public class QAHideCanvasContent : QAHideContentBase
{
    public Canvas? canvas;

    public override void ToggleContent()
    {
        if (canvas is not null)
        {
            canvas.Enabled = !canvas.Enabled;
        }
    }

    protected override void OnCreate() => canvas ??= SceneObject.GetComponent<Canvas>();
}
