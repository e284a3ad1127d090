using Engine.Scenes;

namespace Parallax;

/// <summary>One background tile that moves against the camera's horizontal motion.</summary>
public class ParallaxObject : Component
{
    [Authored]
    private float _parallaxMultiplier;

    [Authored]
    private bool _staticFollow;

    /// <summary>The tile's group: the sibling index of its parent, set at initialization.</summary>
    public int GroupIndex;

    public float ParallaxMultiplier => _parallaxMultiplier;

    public bool StaticFollow => _staticFollow;

    /// <summary>Sets the tile's motion (scenes are built in code).</summary>
    public void Setup(float parallaxMultiplier, bool staticFollow)
    {
        _parallaxMultiplier = parallaxMultiplier;
        _staticFollow = staticFollow;
    }
}
