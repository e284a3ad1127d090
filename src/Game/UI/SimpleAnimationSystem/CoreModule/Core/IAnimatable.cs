namespace Features.SimpleAnimation.CoreModule.Core;

/// <summary>One unit of the simple-animation library: an animation component or a helper that groups them.</summary>
public interface IAnimatable
{
    /// <summary>Starts; the callback runs once this unit's animation has ended.</summary>
    void PlayAnimation(Action? onAnimationEndCallback);

    /// <summary>Stops where it is.</summary>
    void StopAnimation();

    /// <summary>Reacts to the owning object having been disabled.</summary>
    void OnDisabled();

    /// <summary>Puts the target in its starting state.</summary>
    void SetStartValue();
}
