namespace UI.Root;

/// <summary>Switches the level's screens: the meta screen, the battle HUD and the end screens.</summary>
public interface IGameplayUISystem
{
    void SetBattle();

    void SetMeta();

    void SetLevelEnd(bool isWin);
}
