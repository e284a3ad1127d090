namespace Engine.UI;

/// <summary>How an image fills its rect. Sliced and tiled images draw stretched.</summary>
public enum ImageType
{
    Simple,
    Sliced,
    Tiled,
    Filled,
}
