namespace Enemies;

/// <summary>The lanes enemies walk on; each road of a level has one.</summary>
public enum RoadType
{
    Road1 = 1,
    Road2 = 2,
    Road3 = 3,
}
