using UI.Battle;

namespace UI.Root;

/// <summary>Switches the level's screens: the meta screen, the battle HUD and the end screens.</summary>
public interface IGameplayUISystem
{
    /// <summary>The battle HUD; its coin counter is where flying drops land.</summary>
    BattleUI BattleUI { get; }

    void SetBattle();

    void SetMeta();

    void SetLevelEnd(bool isWin);
}
