using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

/// <summary>
/// Keeps the authored width of the view on screens narrower than the reference (9:16 by default): an orthographic
/// camera's size, or a perspective camera's field of view, grows so the reference width stays visible.
/// <see cref="widthOrHeight"/> blends toward keeping the authored height.
/// </summary>
public class CameraConstantWidth : Component
{
    private const float DegreesToRadians = MathF.PI / 180f;

    public Vector2 defaultResolution = new(1080f, 1920f);

    /// <summary>0 keeps the reference width, 1 the authored height; values between blend.</summary>
    public float widthOrHeight;

    private Camera? cam;
    private float initialSize;
    private float targetAspect;
    private float initialFov;
    private float horizontalFov = 120f;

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
        initialFov = cam.FieldOfView;
        horizontalFov = 2f * MathF.Atan(MathF.Tan(initialFov * 0.5f * DegreesToRadians) * targetAspect) / DegreesToRadians;
    }

    protected override void OnUpdate()
    {
        if (cam is null || !(targetAspect > 0f) || !(cam.Aspect > 0f))
        {
            return;
        }

        var blend = Math.Clamp(widthOrHeight, 0f, 1f);
        if (cam.Orthographic)
        {
            // The size that shows the reference width, blended toward the authored one.
            var constantWidthSize = initialSize * targetAspect / cam.Aspect;
            var size = constantWidthSize + blend * (initialSize - constantWidthSize);
            if (size != cam.OrthographicSize)
            {
                cam.OrthographicSize = size;
            }

            return;
        }

        // The vertical angle that shows the reference horizontal angle, blended toward the authored one.
        var constantWidthFov = 2f * MathF.Atan(MathF.Tan(horizontalFov * 0.5f * DegreesToRadians) / cam.Aspect) / DegreesToRadians;
        var fov = constantWidthFov + blend * (initialFov - constantWidthFov);
        if (fov != cam.FieldOfView)
        {
            cam.FieldOfView = fov;
        }
    }
}
