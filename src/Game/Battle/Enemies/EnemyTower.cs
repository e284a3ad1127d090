using System.Numerics;
using Engine.Scenes;

namespace Enemies;

/// <summary>
/// An enemy tower: the level is won when none is left. Its waves and spawn point come with the enemy system; until
/// then it stands where it is placed and reports its death.
/// </summary>
public class EnemyTower : Enemy
{
    private bool _subscribed;

    /// <summary>Raised once when the tower dies, carrying it.</summary>
    public event Action<Enemy>? Died;

    /// <summary>Where its wave's enemies appear.</summary>
    public Transform? EnemiesSpawnPoint;

    public void SetPosition(Vector2 position) => Transform.Position = new Vector3(position, 0f);

    /// <summary>Starts reporting the health's death.</summary>
    public void Initialize()
    {
        if (!_subscribed)
        {
            _subscribed = true;
            Health.OnDeath += OnDeath;
        }
    }

    protected virtual void OnDeath() => Died?.Invoke(this);
}
