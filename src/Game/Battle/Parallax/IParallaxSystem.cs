namespace Parallax;

/// <summary>The scrolling background of a level.</summary>
public interface IParallaxSystem
{
    /// <summary>Lays out the tiles of every group.</summary>
    void Initialize();
}
