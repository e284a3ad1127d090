using GameResourceSystem.Data;

namespace GameResourceSystem;

/// <summary>The level's own resources (mana and coins earned in this attempt), besides the saved wallet's.</summary>
public interface ISessionGameResourcesProvider : IGameResourcesProvider
{
    /// <summary>The level's own entry of <paramref name="id"/>, made at 0 when missing.</summary>
    GameResource GetSessionResource(GameResourceId id);
}
