namespace Defenders;

/// <summary>
/// A defender standing on a tower block. Its aim, attack and ability come with the defenders' fighting code; until
/// then it only follows the tower's battle switch.
/// </summary>
public class TowerDefender : Defender
{
    /// <summary>True while the tower is in battle.</summary>
    public bool InBattle { get; private set; }

    public override void SetBattle(bool battle) => InBattle = battle;
}
