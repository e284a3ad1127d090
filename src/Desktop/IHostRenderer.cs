using Engine.Time;

namespace Desktop;

/// <summary>A layer the host draws every frame, in ascending <see cref="Order"/>.</summary>
public interface IHostRenderer
{
    int Order { get; }

    void Draw(EngineLoop loop, HostGraphics graphics);

    /// <summary>
    /// Whether this frame's <see cref="Draw"/> paints every window pixel without blending, so the host skips clearing
    /// the window first: a software driver pays for a clear that is drawn over, and for one left alone on the window
    /// before a renderer switches to a texture of its own it pays a whole extra pass.
    /// </summary>
    bool CoversWindow(EngineLoop loop, HostGraphics graphics) => false;
}
