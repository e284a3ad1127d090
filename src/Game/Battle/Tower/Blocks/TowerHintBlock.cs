using OstrumDev.Features.Displayers;

namespace Tower;

/// <summary>Marks the slot where a dragged block will land; its displayer shows it while a block is dragged.</summary>
public class TowerHintBlock : TowerBlock
{
    public BaseDisplayer? Displayer;

    public void Initialize() => Displayer?.Initialize();
}
