namespace Engine.Tweening;

/// <summary>Something that refers to a tween: a <see cref="Tween"/> or a <see cref="Sequence"/>.</summary>
public interface ITweenHandle
{
    /// <summary>The plain tween handle of the same tween.</summary>
    Tween AsTween { get; }
}
