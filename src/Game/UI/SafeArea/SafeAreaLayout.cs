/*
 * Copies the shared safe-area anchors onto its own rect transform once, at creation, so SafeArea
 * must be computed beforehand and later refreshes do not reach this layout until it is created
 * anew.
 */
using Engine.Scenes;
using Engine.UI;

namespace Korvex.Helpers;

/// <summary>Stretches its rect transform over the safe area computed at start-up.</summary>
public class SafeAreaLayout : Component
{
    private RectTransform? safeContent;

    protected override void OnCreate()
    {
        safeContent = SceneObject.GetComponent<RectTransform>();
        if (safeContent is null)
        {
            Engine.Logging.Log.Error("SafeAreaLayout on '" + Name + "' needs a rect transform; it does nothing.");
            return;
        }

        safeContent.AnchorMin = SafeArea.AnchorMin;
        safeContent.AnchorMax = SafeArea.AnchorMax;
    }
}
