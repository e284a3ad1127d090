using Engine.Logging;

namespace Engine.Physics;

/// <summary>
/// Named physics layers (indices 0..31, the value a scene object's <c>Layer</c> holds) and the matrix of which
/// layers collide. Every pair collides until the game turns it off.
/// </summary>
public sealed class PhysicsLayers
{
    /// <summary>Number of layers.</summary>
    public const int Count = 32;

    /// <summary>The layer objects start on.</summary>
    public const int DefaultLayer = 0;

    /// <summary>A mask with every layer.</summary>
    public const int AllLayers = -1;

    private readonly string[] _names = new string[Count];
    private readonly int[] _collisionMasks = new int[Count];
    private readonly Dictionary<string, int> _indexByName = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);

    /// <summary>Layers with layer 0 named "Default" and every layer colliding with every other.</summary>
    public PhysicsLayers()
    {
        Array.Fill(_names, string.Empty);
        Array.Fill(_collisionMasks, AllLayers);
        Define(DefaultLayer, "Default");
    }

    /// <summary>Grows whenever the collision matrix changes; the world refilters its contacts when it does.</summary>
    public int MatrixVersion { get; private set; }

    /// <summary>True for an index a layer can have.</summary>
    public static bool IsValid(int layer) => layer >= 0 && layer < Count;

    /// <summary>Names layer <paramref name="index"/>; a name used by another layer is moved here.</summary>
    public void Define(int index, string name)
    {
        if (!IsValid(index) || string.IsNullOrWhiteSpace(name))
        {
            Log.Error("PhysicsLayers: cannot name layer " + index + " \"" + name + "\"; layers are 0.." + (Count - 1) + " with a non-empty name");
            return;
        }

        if (_indexByName.TryGetValue(name, out var previous))
        {
            _names[previous] = string.Empty;
        }

        if (_names[index].Length > 0)
        {
            _indexByName.Remove(_names[index]);
        }

        _names[index] = name;
        _indexByName[name] = index;
    }

    /// <summary>Names the first free layer and returns its index (the existing index if the name is taken; -1 if full).</summary>
    public int Add(string name)
    {
        if (_indexByName.TryGetValue(name, out var existing))
        {
            return existing;
        }

        for (var i = 0; i < Count; i++)
        {
            if (_names[i].Length == 0)
            {
                Define(i, name);
                return i;
            }
        }

        Log.Error("PhysicsLayers: no free layer left for \"" + name + "\"");
        return -1;
    }

    /// <summary>The index of a named layer, or -1 (logged once per name) when no layer has that name.</summary>
    public int NameToLayer(string name)
    {
        if (name is not null && _indexByName.TryGetValue(name, out var index))
        {
            return index;
        }

        ReportUnknown(name);
        return -1;
    }

    /// <summary>The name of a layer, or an empty text for an unnamed or invalid index.</summary>
    public string LayerToName(int layer) => IsValid(layer) ? _names[layer] : string.Empty;

    /// <summary>The mask of the named layers; unknown names are logged and left out.</summary>
    public int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> touch each other.</summary>
    public bool LayersCollide(int a, int b) => IsValid(a) && IsValid(b) && (_collisionMasks[a] & (1 << b)) != 0;

    /// <summary>Turns collisions between two layers on or off (both directions).</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        if (!IsValid(a) || !IsValid(b))
        {
            Log.Error("PhysicsLayers: cannot set the collision of layers " + a + " and " + b + "; layers are 0.." + (Count - 1));
            return;
        }

        if (collide)
        {
            _collisionMasks[a] |= 1 << b;
            _collisionMasks[b] |= 1 << a;
        }
        else
        {
            _collisionMasks[a] &= ~(1 << b);
            _collisionMasks[b] &= ~(1 << a);
        }

        MatrixVersion++;
    }

    /// <summary>Turns collisions between two named layers on or off; unknown names are logged and change nothing.</summary>
    public void SetLayerCollision(string a, string b, bool collide)
    {
        var layerA = NameToLayer(a);
        var layerB = NameToLayer(b);
        if (layerA >= 0 && layerB >= 0)
        {
            SetLayerCollision(layerA, layerB, collide);
        }
    }

    /// <summary>Makes <paramref name="layer"/> collide with exactly the layers of <paramref name="mask"/> (kept symmetric).</summary>
    public void SetCollisionMask(int layer, int mask)
    {
        if (!IsValid(layer))
        {
            Log.Error("PhysicsLayers: cannot set the collision mask of layer " + layer + "; layers are 0.." + (Count - 1));
            return;
        }

        for (var other = 0; other < Count; other++)
        {
            var collide = (mask & (1 << other)) != 0;
            if (collide)
            {
                _collisionMasks[layer] |= 1 << other;
                _collisionMasks[other] |= 1 << layer;
            }
            else
            {
                _collisionMasks[layer] &= ~(1 << other);
                _collisionMasks[other] &= ~(1 << layer);
            }
        }

        MatrixVersion++;
    }

    /// <summary>The layers that <paramref name="layer"/> collides with, as a mask (0 for an invalid layer).</summary>
    public int GetCollisionMask(int layer) => IsValid(layer) ? _collisionMasks[layer] : 0;

    private void ReportUnknown(string? name)
    {
        var key = name ?? "(null)";
        if (_reportedUnknown.Add(key))
        {
            Log.Error("PhysicsLayers: unknown layer name \"" + key + "\"");
        }
    }
}
