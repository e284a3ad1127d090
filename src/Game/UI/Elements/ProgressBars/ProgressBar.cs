using Engine.Scenes;
using Engine.Tasks;

namespace UI.Elements.ProgressBars;

/// <summary>A bar that shows a fraction from 0 to 1, animated or at once.</summary>
public abstract class ProgressBar : Component
{
    /// <summary>Animates to <paramref name="progress"/>; completes when the bar arrives or a newer call replaces it.</summary>
    public abstract Task SetProgress(float progress);

    public abstract void SetProgressImmediate(float progress);

    public virtual void ResetProgress() => SetProgressImmediate(0f);

    /// <summary>The animated <see cref="SetProgress"/> for callers that never wait, such as per-frame updates.</summary>
    public virtual void AnimateProgress(float progress) => SetProgress(progress).Forget(GetType().Name);
}
