namespace Entities;

/// <summary>Which side an entity fights on; attacks only hit entities of another team.</summary>
public enum EntityTeam
{
    None = 0,
    Defender = 1,
    Attacker = 2,
}
