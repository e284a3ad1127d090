using Engine.Scenes;

namespace Tower;

/// <summary>Marks the slot where a dragged block will land; hidden until a drag starts.</summary>
public class TowerHintBlock : TowerBlock
{
    /// <summary>The marker's look, shown while a block is dragged.</summary>
    public SceneObject? Displayer;

    public void Initialize() => Displayer?.SetActive(false);

    public void Show() => Displayer?.SetActive(true);

    public void Hide() => Displayer?.SetActive(false);
}
