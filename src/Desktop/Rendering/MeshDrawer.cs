using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Draws a mesh renderer's triangles with its blend shapes applied, each vertex in its own colour times the tint.</summary>
internal static class MeshDrawer
{
    public static void Draw(Camera camera, SkinnedMeshRenderer renderer, float windowHeight)
    {
        var mesh = renderer.SharedMesh;
        var tint = renderer.DrawColor;
        if (mesh is null || tint.A <= 0f)
        {
            return;
        }

        var vertices = renderer.DeformedVertices;
        var triangles = mesh.Triangles;
        var colors = mesh.Colors;
        // Raylib draws untextured triangles with its blank shapes texture; the active one might be a sprite's.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.Begin(DrawMode.Triangles);
            for (var corner = 0; corner < 3; corner++)
            {
                var index = triangles[i + corner];
                var color = colors.IsEmpty ? tint : colors[index] * tint;
                var screen = camera.WorldToScreenPoint(renderer.LocalToWorld(vertices[index]));
                Rlgl.Color4ub(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));
                Rlgl.Vertex2f(screen.X, windowHeight - screen.Y);
            }

            Rlgl.End();
        }

        Rlgl.SetTexture(0);
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
