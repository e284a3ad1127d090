using GameResourceSystem.Data;

namespace GameResourceSystem;

/// <summary>The level's own resources (mana and coins earned in this attempt), besides the saved wallet's.</summary>
public interface ISessionGameResourcesProvider : IGameResourcesProvider
{
    GameResource GetSessionResource(GameResourceId id);
}
