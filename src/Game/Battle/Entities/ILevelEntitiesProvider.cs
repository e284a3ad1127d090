namespace Entities;

/// <summary>The level's registry of live entities by team and by the kind they were registered as.</summary>
public interface ILevelEntitiesProvider
{
    /// <summary>Adds <paramref name="entity"/> under its team, as <typeparamref name="T"/>.</summary>
    void Register<T>(T entity)
        where T : IEntity;

    /// <summary>Removes <paramref name="entity"/> from its team's <typeparamref name="T"/> entries.</summary>
    void Unregister<T>(T entity)
        where T : IEntity;

    /// <summary>A new list of every entity of <paramref name="team"/>.</summary>
    List<IEntity> GetAllEntitiesByTeam(EntityTeam team);

    /// <summary>A new list of every entity of the team <paramref name="currentTeam"/> fights.</summary>
    List<IEntity> GetAllEntitiesInOppositeTeam(EntityTeam currentTeam);

    /// <summary>A new list of the entities of <paramref name="team"/> registered as <typeparamref name="T"/>.</summary>
    List<T> GetAllEntitiesByTeam<T>(EntityTeam team)
        where T : IEntity;

    /// <summary>Fills <paramref name="results"/> (cleared first) like <see cref="GetAllEntitiesInOppositeTeam(EntityTeam)"/>, without a new list; for per-frame searches.</summary>
    void GetAllEntitiesInOppositeTeam(EntityTeam currentTeam, List<IEntity> results);

    /// <summary>
    /// The registry's own lists of the teams <paramref name="currentTeam"/> fights, walked in the order of
    /// <see cref="GetAllEntitiesInOppositeTeam(EntityTeam)"/>; for searches that only read them within one call.
    /// </summary>
    IReadOnlyList<List<IEntity>> GetOppositeTeamLists(EntityTeam currentTeam);

    /// <summary>Fills <paramref name="results"/> (cleared first) like <see cref="GetAllEntitiesByTeam{T}(EntityTeam)"/>, without a new list; for per-frame searches.</summary>
    void GetAllEntitiesByTeam<T>(EntityTeam team, List<T> results)
        where T : IEntity;

    /// <summary>How many entities are registered under <paramref name="team"/> as <typeparamref name="T"/>, without a new list.</summary>
    int CountByTeam<T>(EntityTeam team)
        where T : IEntity;
}
