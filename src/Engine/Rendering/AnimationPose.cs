namespace Engine.Rendering;

/// <summary>How far a clip moves its target from rest: offset in world units, turn in degrees, scale factors.</summary>
public readonly record struct AnimationPose(float OffsetX, float OffsetY, float Rotation, float ScaleX, float ScaleY)
{
    /// <summary>No offset, no turn, scale one.</summary>
    public static AnimationPose Rest => new(0f, 0f, 0f, 1f, 1f);

    /// <summary>The pose <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static AnimationPose Lerp(AnimationPose a, AnimationPose b, float t) => new(
        a.OffsetX + (b.OffsetX - a.OffsetX) * t,
        a.OffsetY + (b.OffsetY - a.OffsetY) * t,
        a.Rotation + (b.Rotation - a.Rotation) * t,
        a.ScaleX + (b.ScaleX - a.ScaleX) * t,
        a.ScaleY + (b.ScaleY - a.ScaleY) * t);
}
