namespace Entities;

/// <summary>
/// Registry of the level's entities: team → registered kind → entities in registration order. Queries return fresh
/// lists, so callers may register, unregister or kill entities while walking them.
/// </summary>
public sealed class LevelEntitiesProvider : ILevelEntitiesProvider
{
    private readonly Dictionary<EntityTeam, Dictionary<Type, List<IEntity>>> _entities = new();

    // Per team, the registry's own lists of every other team, in walking order; rebuilt only when a list is added.
    private readonly Dictionary<EntityTeam, OppositeView> _opposite = new();
    private int _listsVersion;

    /// <inheritdoc/>
    public void Register<T>(T entity)
        where T : IEntity
    {
        if (!_entities.TryGetValue(entity.Team, out var kinds))
        {
            _entities[entity.Team] = kinds = new Dictionary<Type, List<IEntity>>();
        }

        if (!kinds.TryGetValue(typeof(T), out var list))
        {
            kinds[typeof(T)] = list = new List<IEntity>();
            _listsVersion++;
        }

        list.Add(entity);
    }

    /// <summary>Removes the first registration of the entity under its current team and <typeparamref name="T"/>; throws if that team and kind were never registered.</summary>
    public void Unregister<T>(T entity)
        where T : IEntity
    {
        _entities[entity.Team][typeof(T)].Remove(entity);
    }

    /// <inheritdoc/>
    public List<IEntity> GetAllEntitiesByTeam(EntityTeam team)
    {
        var results = new List<IEntity>();
        if (_entities.TryGetValue(team, out var kinds))
        {
            foreach (var list in kinds.Values)
            {
                results.AddRange(list);
            }
        }

        return results;
    }

    /// <inheritdoc/>
    public List<IEntity> GetAllEntitiesInOppositeTeam(EntityTeam currentTeam)
    {
        var results = new List<IEntity>();
        GetAllEntitiesInOppositeTeam(currentTeam, results);
        return results;
    }

    /// <inheritdoc/>
    public void GetAllEntitiesInOppositeTeam(EntityTeam currentTeam, List<IEntity> results)
    {
        results.Clear();
        foreach (var (team, kinds) in _entities)
        {
            if (team == currentTeam)
            {
                continue;
            }

            foreach (var list in kinds.Values)
            {
                results.AddRange(list);
            }
        }
    }

    /// <inheritdoc/>
    public IReadOnlyList<List<IEntity>> GetOppositeTeamLists(EntityTeam currentTeam)
    {
        if (!_opposite.TryGetValue(currentTeam, out var view))
        {
            _opposite[currentTeam] = view = new OppositeView();
        }

        if (view.Version != _listsVersion)
        {
            view.Version = _listsVersion;
            view.Lists.Clear();
            foreach (var (team, kinds) in _entities)
            {
                if (team == currentTeam)
                {
                    continue;
                }

                foreach (var list in kinds.Values)
                {
                    view.Lists.Add(list);
                }
            }
        }

        return view.Lists;
    }

    /// <inheritdoc/>
    public List<T> GetAllEntitiesByTeam<T>(EntityTeam team)
        where T : IEntity
    {
        var results = new List<T>();
        if (_entities.TryGetValue(team, out var kinds) && kinds.TryGetValue(typeof(T), out var list))
        {
            foreach (var entity in list)
            {
                results.Add((T)entity);
            }
        }

        return results;
    }

    /// <inheritdoc/>
    public void GetAllEntitiesByTeam<T>(EntityTeam team, List<T> results)
        where T : IEntity
    {
        results.Clear();
        if (_entities.TryGetValue(team, out var kinds) && kinds.TryGetValue(typeof(T), out var list))
        {
            for (var i = 0; i < list.Count; i++)
            {
                results.Add((T)list[i]);
            }
        }
    }

    /// <inheritdoc/>
    public int CountByTeam<T>(EntityTeam team)
        where T : IEntity =>
        _entities.TryGetValue(team, out var kinds) && kinds.TryGetValue(typeof(T), out var list) ? list.Count : 0;

    private sealed class OppositeView
    {
        public readonly List<List<IEntity>> Lists = new();
        public int Version = -1;
    }
}
