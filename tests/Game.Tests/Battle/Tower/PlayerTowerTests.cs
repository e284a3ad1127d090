/*
 * Tests the tower through a fully booted level: block order, slot positions, saving, and who hears
 * a change first. Tests seed a temporary folder, start a LevelRun on it, act through the upgrade
 * service or block provider, and compare block positions, events or the records on disk. Slot 0 is
 * the tower's origin, blocks fill the slots upward and the hero stands in the slot after the last
 * block.
 */
using System.Numerics;
using Defenders;
using GameAbilities;
using Game.Tests.Shell;
using Korvex.StateMachine;
using Tower;
using TowerDragging;

namespace Game.Tests.Battle.Tower;

/// <summary>The tower's block list, its slots and the order in which its listeners hear a change.</summary>
public sealed class PlayerTowerTests : IDisposable
{
    /// <summary>
    /// Height of one slot in world units. It has to match the spacing the position processor uses,
    /// since tests turn heights into slot numbers with it.
    /// </summary>
    private const float Step = 0.83f;

    /// <summary>
    /// xUnit creates a new instance for each test case, so no two cases share save files.
    /// </summary>
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_list_change_reaches_the_positioner_the_save_and_the_abilities_in_that_order()
    {
        LevelRun.Seed(_dir.Path, 100);
        var run = new LevelRun(_dir.Path);
        var regroups = 0;
        run.Level.Resolve<IAbilityCastService>().AbilityListChanged += () => regroups++;
        var positions = run.Level.Resolve<ITowerBlocksPositionProcessor>();
        var seen = new List<string>();
        // A listener subscribed now stands where the tower panels do: after everyone else.
        run.Blocks.ListChanged += () =>
        {
            var hero = run.Blocks.GetPlayerTowerBlock().Transform.Position;
            // Rounding to a whole slot keeps float error out of the compared text.
            seen.Add("hero at slot " + MathF.Round((hero.Y - positions.GetTowerBlockPositionByIndex(0).Y) / Step));
            // The live record shows the save's place in the order; the file follows when the purchase's commit ends.
            seen.Add("saved " + run.Game.Progress.TowerProgress.TowerBlocks.Count);
            seen.Add("abilities " + regroups);
        };
        var abilitiesBefore = regroups;
        var added = new List<int>();
        // Stores how many notes the list listener had made when the block was announced; 0 means
        // BlockAdded came before ListChanged.
        run.Blocks.BlockAdded += block => added.Add(seen.Count);

        run.Upgrades.BuyNewBlock();

        Assert.Equal([0], added);
        // The dragger's place between the positioner and the save shows when a held block is sold (dragger tests).
        Assert.Equal(new[] { "hero at slot 1", "saved 1", "abilities " + (abilitiesBefore + 1) }, seen);
        Assert.Single(LevelRun.SavedTower(_dir.Path));
    }

    [Fact]
    public void Loading_a_saved_tower_writes_nothing_until_the_first_change()
    {
        // A tower save writes an empty block's defender level as 0, so the stray 7 shows whether one happened.
        LevelRun.Seed(_dir.Path, 100, (0, DefenderType.None, 7), (1, DefenderType.Archer, 0), (2, DefenderType.None, 0));
        var run = new LevelRun(_dir.Path);
        Assert.Equal(3, run.Blocks.Blocks.Count);
        Assert.Equal(7, LevelRun.SavedTower(_dir.Path)[0].DefenderData.Level);

        // Moves the bottom block to the top: levels 0, 1, 2 become 1, 2, 0 and the indexes are
        // numbered afresh from 0.
        run.Blocks.SetBlockIndex(2, run.Blocks.Blocks[0]);

        var saved = LevelRun.SavedTower(_dir.Path);
        Assert.Equal(new[] { 1, 2, 0 }, saved.ConvertAll(b => b.Level));
        // The 7 has become 0, so this change did write the tower.
        Assert.Equal(0, saved[2].DefenderData.Level);
        Assert.Equal(new[] { 0, 1, 2 }, run.Blocks.Blocks.Select(b => b.Data.BlockIndex));
    }

