/*
 * Plays the opening of a seeded level with no input: the battle state is entered, the loop is
 * ticked by hand, and after each tick the attackers are scanned for lost health. The test passes
 * once three different enemies have been hurt.
 */
using Defenders;
using Entities;
using Game.Tests.Battle.Tower;
using Game.Tests.Shell;
using Korvex.StateMachine;

namespace Game.Tests.Battle.Defenders;

/// <summary>The first level played headless: the tower's fighters meet the first wave.</summary>
public sealed class BattleFightTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void In_battle_the_hero_and_the_defenders_wear_down_the_first_wave()
    {
        LevelRun.Seed(_dir.Path, 0, (0, DefenderType.Swordsman, 0), (0, DefenderType.Archer, 0), (0, DefenderType.Mage, 0));
        var run = new LevelRun(_dir.Path);
        var entities = run.Level.Resolve<ILevelEntitiesProvider>();
        var hurt = new HashSet<IEntity>();
        run.Machine.Enter<GameplayBattleState>();

        // The limit of 2400 ticks makes a fight that goes nowhere fail at the assertion instead of
        // looping for ever.
        for (var frame = 0; frame < 60 * 40 && hurt.Count < 3; frame++)
        {
            run.Game.Loop.Tick(GameBoot.Delta);
            foreach (var enemy in entities.GetAllEntitiesByTeam(EntityTeam.Attacker))
            {
                if (enemy.Health.CurrentHealth.CurrentValue < enemy.Health.MaxHealth.CurrentValue)
                {
                    // The set counts an enemy once however many frames it stays hurt, and still
                    // counts it after it has left the team list.
                    hurt.Add(enemy);
                }
            }
        }

        Assert.True(hurt.Count >= 3, "enemies hurt: " + hurt.Count);
    }
}
