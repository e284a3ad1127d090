using System.Numerics;
using Engine.Scenes;

namespace Enemies;

/// <summary>
/// An enemy tower: stands still where it is placed, is the spawn point of its wave, and hides itself when it falls.
/// It neither moves nor attacks.
/// </summary>
public class EnemyTower : Enemy
{
    /// <summary>Where its wave's enemies appear.</summary>
    public Transform? EnemiesSpawnPoint;

    public void SetPosition(Vector2 position) => Transform.Position = new Vector3(position, 0f);

    protected override void OnDeath()
    {
        base.OnDeath();
        SceneObject.SetActive(false);
    }
}
