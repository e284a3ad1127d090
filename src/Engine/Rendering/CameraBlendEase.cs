namespace Engine.Rendering;

/// <summary>The shape of a camera blend: <see cref="Cut"/> jumps at once; the others ease between the two cameras.</summary>
public enum CameraBlendEase
{
    Cut,
    Linear,
    EaseInOut,
    EaseIn,
    EaseOut,
    HardIn,
    HardOut,
    Custom,
}
