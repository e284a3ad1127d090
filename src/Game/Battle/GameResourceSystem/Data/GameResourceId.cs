namespace GameResourceSystem.Data;

/// <summary>The kinds of resource; the numbers are stored in save files.</summary>
public enum GameResourceId
{
    None = 0,
    Coin = 1,
    Mana = 2,
    Gem = 3,
}
