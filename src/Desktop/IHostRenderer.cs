using Engine.Time;

namespace Desktop;

/// <summary>A layer the host draws every frame, in ascending <see cref="Order"/>.</summary>
public interface IHostRenderer
{
    int Order { get; }

    void Draw(EngineLoop loop, HostGraphics graphics);
}
