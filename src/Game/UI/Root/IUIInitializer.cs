namespace UI.Root;

/// <summary>Initializes the level's screens once, top-down, after the level's services.</summary>
public interface IUIInitializer
{
    void Initialize();
}
