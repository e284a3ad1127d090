namespace Features.SimpleAnimation.TextAddon.Helpers;

/// <summary>Character handles of a text animator.</summary>
public static class SimpleAnimationExtensions
{
    /// <summary>One handle per character from index 0, while the index is below the animator's current count.</summary>
    public static IEnumerable<TextAnimatorCharData> GetCharData(this LabelTextAnimator animator)
    {
        for (var i = 0; i < animator.CharacterCount; i++)
        {
            yield return new TextAnimatorCharData(animator, i);
        }
    }
}
