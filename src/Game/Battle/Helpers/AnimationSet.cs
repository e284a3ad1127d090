namespace Helpers;

/// <summary>
/// An authored duration and curve, used by hit flashes and damage numbers. Only the duration exists so far; the
/// curve and ease come with the level's visual helpers.
/// </summary>
[Serializable]
public class AnimationSet
{
    public float Duration;
}
