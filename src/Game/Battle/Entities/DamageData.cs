using System.Numerics;

namespace Entities;

/// <summary>One hit: its damage, critical flag, where it landed and the direction it came from.</summary>
public sealed class DamageData
{
    public DamageData(float damage, bool isCritical, Vector3 damagePoint, Vector3 direction)
    {
        Damage = damage;
        IsCritical = isCritical;
        DamagePoint = new Vector2(damagePoint.X, damagePoint.Y);
        Direction = new Vector2(direction.X, direction.Y);
    }

    public float Damage { get; }

    public bool IsCritical { get; }

    public Vector2 DamagePoint { get; }

    public Vector2 Direction { get; }
}
