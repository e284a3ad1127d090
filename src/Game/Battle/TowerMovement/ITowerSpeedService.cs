using Engine.Scenes;
using Tower.Configs;

namespace Tower.Movement;

/// <summary>The tower's rolling speed in battle, recomputed every frame.</summary>
public interface ITowerSpeedService
{
    void Initialize(TowerMovementData towerMovementData, Transform towerBodyTransform);

    /// <summary>The last computed value; it already holds the frame's delta time.</summary>
    float GetSpeed();

    float GetAcceleration();

    void Tick(float deltaTime);
}
