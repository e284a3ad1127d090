using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Korvex.Helpers;

/// <summary>Shows the safe area and the strips above and below it, refreshed every frame.</summary>
public class SafeAreaVisualizer : Component
{
    [Authored] internal RectTransform? safeAreaPanel;
    [Authored] internal RectTransform? topPanel;
    [Authored] internal RectTransform? bottomPanel;

    protected override void OnUpdate()
    {
        SafeArea.Refresh();
        var min = SafeArea.AnchorMin;
        var max = SafeArea.AnchorMax;
        topPanel?.SetAnchors(new Vector2(0f, max.Y), Vector2.One);
        safeAreaPanel?.SetAnchors(min, max);
        bottomPanel?.SetAnchors(Vector2.Zero, new Vector2(1f, min.Y));
    }
}
