namespace Tower;

/// <summary>Maps the live tower to and from the saved block list.</summary>
public interface ITowerSaveLoader
{
    void Save();

    void Load();
}
