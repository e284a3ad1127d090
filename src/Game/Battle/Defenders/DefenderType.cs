namespace Defenders;

/// <summary>The defender a tower block carries; the numbers are stored in save files.</summary>
public enum DefenderType
{
    None = 0,
    Swordsman = 1,
    Archer = 2,
    Mage = 3,
}
