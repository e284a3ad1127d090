using System.Numerics;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// Draws a <see cref="Mesh2D"/> placed by its transform (position, z rotation, scale), tinted, with each blend shape
/// mixed in by its weight: 0 leaves the mesh as it is, 100 moves the vertices by the whole shape, and weights outside
/// that range go on proportionally.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>The weight at which a blend shape is fully applied.</summary>
    public const float FullWeight = 100f;

    [Authored]
    private Mesh2D? _sharedMesh;

    [Authored]
    private Color _tint = Color.White;

    private float[] _weights = [];
    private Vector2[] _deformed = [];
    private bool _dirty = true;
    private HashSet<int>? _warnedIndices;

    /// <summary>The mesh drawn; null draws nothing. Setting one resets every weight to 0.</summary>
    public Mesh2D? SharedMesh
    {
        get => _sharedMesh;
        set
        {
            _sharedMesh = value;
            _weights = value is null ? [] : new float[value.BlendShapeCount];
            _deformed = value is null ? [] : new Vector2[value.VertexCount];
            _dirty = true;
        }
    }

    /// <summary>Colour multiplied into the mesh's vertex colours (its alpha fades it).</summary>
    public Color Tint
    {
        get => _tint;
        set => _tint = value;
    }

    /// <summary>The tint with the flash of <see cref="Renderer.Properties"/> mixed in.</summary>
    public Color DrawColor => Properties.Apply(_tint);

    /// <summary>The weight of blend shape <paramref name="index"/>; 0 (logged once) for an index the mesh lacks.</summary>
    public float GetBlendShapeWeight(int index)
    {
        if (!HasShape(index))
        {
            return 0f;
        }

        return _weights[index];
    }

    /// <summary>Sets the weight of blend shape <paramref name="index"/>; an index the mesh lacks or a weight that is not a number is logged and ignored.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (!HasShape(index))
        {
            return;
        }

        if (!float.IsFinite(weight))
        {
            RefusedSetting.Report(Describe(), "blend shape " + index + " weight", weight, _weights[index]);
            return;
        }

        if (_weights[index] != weight)
        {
            _weights[index] = weight;
            _dirty = true;
        }
    }

    /// <summary>The mesh's vertices in local units with the weighted blend shapes applied; empty without a mesh.</summary>
    public ReadOnlySpan<Vector2> DeformedVertices
    {
        get
        {
            var mesh = _sharedMesh;
            if (mesh is null)
            {
                return [];
            }

            if (_weights.Length != mesh.BlendShapeCount)
            {
                // Shapes added to the mesh after it was given to the renderer start at weight 0.
                Array.Resize(ref _weights, mesh.BlendShapeCount);
                _dirty = true;
            }

            if (_dirty)
            {
                _dirty = false;
                mesh.Vertices.CopyTo(_deformed);
                for (var shape = 0; shape < _weights.Length; shape++)
                {
                    var weight = _weights[shape] / FullWeight;
                    if (weight == 0f)
                    {
                        continue;
                    }

                    var offsets = mesh.GetBlendShapeOffsets(shape);
                    for (var i = 0; i < _deformed.Length; i++)
                    {
                        _deformed[i] += offsets[i] * weight;
                    }
                }
            }

            return _deformed;
        }
    }

    /// <summary>A deformed vertex in world space.</summary>
    public Vector3 LocalToWorld(Vector2 local)
    {
        var transform = Transform;
        return transform.Position + Vector3.Transform(new Vector3(local, 0f) * transform.LossyScale, transform.Rotation);
    }

    private bool HasShape(int index)
    {
        var count = _sharedMesh?.BlendShapeCount ?? 0;
        if ((uint)index < (uint)count)
        {
            if (_weights.Length != count)
            {
                Array.Resize(ref _weights, count);
            }

            return true;
        }

        _warnedIndices ??= new HashSet<int>();
        if (_warnedIndices.Add(index))
        {
            Log.Warning("Rendering: " + Describe() + " has no blend shape " + index + " (its mesh has " + count + ").");
        }

        return false;
    }
}
