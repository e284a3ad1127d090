namespace Entities;

/// <summary>The level's registry of live entities by team and by the kind they were registered as.</summary>
public interface ILevelEntitiesProvider
{
    void Register<T>(T entity)
        where T : IEntity;

    void Unregister<T>(T entity)
        where T : IEntity;

    List<IEntity> GetAllEntitiesByTeam(EntityTeam team);

    List<IEntity> GetAllEntitiesInOppositeTeam(EntityTeam currentTeam);

    List<T> GetAllEntitiesByTeam<T>(EntityTeam team)
        where T : IEntity;

    /// <summary>Fills <paramref name="results"/> (cleared first) like <see cref="GetAllEntitiesInOppositeTeam(EntityTeam)"/>, without a new list; for per-frame searches.</summary>
    void GetAllEntitiesInOppositeTeam(EntityTeam currentTeam, List<IEntity> results);

    /// <summary>Fills <paramref name="results"/> (cleared first) like <see cref="GetAllEntitiesByTeam{T}(EntityTeam)"/>, without a new list; for per-frame searches.</summary>
    void GetAllEntitiesByTeam<T>(EntityTeam team, List<T> results)
        where T : IEntity;

    /// <summary>How many entities are registered under <paramref name="team"/> as <typeparamref name="T"/>, without a new list.</summary>
    int CountByTeam<T>(EntityTeam team)
        where T : IEntity;
}
