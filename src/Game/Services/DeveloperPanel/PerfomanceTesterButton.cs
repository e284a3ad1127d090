using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;

namespace Korvex.DeveloperUtilities;

/// <summary>An on/off button of the performance tester: green while its state is on, red while off.</summary>
public class PerfomanceTesterButton : Component
{
    public static readonly Color OnColor = new(0f, 1f, 0f, 1f);
    public static readonly Color OffColor = new(1f, 0f, 0f, 1f);

    public Label text = null!;
    public Button button = null!;
    public Func<bool> predicate = static () => false;
    public Action<bool> execute = static _ => { };

    /// <summary>Labels the button, keeps its state accessors and colours it.</summary>
    public void Setup(string label, Func<bool> predicate, Action<bool> execute)
    {
        text.Text = label;
        this.predicate = predicate;
        this.execute = execute;
        button.Clicked += Press;
        Recolor();
    }

    public void Press()
    {
        execute(!predicate());
        Recolor();
    }

    private void Recolor()
    {
        if (button.TargetGraphic is { } graphic)
        {
            graphic.Color = predicate() ? OnColor : OffColor;
        }
    }
}
