using Engine.Scenes;

/// <summary>Marks an object as a cheat holder; it has no behaviour of its own.</summary>
public class GameCheats : Component
{
}
