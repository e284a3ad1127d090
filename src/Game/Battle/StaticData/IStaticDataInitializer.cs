namespace StaticData;

/// <summary>Loads every static data provider of the level.</summary>
public interface IStaticDataInitializer
{
    void Initialize();
}
