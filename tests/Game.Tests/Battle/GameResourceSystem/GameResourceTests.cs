/*
 * Tests how GameResource copies, compares and prints its count, and how HealthComponent reports
 * its progress. The copy tests matter because a resource holds its count in a separate object: if
 * two resources shared it, a change to one would change both.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Time;
using Entities;
using GameResourceSystem;
using GameResourceSystem.Data;
using HealthSystems;
using Korvex.StatSystem;

namespace Game.Tests.Battle.GameResourceSystem;

public sealed class GameResourceTests
{
    private sealed class Drop : Component
    {
        /// <summary>
        /// Created by a field initialiser, so what a copy of the template ends up with depends on
        /// how Instantiate treats this object.
        /// </summary>
        public GameResource Reward = new(GameResourceId.Coin, 3);
    }

    [Fact]
    public void Copies_of_a_template_never_share_a_count()
    {
        // Built only for its effect on the engine; the template and copy calls below are given no
        // loop.
        _ = new EngineLoop();
        var template = SceneObject.CreateTemplate("Enemy").AddComponent<Drop>();
        var first = SceneObject.Instantiate(template);
        var second = SceneObject.Instantiate(template);

        first.Reward.Count.Value = 10;

        Assert.Equal(3, second.Reward.Count.Value);
        Assert.Equal(3, template.Reward.Count.Value);
        Assert.NotSame(first.Reward.Count, template.Reward.Count);
        // Reading Count twice must give the same object. Without this check, a property that made
        // a new one at each read would pass the line above.
        Assert.Same(first.Reward.Count, first.Reward.Count);
    }

    /// <summary>
    /// Shortening starts at 10000 and keeps at most one decimal: 12345 / 1000 = 12.345 gives 12.3K.
    /// The unit is chosen before rounding, so 999999 becomes 1000K and not 1M. Negative counts stay
    /// as they are.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10K")]
    [InlineData(12345, "12.3K")]
    [InlineData(999999, "1000K")]
    [InlineData(1000000, "1M")]
    [InlineData(2500000, "2.5M")]
    [InlineData(-20000, "-20000")]
    public void FormatNumber_shortens_large_counts(int number, string text) => Assert.Equal(text, number.FormatNumber());

    [Fact]
    public void Comparisons_use_counts_only_and_are_false_against_null()
    {
        var coins = new GameResource(GameResourceId.Coin, 5);
        var mana = new GameResource(GameResourceId.Mana, 5);
        GameResource? none = null;

        // The ordering operators ignore the id but equality doesn't: 5 coins are both >= and <= 5
        // mana, yet not equal to them.
        Assert.True(coins >= mana && coins <= mana && !(coins > mana) && !(coins < mana));
        Assert.False(coins == mana);
        Assert.True(coins == new GameResource(GameResourceId.Coin, 5));
        Assert.False(coins > none || coins < none || coins >= none || coins <= none || none >= coins);
        Assert.True(none == null);

        var copy = coins.GetCopy();
        copy.Count.Value = 1;
        Assert.Equal(5, coins.Count.Value);
        // The constructor that takes another resource and a new count must also make its own count
        // object.
        Assert.NotSame(coins.Count, new GameResource(coins, 2).Count);
    }

    /// <summary>
    /// A maximum of 0 must give 0, where a plain 0 / 0 would give NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 5f, 0.5f)]
    public void Health_progress_is_a_fraction_of_the_maximum(float max, float damage, float progress)
    {
        var health = new HealthComponent();
        health.Initialize(new StatsController(new List<StatSet> { new(new StatDataScriptable { Id = StatId.Hp }, max) }));
        // The zero case takes no hit, so its progress is read from untouched health.
        if (damage > 0f)
        {
            health.TakeDamage(new DamageData(damage, false, Vector3.Zero, Vector3.UnitX));
        }

        Assert.Equal(progress, health.GetHealthProgress());
    }
}
