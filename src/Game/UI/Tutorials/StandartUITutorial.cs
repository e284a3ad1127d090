/*
 * Moves a tutorial through two waits, each ended by an observer raising its completion event. Init
 * hooks Show and Finish to those events and must run before TryStart, which begins the first wait.
 * Show reveals the context and begins the second; Finish hides it and reports completion to the
 * base class. A missing observer means no wait, so with neither set, TryStart runs through to
 * completion in one call.
 */
using Engine.Scenes;
using Features.SimpleAnimation.CoreModule.Helpers;

namespace Tutorials;

/// <summary>
/// A tutorial that shows its guidance once its start condition is met and completes once its end condition is met.
/// Authored events hook scene actions (a time-scale change, a sound) to its steps.
/// </summary>
public class StandartUITutorial : Tutorial
{
    [Authored] internal TutorialObserver? _startObserver;
    [Authored] internal TutorialObserver? _endObserver;
    [Authored] internal List<Action> _onStartObserverActivated = new();
    [Authored] internal List<Action> _onStart = new();
    [Authored] internal List<Action> _onStartWithoutAnim = new();
    [Authored] internal List<Action> _onComplete = new();
    [Authored] internal Transform? _context;

    private Action? _show;
    private Action? _finish;
    private Action? _shown;

    public override void Init()
    {
        _show = Show;
        _finish = Finish;
        _shown = OnShown;
        if (_startObserver is not null)
        {
            _startObserver.OnComplete += _show;
        }

        if (_endObserver is not null)
        {
            _endObserver.OnComplete += _finish;
        }

        _context?.SceneObject.SetActive(false);
    }

    public override void TryStart()
    {
        Invoke(_onStartObserverActivated);
        if (_startObserver is null)
        {
            Show();
            return;
        }

        _startObserver.StartObserve();
    }

    private static void Invoke(List<Action> actions)
    {
        for (var i = 0; i < actions.Count; i++)
        {
            actions[i]();
        }
    }

    private void Show()
    {
        if (_startObserver is not null)
        {
            // Unhooked first, so a start condition raised again can't show the guidance twice.
            _startObserver.OnComplete -= _show;
        }

        Invoke(_onStartWithoutAnim);
        if (_context is not null)
        {
            _context.SceneObject.SetActiveWithAnimation(_shown);
        }
        else
        {
            OnShown();
        }

        if (_endObserver is null)
        {
            Finish();
            return;
        }

        _endObserver.StartObserve();
    }

    /// <summary>
    /// Runs as the show animation's callback, or directly from Show when there is no context to
    /// animate.
    /// </summary>
    private void OnShown() => Invoke(_onStart);

    private void Finish()
    {
        if (_endObserver is not null)
        {
            _endObserver.OnComplete -= _finish;
        }

        _context?.SceneObject.SetInactiveWithAnimation();
        // These actions run before SetComplete saves progress and notifies listeners, so a
        // following tutorial begins only after, say, the time scale was restored.
        Invoke(_onComplete);
        SetComplete();
    }
}
