using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A flat mesh in local units: vertices, triangles as vertex index triples, optional vertex colours, and blend
/// shapes (named sets of vertex offsets) that a <see cref="SkinnedMeshRenderer"/> mixes in by weight.
/// Meshes are authored in code; malformed data fails at once with an argument error.
/// </summary>
public sealed class Mesh2D
{
    private readonly Vector2[] _vertices;
    private readonly int[] _triangles;
    private readonly Color[]? _colors;
    private readonly List<(string Name, Vector2[] Offsets)> _blendShapes = new();

    /// <summary>A mesh of <paramref name="vertices"/> joined by <paramref name="triangles"/> (three indices each), coloured per vertex or white.</summary>
    public Mesh2D(string name, Vector2[] vertices, int[] triangles, Color[]? colors = null)
    {
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException("Mesh " + name + ": " + triangles.Length + " triangle indices is not a whole number of triangles.", nameof(triangles));
        }

        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentException("Mesh " + name + ": triangle index " + index + " is not one of its " + vertices.Length + " vertices.", nameof(triangles));
            }
        }

        if (colors is not null && colors.Length != vertices.Length)
        {
            throw new ArgumentException("Mesh " + name + ": " + colors.Length + " colours for " + vertices.Length + " vertices.", nameof(colors));
        }

        Name = name;
        _vertices = (Vector2[])vertices.Clone();
        _triangles = (int[])triangles.Clone();
        _colors = (Color[]?)colors?.Clone();
    }

    /// <summary>The mesh's name, for log lines.</summary>
    public string Name { get; }

    /// <summary>The vertices without any blend shape.</summary>
    public ReadOnlySpan<Vector2> Vertices => _vertices;

    /// <summary>Vertex index triples.</summary>
    public ReadOnlySpan<int> Triangles => _triangles;

    /// <summary>One colour per vertex; empty when the mesh is plain white.</summary>
    public ReadOnlySpan<Color> Colors => _colors;

    /// <summary>How many vertices the mesh has.</summary>
    public int VertexCount => _vertices.Length;

    /// <summary>How many blend shapes the mesh has.</summary>
    public int BlendShapeCount => _blendShapes.Count;

    /// <summary>Adds a blend shape: at weight 100 every vertex is moved by its offset. Returns its index.</summary>
    public int AddBlendShape(string name, Vector2[] offsets)
    {
        if (offsets.Length != _vertices.Length)
        {
            throw new ArgumentException("Mesh " + Name + ": blend shape '" + name + "' has " + offsets.Length + " offsets for " + _vertices.Length + " vertices.", nameof(offsets));
        }

        if (GetBlendShapeIndex(name) >= 0)
        {
            throw new ArgumentException("Mesh " + Name + " already has a blend shape named '" + name + "'.", nameof(name));
        }

        _blendShapes.Add((name, (Vector2[])offsets.Clone()));
        return _blendShapes.Count - 1;
    }

    /// <summary>The name of blend shape <paramref name="index"/>.</summary>
    public string GetBlendShapeName(int index) => _blendShapes[index].Name;

    /// <summary>The index of the blend shape named <paramref name="name"/>, or -1.</summary>
    public int GetBlendShapeIndex(string name)
    {
        for (var i = 0; i < _blendShapes.Count; i++)
        {
            if (string.Equals(_blendShapes[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The vertex offsets of blend shape <paramref name="index"/> at full weight.</summary>
    public ReadOnlySpan<Vector2> GetBlendShapeOffsets(int index) => _blendShapes[index].Offsets;
}
