namespace Features.SimpleAnimation.CoreModule.Helpers;

/// <summary>When an animation's start values are applied.</summary>
public enum SetStartValuesType
{
    OnAnimationStart = 0,
    OnDelayEnd = 1,
}
