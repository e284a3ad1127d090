using GameResourceSystem.Data;

namespace GameResourceSystem;

/// <summary>Read access to the live resource entries by id.</summary>
public interface IGameResourcesProvider
{
    /// <summary>The live entry of <paramref name="id"/>; listeners of its count see every change.</summary>
    GameResource GetResource(GameResourceId id);
}