    [Fact]
    public void A_saved_block_with_an_unknown_defender_kind_stands_empty_and_the_level_still_starts()
    {
        LevelRun.Seed(_dir.Path, 0, (1, (DefenderType)42, 3), (0, DefenderType.Mage, 0));
        // Capture must start before the boot, because the warning is written while the saved tower
        // is loaded.
        using var log = new LogCapture();
        var run = new LevelRun(_dir.Path);

        Assert.Equal(2, run.Blocks.Blocks.Count);
        Assert.Null(run.Blocks.Blocks[0].CurrentDefender);
        // Just the defender is dropped; the block keeps its saved level and its slot, and the next
        // block loads as usual.
        Assert.Equal(1, run.Blocks.Blocks[0].Data.Level);
        Assert.NotNull(run.Blocks.Blocks[1].CurrentDefender);
        Assert.Single(log.Lines, l => l.Level == Engine.Logging.LogLevel.Warning && l.Message.Contains("block 0 defender kind 42 left empty"));
    }

    [Fact]
    public void Selling_the_middle_block_slides_the_upper_one_down_a_slot_and_bounces_the_hero_down_too()
    {
        LevelRun.Seed(_dir.Path, 0, (0, DefenderType.None, 0), (1, DefenderType.None, 0), (2, DefenderType.None, 0));
        var run = new LevelRun(_dir.Path);
        var positions = run.Level.Resolve<ITowerBlocksPositionProcessor>();
        var upper = run.Blocks.Blocks[2];
        var visual = upper.Transform.Find("Visual")!;
        var heroBounce = run.Blocks.GetPlayerTowerBlock().GetComponent<OstrumDev.Features.Bouncer>()!;
        // The hero must be at rest first, or the bounce seen after the sale might be left over
        // from start-up.
        run.Game.Loop.RunFrames(60, GameBoot.Delta);
        Assert.False(heroBounce.IsBouncing);

        run.Upgrades.SellBlock(run.Blocks.Blocks[1].Data);

        Assert.Equal(1, upper.Data.BlockIndex);
        // The block itself jumps to slot 1 at once, while its visual child starts from the old
        // slot 2 and slides down over the next frames.
        AssertAt(positions.GetTowerBlockPositionByIndex(1), upper.Transform.Position);
        AssertAt(positions.GetTowerBlockPositionByIndex(2), visual.Position);
        // With two blocks left the hero belongs in slot 2, one below where it stood.
        AssertAt(positions.GetTowerBlockPositionByIndex(2), run.Blocks.GetPlayerTowerBlock().Transform.Position);
        Assert.True(heroBounce.IsBouncing);

        run.Game.Loop.RunFrames(30, GameBoot.Delta);
        AssertAt(positions.GetTowerBlockPositionByIndex(1), visual.Position);
    }

    [Fact]
    public void Setting_a_block_to_its_own_index_raises_nothing()
    {
        LevelRun.Seed(_dir.Path, 0, (0, DefenderType.None, 0), (0, DefenderType.None, 0));
        var run = new LevelRun(_dir.Path);
        var changes = 0;
        run.Blocks.ListChanged += () => changes++;

        run.Blocks.SetBlockIndex(1, run.Blocks.Blocks[1]);

        Assert.Equal(0, changes);
    }

