namespace Tower;

/// <summary>Builds the tower at level start, turns purchases into build steps and saves, and switches battle mode.</summary>
public interface ITowerSystem
{
    void Initialize();

    void SetBattle(bool battle);
}
