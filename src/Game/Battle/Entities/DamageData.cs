using System.Numerics;

namespace Entities;

/// <summary>
/// One hit: its damage, critical flag, where it landed and the direction it came from. An attack refills one
/// instance for each hit it deals (see <see cref="Refill"/>), so a hit's data is good until that attack's next hit.
/// </summary>
public sealed class DamageData
{
    public DamageData(float damage, bool isCritical, Vector3 damagePoint, Vector3 direction) =>
        Refill(damage, isCritical, damagePoint, direction);

    public float Damage { get; private set; }

    public bool IsCritical { get; private set; }

    public Vector2 DamagePoint { get; private set; }

    public Vector2 Direction { get; private set; }

    /// <summary>Makes <paramref name="data"/> (or a new instance when null) this hit, so hits allocate nothing.</summary>
    public static DamageData Reuse(ref DamageData? data, float damage, bool isCritical, Vector3 damagePoint, Vector3 direction)
    {
        if (data is null)
        {
            data = new DamageData(damage, isCritical, damagePoint, direction);
        }
        else
        {
            data.Refill(damage, isCritical, damagePoint, direction);
        }

        return data;
    }

    private void Refill(float damage, bool isCritical, Vector3 damagePoint, Vector3 direction)
    {
        Damage = damage;
        IsCritical = isCritical;
        DamagePoint = new Vector2(damagePoint.X, damagePoint.Y);
        Direction = new Vector2(direction.X, direction.Y);
    }
}
