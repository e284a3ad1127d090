using System.Diagnostics.CodeAnalysis;
using Engine.Logging;
using Engine.Scenes;

namespace OstrumDev.Features.Displayers;

/// <summary>
/// Shows and hides one piece of content, animated or at once, and tells listeners when showing or hiding starts and
/// completes. Holders call <see cref="Initialize"/> once before the first show or hide.
/// </summary>
public abstract class BaseDisplayer : Component
{
    private bool _reportedMissing;

    /// <summary>Flips when showing or hiding starts, not when it completes.</summary>
    public bool IsHidden { get; protected set; }

    public event Action? OnShowStarted;

    public event Action? OnShowCompleted;

    public event Action? OnHideStarted;

    public event Action? OnHideCompleted;

    /// <summary>Caches the shown state and hooks the displayer up; later calls do nothing.</summary>
    public abstract void Initialize();

    public virtual void Hide() => RaiseOnHideStarted();

    public virtual void Show() => RaiseOnShowStarted();

    public virtual void HideImmediate()
    {
        RaiseOnHideStarted();
        RaiseOnHideCompleted();
    }

    public virtual void ShowImmediate()
    {
        RaiseOnShowStarted();
        RaiseOnShowCompleted();
    }

    protected virtual void RaiseOnShowCompleted()
    {
        IsHidden = false;
        OnShowCompleted?.Invoke();
    }

    protected virtual void RaiseOnHideCompleted()
    {
        IsHidden = true;
        OnHideCompleted?.Invoke();
    }

    protected virtual void RaiseOnShowStarted()
    {
        IsHidden = false;
        OnShowStarted?.Invoke();
    }

    protected virtual void RaiseOnHideStarted()
    {
        IsHidden = true;
        OnHideStarted?.Invoke();
    }

    /// <summary>True (after one log line) when an editor reference was never set.</summary>
    protected bool IsMissing([NotNullWhen(false)] object? reference, string field)
    {
        if (reference is not null)
        {
            return false;
        }

        if (!_reportedMissing)
        {
            _reportedMissing = true;
            Log.Error(GetType().Name + " on '" + Name + "': " + field + " is not set; it shows and hides without animating.");
        }

        return true;
    }

    /// <summary>Turns the content's object on or off, unless the displayer keeps it active while hidden or has none.</summary>
    protected static void SetContentObjectActive(Transform? content, bool dontDisableOnHide, bool active)
    {
        if (!dontDisableOnHide && content is not null)
        {
            content.SceneObject.SetActive(active);
        }
    }
}
