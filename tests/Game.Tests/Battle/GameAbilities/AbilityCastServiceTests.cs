/*
 * Runs the ability cast service on a booted level whose tower holds the hero, two archers and a
 * swordsman. Start seeds the save, opens the level and then sets the session mana, so each test
 * knows what it can afford. Defenders with the same ability form one group under its identifier.
 * CastAbility takes the price once from the session mana and casts on the whole group, which stays
 * locked until AbilityCastComplete is raised.
 */
using Defenders;
using Game.Tests.Battle.Tower;
using GameAbilities;
using GameResourceSystem;
using GameResourceSystem.Data;
using Korvex.StatSystem;
using OstrumDev.IdentifierSystem;

namespace Game.Tests.Battle.GameAbilities;

/// <summary>Ability groups on a booted level: hero 1 (6 mana), swordsman 2 (8), archer 3 (8, five seconds), mage 4 (10).</summary>
public sealed class AbilityCastServiceTests : IDisposable
{
    /// <summary>
    /// These have to equal the ids that the level's abilities carry, because the service is asked
    /// for its groups by identifier.
    /// </summary>
    private static readonly Identifier Hero = new(1);
    private static readonly Identifier Sword = new(2);
    private static readonly Identifier Focus = new(3);
    private static readonly Identifier Surge = new(4);

    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private LevelRun Start(int mana)
    {
        // The archers stand in blocks 0 and 2 with the swordsman between them, so the archer group
        // has two casters that aren't neighbours.
        LevelRun.Seed(_dir.Path, 500, (0, DefenderType.Archer, 0), (0, DefenderType.Swordsman, 0), (0, DefenderType.Archer, 0));
        var run = new LevelRun(_dir.Path);
        // Set after the level is built, so the mana the level itself starts with doesn't matter.
        Mana(run).Count.Value = mana;
        return run;
    }

    private static GameResource Mana(LevelRun run) => run.Level.Resolve<ISessionGameResourcesProvider>().GetSessionResource(GameResourceId.Mana);

    private static IAbilityCastService Service(LevelRun run) => run.Level.Resolve<IAbilityCastService>();

    [Fact]
    public void Groups_follow_the_tower_hero_first_and_a_bought_defender_adds_its_id_last()
    {
        var run = Start(0);
        var service = Service(run);
        // Focus comes before Sword because an archer stands in the lowest block; the second archer
        // adds no entry of its own.
        Assert.Equal(new[] { Hero, Focus, Sword }, service.GetSelectedAbilities());
        var changes = 0;
        service.AbilityListChanged += () => changes++;

        run.Upgrades.BuyNewBlock();
        // Buying the block may raise the event too, so the count restarts and covers only the
        // purchase of the defender.
        changes = 0;
        // Blocks count from 0, so 3 is the one just bought on top of the three seeded ones.
        run.Upgrades.BuyDefender(DefenderType.Mage, 3);

        Assert.Equal(new[] { Hero, Focus, Sword, Surge }, service.GetSelectedAbilities());
        Assert.True(changes >= 1);
    }

    [Fact]
    public void A_group_is_paid_once_cast_on_every_caster_and_locked_until_the_last_one_completes()
    {
        var run = Start(8);
        var service = Service(run);
        var archers = new[] { run.Blocks.Blocks[0].CurrentDefender!, run.Blocks.Blocks[2].CurrentDefender! };
        var baseDamage = archers[0].Stats.GetStat(StatId.Damage)!.TotalFloat;
        var events = new List<string>();
        service.AbilityCastStart += id => events.Add("start " + id);
        service.AbilityCastComplete += id => events.Add("complete " + id);

        // The tower has no mage to cast this, and 8 mana would not cover its price of 10 either.
        Assert.False(service.CanCastAbility(Surge));
        Assert.True(service.CanCastAbility(Focus));
        service.CastAbility(Focus);

        // 8 - 8 = 0: two archers cast, but the price is taken once.
        Assert.Equal(0, Mana(run).Count.Value);
        Assert.Equal(new[] { "start " + Focus }, events);
        foreach (var archer in archers)
        {
            Assert.Equal(baseDamage * 1.5f, archer.Stats.GetStat(StatId.Damage)!.TotalFloat, 3);
            Assert.True(archer.Attack!.Improved);
        }

        // Pressed again while casting: nothing, even with the mana for it.
        Mana(run).Count.Value = 20;
        Assert.False(service.CanCastAbility(Focus));
        service.CastAbility(Focus);
        Assert.Equal(20, Mana(run).Count.Value);

        // 330 frames of 1/60 second are 5.5 seconds, enough to pass the five seconds the ability
        // lasts.
        run.Game.Loop.RunFrames(330, 1f / 60f);
        // Both archers finish, yet the group reports one completion.
        Assert.Equal(new[] { "start " + Focus, "complete " + Focus }, events);
        Assert.Equal(baseDamage, archers[0].Stats.GetStat(StatId.Damage)!.TotalFloat, 3);
        Assert.False(archers[1].Attack!.Improved);
        // 20 mana covers the price of 8, so only the lock could have refused the cast before, and
        // it is now lifted.
        Assert.True(service.CanCastAbility(Focus));
    }

    [Fact]
    public void Too_little_mana_casts_nothing()
    {
        // One mana short of the hero's price of 6.
        var run = Start(5);
        var service = Service(run);
        var started = 0;
        service.AbilityCastStart += _ => started++;
        Assert.False(service.CanCastAbility(Hero));
        service.CastAbility(Hero);
        Assert.Equal(5, Mana(run).Count.Value);
        Assert.Equal(0, started);
        // An identifier without a group gives false and doesn't throw.
        Assert.False(service.CanCastAbility(new Identifier(99)));
    }
}
