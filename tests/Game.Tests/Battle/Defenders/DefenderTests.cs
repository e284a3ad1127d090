/*
 * Checks how a defender, its attack and its selected ability affect one another. The interruption
 * tests build a lone mage in a FightFixture, where a helper component ticks it as the tower would,
 * so their stats and timings are fixed by the test. The remaining tests seed a save, start a whole
 * level and look at the defenders it creates, or ask its factory for one directly. Casting is done
 * by calling the ability itself.
 */
using System.Numerics;
using AttackSystem;
using Defenders;
using Engine.Scenes;
using Entities;
using Game.Content;
using Game.Tests.Battle.AttackSystem;
using Game.Tests.Battle.Tower;
using GameAbilities;
using Korvex.StatSystem;
using OstrumDev.IdentifierSystem;
using StaticData;

namespace Game.Tests.Battle.Defenders;

public sealed class DefenderTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>Ticks a defender every frame, as the tower does in battle.</summary>
    private sealed class TowerTicker : Component
    {
        /// <summary>
        /// Stays null until MakeMage assigns it, and until then the update does nothing.
        /// </summary>
        public Defender? Defender { get; set; }

        protected override void OnUpdate() => Defender?.Tick(Time.DeltaTime);
    }

    /// <summary>
    /// Builds a mage from the registered template with known stats: Damage 5 makes the bonus sums
    /// easy to follow, and AttackRange 7 reaches the dummies placed at x = 3. The ticker on a
    /// separate object drives it, so the mage attacks only while the fight's loop runs.
    /// </summary>
    private static TowerDefender MakeMage(FightFixture fight)
    {
        FighterTemplates.Register(fight.Loop.Assets);
        var template = fight.Loop.Assets.Load<SceneObject>(FighterTemplates.MageKey)!.GetComponent<TowerDefender>()!;
        var mage = fight.Container.InstantiateTemplate(template);
        mage.Initialize(FightFixture.Sets((StatId.Damage, 5f), (StatId.AttackSpeed, 1f), (StatId.AttackRange, 7f), (StatId.AttackTime, 1.5f), (StatId.AttackDelay, 0.25f)));
        new SceneObject(fight.Loop, "Tower").AddComponent<TowerTicker>().Defender = mage;
        return mage;
    }

    /// <summary>
    /// An ability whose Damage stat is 1 and which lasts one second unless told otherwise. It
    /// belongs to the given caster but has no hold on the caster's attack until SetAbility is
    /// called.
    /// </summary>
    private static StrengtheningAbility Surge(IAbilityCaster caster, float duration = 1f) =>
        new(new AbilityData { Id = new Identifier(4), Team = EntityTeam.Defender, Stats = FightFixture.Sets((StatId.Damage, 1f), (StatId.Duration, duration)) }, caster);

    [Fact]
    public void A_cast_stops_a_running_beam_at_once_marks_the_attack_improved_and_clears_the_mark_when_done()
    {
        var fight = new FightFixture();
        var enemy = fight.AddDummy(EntityTeam.Attacker, new Vector3(3f, -0.3f, 0f));
        var mage = MakeMage(fight);
        var attack = (LineRangeAttack)mage.Attack!;
        var ability = Surge(mage);
        mage.SetAbility(ability);
        mage.SetBattle(true);

        // With an AttackTime of 1.5 s the beam is still running at 0.5 s, so the cast has
        // something to interrupt.
        fight.Run(0.5f);
        Assert.True(attack.IsInAttack);
        ability.Cast();
        Assert.False(attack.IsInAttack);
        Assert.True(attack.Improved);
        // The ability's Damage of 1 doubles the base value, 5 to 10; a flat addition would have
        // given 6.
        Assert.Equal(10f, mage.Stats.GetStat(StatId.Damage)!.TotalFloat);

        // The cooldown did not run, so the next tick with a target starts a fresh cycle.
        fight.Run(FightFixture.Step);
        Assert.True(attack.IsInAttack);
        // Just over the ability's duration of 1 s, so the bonus and the mark have run out by the
        // checks below.
        fight.Run(1.1f);
        Assert.False(attack.Improved);
        Assert.NotEmpty(enemy.Hits);
    }

    [Fact]
    public void A_replaced_ability_no_longer_interrupts_the_defender_and_a_destroyed_defender_ends_its_cast()
    {
        var fight = new FightFixture();
        fight.AddDummy(EntityTeam.Attacker, new Vector3(3f, -0.3f, 0f));
        var mage = MakeMage(fight);
        var attack = (LineRangeAttack)mage.Attack!;
        var old = Surge(mage);
        var current = Surge(mage, duration: 10f);
        mage.SetAbility(old);
        // The second call has to detach the mage from the first ability as well as attach it to
        // the new one, which the cast of the old ability below puts to the test.
        mage.SetAbility(current);

        fight.Run(0.5f);
        old.Cast();
        Assert.True(attack.IsInAttack);
        Assert.False(attack.Improved);
        // Lets the old ability's one second run out, so its damage bonus cannot blur the stat
        // check at the end.
        fight.Run(1.1f);

        var completed = 0;
        current.CastCompleted += _ => completed++;
        current.Cast();
        // No frame runs between the cast and this line, and the ability would last 10 s, so the
        // completion counted below can come only from the destruction. The damage must then be
        // back at its base of 5.
        mage.SceneObject.DestroyImmediate();
        Assert.Equal(1, completed);
        Assert.Equal(5f, mage.Stats.GetStat(StatId.Damage)!.TotalFloat);
    }

    [Theory]
    [InlineData(DefenderType.None)]
    [InlineData((DefenderType)7)]
    public void The_factory_refuses_unknown_kinds(DefenderType type)
    {
        LevelRun.Seed(_dir.Path, 0);
        var run = new LevelRun(_dir.Path);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => run.Level.Resolve<IDefendersFactory>().CreateDefender(type, 0));
        Assert.Equal("defenderType", error.ParamName);
    }

    [Theory]
    [InlineData(DefenderType.Swordsman, typeof(ProjectileShotAbility), typeof(MeleeAttack))]
    [InlineData(DefenderType.Archer, typeof(StrengtheningAbility), typeof(RangedProjectileAttack))]
    [InlineData(DefenderType.Mage, typeof(StrengtheningAbility), typeof(LineRangeAttack))]
    public void A_saved_defender_comes_with_its_ability_its_attack_and_its_level_bonus(DefenderType type, Type ability, Type attack)
    {
        // The last number of the tuple is the saved upgrade level, the same 2 that is used to look
        // up the bonus below.
        LevelRun.Seed(_dir.Path, 0, (0, type, 2));
        var run = new LevelRun(_dir.Path);
        var defender = run.Blocks.Blocks[0].CurrentDefender!;
        var data = run.Level.Resolve<IDefendersDataProvider>();

        Assert.IsType(ability, defender.SelectedAbility);
        Assert.Equal(data.GetDefenderAbilityId(type), defender.SelectedAbility!.Id);
        Assert.IsType(attack, defender.Attack);
        Assert.Same(run.Blocks.Blocks[0].DefenderPoint, defender.Transform.Parent);
        var configured = data.GetDefenderStats(type).Find(s => s.StatData.Id == StatId.Damage).BasicValue;
        var bonus = data.GetDefenderUpgradeData(type, 2)!.Stats[StatId.Damage].BaseValue;
        Assert.True(bonus > 0f);
        // The upgrade is added to the base value itself, so the expected figure is the configured
        // damage plus the level's bonus, compared to three decimals. The check that the bonus is
        // above zero keeps this from passing when no upgrade was applied.
        Assert.Equal(configured + bonus, defender.Stats.GetStat(StatId.Damage)!.BaseValue, 3);
    }

    [Fact]
    public void The_hero_carries_its_projectile_shot_and_fires_it_on_a_cast()
    {
        LevelRun.Seed(_dir.Path, 0);
        var run = new LevelRun(_dir.Path);
        var hero = run.Blocks.GetPlayerTowerBlock().PlayerDefender;
        var shot = Assert.IsType<ProjectileShotAbility>(hero.SelectedAbility);
        Assert.IsType<PlayerRangeAttack>(hero.Attack);

        shot.Cast();
        Assert.True(hero.Attack!.Improved);
        // 40 frames are about 0.67 s, time enough for the shot to leave and move right of the
        // attack origin.
        run.Game.Loop.RunFrames(40, 1f / 60f);
        Assert.NotNull(shot.Projectile);
        Assert.True(shot.Projectile!.Transform.Position.X > hero.Attack.AttackOrigin.Position.X);
    }
}
