using Engine.Scenes;
using Engine.UI;

namespace Tutorials;

/// <summary>Met when its button is clicked after observing began; the listener stays.</summary>
public class ClickObserver : TutorialObserver
{
    [Authored] internal Button? _mainButton;

    private Action? _clicked;

    public override void StartObserve()
    {
        if (_mainButton is null)
        {
            Engine.Logging.Log.Error("ClickObserver on '" + Name + "': its button is not set; it never completes.");
            return;
        }

        _mainButton.Clicked += _clicked ??= StopObserve;
    }
}
