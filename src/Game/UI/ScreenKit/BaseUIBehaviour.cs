using Engine.Scenes;

namespace Korvex.UI;

/// <summary>The screen kit's show/hide base: shows and hides its <see cref="content"/> and tells listeners.</summary>
public class BaseUIBehaviour : Component
{
    public bool hideOnInit;

    public SceneObject? content;

    /// <summary>Raised when the screen is shown.</summary>
    public event Action? OnShow;

    /// <summary>Raised when the content has been deactivated.</summary>
    public event Action? OnHide;

    /// <summary>Editor-time validation hook; nothing to check here.</summary>
    public virtual void OnValidate()
    {
    }

    /// <summary>Runs once when the component starts.</summary>
    public virtual void Init()
    {
        if (hideOnInit)
        {
            HideInstant();
        }
    }

    /// <summary>Activates the content.</summary>
    public virtual void Show()
    {
        content?.SetActive(true);
        OnShow?.Invoke();
    }

    /// <summary>Hides the content; subclasses animate it first.</summary>
    public virtual void Hide() => HideInstant();

    /// <summary>Deactivates the content at once.</summary>
    public virtual void HideInstant()
    {
        content?.SetActive(false);
        OnHide?.Invoke();
    }

    protected override void OnStart() => Init();
}
