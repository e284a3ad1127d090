namespace Defenders;

/// <summary>Makes the defender of a kind and level for a tower block.</summary>
public interface IDefendersFactory
{
    TowerDefender CreateDefender(DefenderType defenderType, int level);
}
