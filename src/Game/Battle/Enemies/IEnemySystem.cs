namespace Enemies;

/// <summary>Prepares the level's enemy towers, spawn points and waves.</summary>
public interface IEnemySystem
{
    void Initialize();
}
