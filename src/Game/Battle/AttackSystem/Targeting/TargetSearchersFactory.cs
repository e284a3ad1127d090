using Engine.Injection;
using Engine.Scenes;
using Entities;
using Korvex.StatSystem;

namespace AttackSystem.Targeting;

/// <summary>Makes target searchers through the level container, set up for their owner.</summary>
public class TargetSearchersFactory
{
    private readonly IObjectMaker _instantiator;

    public TargetSearchersFactory(IObjectMaker instantiator) => _instantiator = instantiator;

    /// <summary>A new searcher of kind <typeparamref name="T"/> for <paramref name="team"/>, measuring from <paramref name="searchOrigin"/>.</summary>
    public T CreateTargetSearcher<T>(EntityTeam team, StatsController stats, Transform searchOrigin)
        where T : class, ITargetSearcher
    {
        var searcher = _instantiator.Instantiate<T>();
        searcher.SetTeam(team);
        searcher.SetStats(stats);
        searcher.SetSearchOrigin(searchOrigin);
        return searcher;
    }
}
