namespace Engine.Rendering;

/// <summary>How far a clip moves its target from rest: offset in world units, turn in degrees, scale factors.</summary>
public readonly record struct AnimationPose(float OffsetX, float OffsetY, float Rotation, float ScaleX, float ScaleY)
{
    public static AnimationPose Rest => new(0f, 0f, 0f, 1f, 1f);

    public static AnimationPose Lerp(AnimationPose a, AnimationPose b, float t) => new(
        a.OffsetX + (b.OffsetX - a.OffsetX) * t,
        a.OffsetY + (b.OffsetY - a.OffsetY) * t,
        a.Rotation + (b.Rotation - a.Rotation) * t,
        a.ScaleX + (b.ScaleX - a.ScaleX) * t,
        a.ScaleY + (b.ScaleY - a.ScaleY) * t);
}
