using Engine.Scenes;
using Engine.UI;

namespace Korvex.SceneFader;

/// <summary>
/// Covers the screen while a scene loads and uncovers it afterwards; the game starts covered. <see cref="Shown"/> is
/// true while the screen counts as covered, and the canvas group on this object shields the UI from the start of a
/// cover until the end of the reveal.
/// </summary>
public sealed class SceneFaderController : Component
{
    /// <summary>Kept for the other platform's build; never read.</summary>
    public BaseSceneFaderAnimation? iosFader;

    /// <summary>The object that carries the animation in use.</summary>
    public BaseSceneFaderAnimation? androidFader;

    private ISceneFaderAnimation? fader;
    private CanvasGroup? canvasGroup;

    /// <summary>True while the screen counts as covered.</summary>
    public bool Shown { get; private set; }

    /// <summary>Jumps to covered and raises the input shield; ignored when already covered.</summary>
    public void ShowImmediately()
    {
        if (Shown || fader is null || canvasGroup is null)
        {
            return;
        }

        fader.ShowImmediately();
        canvasGroup.BlocksRaycasts = true;
        Shown = true;
    }

    /// <summary>
    /// Plays the cover; <paramref name="callback"/> runs once covered, just before <see cref="Shown"/> turns true.
    /// Ignored (the callback too) when already covered.
    /// </summary>
    public void Show(Action? callback)
    {
        if (Shown || fader is null || canvasGroup is null)
        {
            return;
        }

        fader.Show(() =>
        {
            callback?.Invoke();
            Shown = true;
        });
        canvasGroup.BlocksRaycasts = true;
    }

    /// <summary>
    /// Plays the reveal; once uncovered the shield comes down, <paramref name="callback"/> runs and then
    /// <see cref="Shown"/> turns false. Ignored (the callback too) unless covered.
    /// </summary>
    public void Hide(Action? callback)
    {
        if (!Shown || fader is null || canvasGroup is null)
        {
            return;
        }

        var group = canvasGroup;
        fader.Hide(() =>
        {
            group.BlocksRaycasts = false;
            callback?.Invoke();
            Shown = false;
        });
    }

    /// <summary>Jumps to uncovered and lowers the shield; ignored unless covered.</summary>
    public void HideImmediately()
    {
        if (!Shown || fader is null || canvasGroup is null)
        {
            return;
        }

        fader.HideImmediately();
        canvasGroup.BlocksRaycasts = false;
        Shown = false;
    }

    protected override void OnCreate()
    {
        canvasGroup = SceneObject.GetComponent<CanvasGroup>();
        fader = androidFader?.SceneObject.GetComponent<ISceneFaderAnimation>();
    }

    protected override void OnStart() => ShowImmediately();
}
