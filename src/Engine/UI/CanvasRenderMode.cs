namespace Engine.UI;

/// <summary>How a canvas maps to the screen.</summary>
public enum CanvasRenderMode
{
    /// <summary>Covers the window; its elements' world positions are screen pixels (y up).</summary>
    ScreenSpace,

    /// <summary>Lives in the world; a camera maps its elements to the screen.</summary>
    WorldSpace,
}
