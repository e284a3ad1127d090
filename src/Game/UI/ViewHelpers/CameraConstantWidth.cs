using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

/// <summary>
/// Keeps the authored width of the view on screens narrower than the reference (9:16 by default): the camera's size
/// grows so the reference width stays visible. <see cref="widthOrHeight"/> blends toward keeping the authored height.
/// </summary>
public class CameraConstantWidth : Component
{
    public Vector2 defaultResolution = new(1080f, 1920f);

    /// <summary>0 keeps the reference width, 1 the authored height; values between blend.</summary>
    public float widthOrHeight;

    private Camera? cam;
    private float initialSize;
    private float targetAspect;

    protected override void OnCreate() => cam = SceneObject.GetComponent<Camera>();

    protected override void OnStart()
    {
        if (cam is null)
        {
            Engine.Logging.Log.Error("CameraConstantWidth on '" + Name + "' has no camera on its object; it does nothing.");
            return;
        }

        initialSize = cam.OrthographicSize;
        targetAspect = defaultResolution.Y > 0f ? defaultResolution.X / defaultResolution.Y : 0f;
    }

    protected override void OnUpdate()
    {
        if (cam is null || !(targetAspect > 0f) || !(cam.Aspect > 0f))
        {
            return;
        }

        // Our cameras are all orthographic: the size that shows the reference width, blended toward the authored one.
        var constantWidthSize = initialSize * targetAspect / cam.Aspect;
        var size = constantWidthSize + Math.Clamp(widthOrHeight, 0f, 1f) * (initialSize - constantWidthSize);
        if (size != cam.OrthographicSize)
        {
            cam.OrthographicSize = size;
        }
    }
}
