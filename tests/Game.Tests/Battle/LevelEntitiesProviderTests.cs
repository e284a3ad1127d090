/*
 * Checks the registry that lists a level's entities by team and by kind. The kind is the type
 * argument used at registration, so an entity must be unregistered under the same type it was
 * registered with.
 */
using Engine.Scenes;
using Entities;
using HealthSystems;
using Korvex.StatSystem;

namespace Game.Tests.Battle;

public sealed class LevelEntitiesProviderTests
{
    /// <summary>
    /// A minimal entity in which only the team matters. The two subclasses below exist to give the
    /// registry distinct kinds.
    /// </summary>
    private class Fake : IEntity
    {
        public Fake(EntityTeam team) => Team = team;

        public EntityTeam Team { get; }

        public Transform CenterPoint => null!;

        public IHealth Health { get; } = new HealthComponent();

        public StatsController Stats { get; } = new();
    }

    private sealed class Enemyish(EntityTeam team) : Fake(team);

    private sealed class Towerish(EntityTeam team) : Fake(team);

    [Fact]
    public void Queries_group_by_team_and_registered_kind()
    {
        var registry = new LevelEntitiesProvider();
        // A team without entities gives an empty list, not null or an exception.
        Assert.Empty(registry.GetAllEntitiesInOppositeTeam(EntityTeam.Attacker));

        var enemy = new Enemyish(EntityTeam.Attacker);
        var tower = new Towerish(EntityTeam.Attacker);
        var hero = new Fake(EntityTeam.Defender);
        registry.Register(enemy);
        registry.Register<Fake>(tower);
        registry.Register(hero);

        Assert.Equal(new IEntity[] { enemy, tower }, registry.GetAllEntitiesInOppositeTeam(EntityTeam.Defender));
        Assert.Equal(new IEntity[] { hero }, registry.GetAllEntitiesInOppositeTeam(EntityTeam.Attacker));
        // Kinds are the type argument of the registration, not the object's class.
        Assert.Empty(registry.GetAllEntitiesByTeam<Towerish>(EntityTeam.Attacker));
        Assert.Equal(new Fake[] { tower }, registry.GetAllEntitiesByTeam<Fake>(EntityTeam.Attacker));

        // Another instance of a known kind: removing it is a silent no-op, so both entities stay.
        registry.Unregister(new Enemyish(EntityTeam.Attacker));
        Assert.Equal(2, registry.GetAllEntitiesByTeam(EntityTeam.Attacker).Count);
        registry.Unregister(enemy);
        Assert.Equal(new IEntity[] { tower }, registry.GetAllEntitiesByTeam(EntityTeam.Attacker));
        // The tower was registered as Fake, so the kind Towerish is unknown to the registry and
        // removal throws.
        Assert.Throws<KeyNotFoundException>(() => registry.Unregister(new Towerish(EntityTeam.Attacker)));
    }
}
