namespace StaticData;

/// <summary>Loads every static data provider of the level.</summary>
public interface IStaticDataInitializer
{
    /// <summary>Initializes every provider, before anything reads them.</summary>
    void Initialize();
}
