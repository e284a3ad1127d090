using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// Anything the host draws in the world: it sits on a named sorting layer with an order inside it and carries
/// a <see cref="RenderProperties"/> block for flashes. Live renderers are listed by the loop's <see cref="RenderWorld"/>.
/// </summary>
public abstract class Renderer : Component, IRegistered
{
    [Authored]
    private string _sortingLayerName = SortingLayers.DefaultName;

    [Authored]
    private int _sortingOrder;

    private readonly RenderProperties _properties = new();
    private int _resolvedVersion = -1;
    private int _resolvedLayer;
    private int _registryIndex = -1;

    /// <summary>Name of the sorting layer; an unknown name draws on "Default" (logged once).</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            var name = string.IsNullOrEmpty(value) ? SortingLayers.DefaultName : value;
            if (name == _sortingLayerName)
            {
                return;
            }

            _sortingLayerName = name;
            _resolvedVersion = -1;
        }
    }

    /// <summary>Order inside the sorting layer; higher draws later (on top).</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>The flash values in use; change them through <see cref="SetPropertyBlock"/> or directly.</summary>
    public RenderProperties Properties => _properties;

    int IRegistered.RegistryIndex
    {
        get => _registryIndex;
        set => _registryIndex = value;
    }

    internal int Sequence { get; set; }

    internal bool ReportedNonFinite { get; set; }

    internal int SortLayer { get; set; }

    internal float SortDepth { get; set; }

    /// <summary>Copies this renderer's values into <paramref name="block"/>.</summary>
    public void GetPropertyBlock(RenderProperties block) => block.CopyFrom(_properties);

    /// <summary>Takes the values of <paramref name="block"/>; null clears them.</summary>
    public void SetPropertyBlock(RenderProperties? block)
    {
        if (block is null)
        {
            _properties.Clear();
        }
        else
        {
            _properties.CopyFrom(block);
        }
    }

    /// <summary>Drawing position of the layer in <paramref name="layers"/>; cached until the layer list or name changes.</summary>
    public int ResolveSortingLayer(SortingLayers layers)
    {
        if (_resolvedVersion == layers.Version)
        {
            return _resolvedLayer;
        }

        var index = layers.IndexOf(_sortingLayerName);
        if (index < 0)
        {
            layers.WarnUnknown(_sortingLayerName, Describe());
            index = layers.DefaultIndex;
        }

        _resolvedLayer = index;
        _resolvedVersion = layers.Version;
        return index;
    }

    protected override void OnEnable() => Loop.GetModule<RenderWorld>().Register(this);

    protected override void OnDisable() => Loop.GetModule<RenderWorld>().Unregister(this);
}
