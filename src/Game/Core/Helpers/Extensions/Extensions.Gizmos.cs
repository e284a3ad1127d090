using System.Numerics;

namespace OstrumDev.Helpers;

public static partial class Extensions
{
    /// <summary>A thick debug line for authoring views; the game has none at run time, so nothing is drawn.</summary>
    public static void DrawLine(Vector3 from, Vector3 to, float width = 0f)
    {
    }
}
