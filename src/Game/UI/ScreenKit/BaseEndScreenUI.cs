namespace Korvex.UI;

/// <summary>The common base of the kit's win and lose screens.</summary>
public class BaseEndScreenUI : AnimatedPanelsScreenUI
{
}
