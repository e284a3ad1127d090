namespace AttackSystem;

/// <summary>A spread angle kept as its cosine and sine, drawn once when an attack is set up.</summary>
public struct PrecomputedAngle
{
    public float Cos;
    public float Sin;

    public PrecomputedAngle(float cos, float sin)
    {
        Cos = cos;
        Sin = sin;
    }
}
