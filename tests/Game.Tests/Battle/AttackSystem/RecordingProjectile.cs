using System.Numerics;
using AttackSystem.Projectiles;

namespace Game.Tests.Battle.AttackSystem;

/// <summary>A projectile that only records how it was fired; copies share the template's record.</summary>
public sealed class RecordingProjectile : Projectile
{
    public Record Shots = new();

    private bool _improved;

    public override void SetImproved(bool improved) => _improved = improved;

    public override void Release(Vector3 direction) => Shots.Releases.Add((Time.Time, direction, _improved, this));

    /// <summary>Shared by reference between the template and its copies.</summary>
    public sealed class Record
    {
        public List<(float Time, Vector3 Direction, bool Improved, RecordingProjectile Projectile)> Releases { get; } = new();
    }
}
