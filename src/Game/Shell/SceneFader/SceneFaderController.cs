using Engine.Scenes;

namespace Korvex.SceneFader;

/// <summary>
/// Covers the screen while a scene loads and uncovers it afterwards; the game starts covered. <see cref="Shown"/> is
/// true while the screen counts as covered.
/// </summary>
public sealed class SceneFaderController : Component
{
    public BaseSceneFaderAnimation? iosFader;
    public BaseSceneFaderAnimation? androidFader;

    private ISceneFaderAnimation? fader;

    public bool Shown { get; private set; }

    public void ShowImmediately()
    {
        if (Shown || fader is null)
        {
            return;
        }

        fader.ShowImmediately();
        Shown = true;
    }

    public void Show(Action? callback)
    {
        if (Shown || fader is null)
        {
            return;
        }

        fader.Show(() =>
        {
            callback?.Invoke();
            Shown = true;
        });
    }

    public void Hide(Action? callback)
    {
        if (!Shown || fader is null)
        {
            return;
        }

        fader.Hide(() =>
        {
            callback?.Invoke();
            Shown = false;
        });
    }

    public void HideImmediately()
    {
        if (!Shown || fader is null)
        {
            return;
        }

        fader.HideImmediately();
        Shown = false;
    }

    protected override void OnCreate() => fader = androidFader?.SceneObject.GetComponent<ISceneFaderAnimation>();

    protected override void OnStart() => ShowImmediately();
}
