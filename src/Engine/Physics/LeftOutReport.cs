using Engine.Logging;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// Why a body or collider is out of the physics world, logged once per distinct problem: a bad value held for many
/// steps makes one line, and the layer line is only built when the layer changes.
/// </summary>
internal struct LeftOutReport
{
    private string? _problem;
    private int _badLayer;
    private bool _layerReported;

    /// <summary>Forgets the last problem, so the same one is logged again if it comes back.</summary>
    public void Clear()
    {
        _problem = null;
        _layerReported = false;
    }

    public void Problem(Component owner, string problem)
    {
        if (_problem == problem)
        {
            return;
        }

        _problem = problem;
        _layerReported = false;
        Log.Error(owner.Describe() + " is left out of the physics world: " + problem);
    }

    /// <summary>The object's layer is outside the physics layers.</summary>
    public void BadLayer(Component owner, int layer)
    {
        if (_layerReported && _badLayer == layer)
        {
            return;
        }

        Problem(owner, "its layer " + layer + " is not a physics layer (0.." + (PhysicsLayers.Count - 1) + ")");
        _badLayer = layer;
        _layerReported = true;
    }
}
