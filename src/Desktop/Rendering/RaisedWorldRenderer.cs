using Desktop.UI;
using Engine.Rendering;
using Engine.Time;

namespace Desktop.Rendering;

/// <summary>
/// The world's raised pass, above the UI: only the renderers under <see cref="RenderWorld.RaisedRoot"/> (a block
/// being dragged over the sell plate), drawn through the main camera over what is on screen, without a background.
/// </summary>
public sealed class RaisedWorldRenderer : IHostRenderer, IDisposable
{
    private readonly WorldRenderer _world = new(overlay: true);

    public int Order => UiRenderer.UiOrder + 1;

    public void Draw(EngineLoop loop, HostGraphics graphics)
    {
        var world = loop.FindModule<RenderWorld>();
        var camera = world?.MainCamera;
        if (world?.RaisedRoot is not { IsAlive: true } || camera is null)
        {
            return;
        }

        world.DrawingRaised = true;
        try
        {
            _world.Draw(loop, graphics);
        }
        finally
        {
            world.DrawingRaised = false;
        }
    }

    public void Dispose() => _world.Dispose();
}
