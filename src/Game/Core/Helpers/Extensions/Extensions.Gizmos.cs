using System.Numerics;
using Engine.Logging;
using Engine.Rendering;

namespace OstrumDev.Helpers;

public static partial class Extensions
{
    private const float ThickLineSpread = 0.99f;

    /// <summary>
    /// A debug line <paramref name="width"/> screen pixels thick, drawn with the gizmos as parallel lines spread over
    /// 99 % of the width; a width of 0 draws nothing. Needs the camera the gizmos are drawn for when thicker than 1.
    /// </summary>
    public static void DrawLine(Vector3 from, Vector3 to, float width = 0f)
    {
        var count = (int)MathF.Ceiling(width);
        if (count <= 0)
        {
            return;
        }

        if (count == 1)
        {
            Gizmos.DrawLine(from, to);
            return;
        }

        var camera = Gizmos.CurrentCamera;
        if (camera is null)
        {
            Log.Error("Camera.current is null");
            return;
        }

        var screenFrom = camera.WorldToScreenPoint(from);
        var screenTo = camera.WorldToScreenPoint(to);
        var d = screenTo - screenFrom;
        var length = d.Length();
        d = length > 1e-5f ? d / length : Vector3.Zero;
        var side = Vector3.Cross(d, Vector3.UnitZ);
        for (var i = 0; i < count; i++)
        {
            var offset = side * ThickLineSpread * width * (i / (float)(count - 1) - 0.5f);
            Gizmos.DrawLine(camera.ScreenToWorldPoint(screenFrom + offset), camera.ScreenToWorldPoint(screenTo + offset));
        }
    }
}