    /// <summary>
    /// Heights are counted in slots above the origin. Exact halves go to the even slot, 0.5 to 0
    /// and 1.5 to 2, and results are held within the three blocks, so -3 gives 0 and 9 gives 2.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0)]
    [InlineData(0.49f, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(1.2f, 1)]
    [InlineData(9f, 2)]
    public void Touch_heights_map_to_the_nearest_slot_of_the_tower(float slots, int index)
    {
        LevelRun.Seed(_dir.Path, 0, (0, DefenderType.None, 0), (0, DefenderType.None, 0), (0, DefenderType.None, 0));
        var run = new LevelRun(_dir.Path);
        var positions = run.Level.Resolve<ITowerBlocksPositionProcessor>();
        var origin = positions.GetTowerBlockPositionByIndex(0);

        // The sideways offset of 5 shows that height alone decides the slot.
        Assert.Equal(index, positions.GetTowerBlockIndexByPosition(new Vector2(origin.X + 5f, origin.Y + (slots * Step))));
    }

    /// <summary>
    /// Five blocks give 5 - 3 = 2 slots above the origin; two blocks would give -1, which is held
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(5, 2 * Step)]
    [InlineData(2, 0f)]
    [InlineData(0, 0f)]
    public void The_climb_limit_is_three_blocks_below_the_top_never_below_the_origin(int blocks, float above)
    {
        var saved = new (int, DefenderType, int)[blocks];
        LevelRun.Seed(_dir.Path, 0, saved);
        var run = new LevelRun(_dir.Path);
        var positions = run.Level.Resolve<ITowerBlocksPositionProcessor>();

        Assert.Equal(positions.GetTowerBlockPositionByIndex(0).Y + above, positions.GetTowerHeightOffsetted(3), 4);
    }

    [Fact]
    public void An_empty_tower_puts_the_hero_on_the_origin_and_a_new_block_shows_at_its_slot_at_once()
    {
        LevelRun.Seed(_dir.Path, 100);
        var run = new LevelRun(_dir.Path);
        var positions = run.Level.Resolve<ITowerBlocksPositionProcessor>();
        var hero = run.Blocks.GetPlayerTowerBlock();
        AssertAt(positions.GetTowerBlockPositionByIndex(0), hero.Transform.Position);

        // No frame runs between the purchase and the checks, so both positions must be set during
        // the purchase itself.
        run.Upgrades.BuyNewBlock();

        var block = run.Blocks.Blocks[0];
        AssertAt(positions.GetTowerBlockPositionByIndex(0), block.Transform.Position);
        AssertAt(positions.GetTowerBlockPositionByIndex(1), hero.Transform.Position);
    }

    [Fact]
    public void A_block_broken_in_battle_leaves_the_list_and_the_pool_takes_it_back_without_touching_the_save()
    {
        LevelRun.Seed(_dir.Path, 0, (0, DefenderType.Swordsman, 0), (1, DefenderType.None, 0), (2, DefenderType.None, 0));
        var run = new LevelRun(_dir.Path);
        run.Machine.Enter<GameplayBattleState>();
        var broken = run.Blocks.Blocks[0];
        var defender = broken.CurrentDefender!;

        broken.Health.FatalDamage();
        // One frame is enough for the broken block to leave the list and be switched off.
        run.Game.Loop.Tick(GameBoot.Delta);

        Assert.Equal(2, run.Blocks.Blocks.Count);
        // Levels tell the blocks apart: the one with level 0 is gone and the other two keep their
        // order.
        Assert.Equal(new[] { 1, 2 }, run.Blocks.Blocks.Select(b => b.Data.Level));
        Assert.False(broken.SceneObject.ActiveSelf);
        Assert.False(defender.IsAlive);
        // The disk still holds three blocks, so a loss in battle does not shrink the saved tower.
        Assert.Equal(3, LevelRun.SavedTower(_dir.Path).Count);
    }

    /// <summary>
    /// X and Y are compared to four decimals because slot heights are computed floats; Z has to be
    /// exactly 0.
    /// </summary>
    private static void AssertAt(Vector2 slot, Vector3 position)
    {
        Assert.Equal(slot.X, position.X, 4);
        Assert.Equal(slot.Y, position.Y, 4);
        Assert.Equal(0f, position.Z);
    }
}
