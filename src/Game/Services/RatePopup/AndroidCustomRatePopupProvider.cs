/*
 * Instantiates the dialog template, marks the instance persistent and gives its CustomRatePopupUI
 * the store-review provider, which the dialog calls on submitting a rating above four. A missing
 * loop, template or component is logged and ends the call before Initialize.
 */
using Engine.Logging;
using Engine.Scenes;
using Engine.Time;

namespace Korvex.Features.RatePopup;

/// <summary>Opens the game's own five-star dialog; five stars lead on to the store's review.</summary>
public class AndroidCustomRatePopupProvider : IRatePopupProvider
{
    public const string ResourceName = "CustomRatePopupUI";

    /// <inheritdoc/>
    public void ShowRatePopup()
    {
        var loop = EngineLoop.Current;
        var template = loop?.Assets.Load<SceneObject>(ResourceName);
        // Without a loop the template is null too, so both cases share one error.
        if (loop is null || template is null)
        {
            Log.Error("RatePopup: the dialog template " + ResourceName + " is missing.");
            return;
        }

        var dialog = SceneObject.Instantiate(template);
        dialog.Name = ResourceName;
        loop.Scenes.MarkPersistent(dialog);
        var ui = dialog.GetComponent<CustomRatePopupUI>();
        if (ui is null)
        {
            Log.Error("RatePopup: the dialog template " + ResourceName + " has no " + nameof(CustomRatePopupUI) + ".");
            return;
        }

        ui.Initialize(new AndroidRatePopupProvider());
    }
}
