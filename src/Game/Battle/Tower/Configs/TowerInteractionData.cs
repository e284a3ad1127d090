namespace Tower.Configs;

/// <summary>The physics layers the block drag's ray cast hits.</summary>
[Serializable]
public sealed class TowerInteractionData
{
    /// <summary>Bit mask of physics layer numbers.</summary>
    public int TowerLayerMask;
}
