/*
 * Plays touches on a level's meta screen and checks how the tower's blocks are picked up,
 * reordered, dropped, sold and saved. The constructor seeds three blocks, waits for the camera,
 * and hooks the dragger's start and end events into _events, which the tests compare as an ordered
 * list. Finger turns slot positions into pointer reports and runs one frame for each, so a step's
 * effects can be checked as soon as it returns. Blocks are known by their levels 0, 1 and 2, and
 * Levels and SavedLevels show the live and the saved order.
 */
using System.Numerics;
using Defenders;
using Engine.Scenes;
using Game.Tests.Battle.Tower;
using Game.Tests.Shell;
using GameAbilities;
using InputManagement;
using Korvex.StateMachine;
using OstrumDev.Features.Displayers;
using Tower;
using TowerDragging;

namespace Game.Tests.Battle.TowerDragging;

/// <summary>Reordering the tower by finger on the meta screen, selling a dragged block, and no dragging in battle.</summary>
public sealed class TowerBlocksDraggerTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly LevelRun _run;
    private readonly Finger _finger;
    private readonly List<string> _events = new();

    public TowerBlocksDraggerTests()
    {
        // Three blocks told apart by their levels.
        LevelRun.Seed(_dir.Path, 0, (0, DefenderType.None, 0), (1, DefenderType.None, 0), (2, DefenderType.None, 0));
        _run = new LevelRun(_dir.Path);
        // Let the meta camera settle, so screen points stay put between frames.
        _run.Game.Loop.RunFrames(120, GameBoot.Delta);
        _finger = new Finger(_run);
        Dragger.BlockStartDrag += block => _events.Add("start " + block.Data.Level);
        Dragger.BlockEndDrag += () => _events.Add("end");
    }

    /// <summary>
    /// Resolved again on each use, so after a level change this is the new level's dragger, while
    /// the handlers added in the constructor stay on the first one.
    /// </summary>
    private ITowerBlocksDragger Dragger => _run.Level.Resolve<ITowerBlocksDragger>();

    private BaseDisplayer Hint => _run.Blocks.GetTowerHintBlock().Displayer!;

    public void Dispose() => _dir.Dispose();

    private int[] Levels() => _run.Blocks.Blocks.Select(b => b.Data.Level).ToArray();

    /// <summary>
    /// Reads the files instead of the live record, so it shows only what has really been saved.
    /// </summary>
    private int[] SavedLevels() => LevelRun.SavedTower(_dir.Path).ConvertAll(b => b.Level).ToArray();

    [Fact]
    public void Touching_a_block_picks_it_up_and_touching_beside_the_tower_picks_nothing()
    {
        var block = _run.Blocks.Blocks[1];

        _finger.Down(_finger.Slot(1));

        Assert.Same(block, Dragger.CurrentDraggedBlock);
        Assert.Same(block, Dragger.LastSelectedBlock);
        Assert.True(block.Draggable!.IsSelected);
        Assert.False(Hint.IsHidden);
        Assert.Equal(["start 1"], _events);

        _finger.Up(_finger.Slot(1));
        // Six units to the side there is no block to hit. The miss must also clear
        // LastSelectedBlock, or a sell area could still act on the earlier touch.
        _finger.Down(_finger.Slot(1) + new Vector3(6f, 0f, 0f));

        Assert.Null(Dragger.CurrentDraggedBlock);
        Assert.Null(Dragger.LastSelectedBlock);
        Assert.Equal(["start 1", "end"], _events);
    }

    [Fact]
    public void A_block_that_is_not_in_the_tower_is_neither_picked_up_nor_offered_for_sale()
    {
        // Built from the same template as a tower block but never added to the tower's list, which
        // is the only thing that should rule it out.
        var stray = SceneObject.Instantiate(Game.Content.TowerTemplates.BuildBlock());
        stray.Transform.Position = _finger.Slot(0) + new Vector3(4f, 0f, 0f);

        _finger.Down(stray.Transform.Position);
        _finger.MoveTo(_finger.Slot(2));

        Assert.Null(Dragger.CurrentDraggedBlock);
        Assert.Null(Dragger.LastSelectedBlock);
        Assert.Empty(_events);
        Assert.Equal([0, 1, 2], Levels());
    }

    [Fact]
    public void The_block_follows_the_finger_and_the_list_is_reordered_and_saved_only_when_the_nearest_slot_changes()
    {
        var block = _run.Blocks.Blocks[0];
        var changes = 0;
        _run.Blocks.ListChanged += () => changes++;
        _finger.Down(_finger.Slot(0));

        // The nearest slot decides: 0.4 is still slot 0, while 1.2 and later 1.3 both give slot 1,
        // so only the first of those two changes the list.
        _finger.MoveTo(_finger.Slot(0, 0.4f));
        Assert.Equal(0, changes);
        Assert.Equal(_finger.Slot(0, 0.4f).Y, block.Transform.Position.Y, 3);

        _finger.MoveTo(_finger.Slot(0, 1.2f));
        Assert.Equal(1, changes);
        Assert.Equal([1, 0, 2], Levels());
        Assert.Equal([1, 0, 2], SavedLevels());
        // The block stays under the finger; the one it passed slid down into slot 0.
        Assert.Equal(_finger.Slot(0, 1.2f).Y, block.Transform.Position.Y, 3);
        Assert.Equal(_finger.Slot(0).Y, _run.Blocks.Blocks[0].Transform.Position.Y, 3);
        Assert.Equal(_finger.Slot(1).Y, _run.Blocks.GetTowerHintBlock().Transform.Position.Y, 3);

        _finger.MoveTo(_finger.Slot(0, 1.3f));
        Assert.Equal(1, changes);

        // Far above the top the block keeps the top slot; far below the base, slot 0.
        _finger.MoveTo(_finger.Slot(0, 9f));
        Assert.Equal([1, 2, 0], Levels());
        _finger.MoveTo(_finger.Slot(0, -4f));
        Assert.Equal([0, 1, 2], Levels());
        // One change for each new slot, from 0 to 1, 1 to 2 and 2 to 0. The last jump passes two
        // blocks and still counts once.
        Assert.Equal(3, changes);
        Assert.Equal(_finger.Slot(0).Y, _run.Blocks.GetTowerHintBlock().Transform.Position.Y, 3);
    }

    [Fact]
    public void Releasing_lands_the_block_in_the_hinted_slot_once()
    {
        var block = _run.Blocks.Blocks[0];
        var visual = block.Transform.Find("Visual")!;
        _finger.Down(_finger.Slot(0));
        _finger.MoveTo(_finger.Slot(0, 2.3f));
        // Taken before the release, while the hint still marks the slot nearest to 2.3, which is
        // slot 2.
        var landing = _run.Blocks.GetTowerHintBlock().Transform.Position;

        _finger.Up(_finger.Slot(0, 2.3f));

        Assert.Equal(["start 0", "end"], _events);
        Assert.Null(Dragger.CurrentDraggedBlock);
        Assert.False(block.Draggable!.IsSelected);
        Assert.True(Hint.IsHidden);
        Assert.Equal(2, block.Data.BlockIndex);
        // The block's own transform is in the slot as soon as the release frame ends; only its
        // Visual child lags behind.
        Assert.Equal(landing.Y, block.Transform.Position.Y, 3);
        Assert.Equal([1, 2, 0], SavedLevels());

        // The visual slides from under the finger into the slot.
        _run.Game.Loop.RunFrames(30, GameBoot.Delta);
        Assert.Equal(landing.Y, visual.Position.Y, 3);
        Assert.Equal(["start 0", "end"], _events);
    }

    [Fact]
    public void A_block_sold_while_held_ends_the_drag_before_the_save_and_the_abilities_hear_of_the_sale()
    {
        var abilities = 0;
        _run.Level.Resolve<IAbilityCastService>().AbilityListChanged += () => abilities++;
        // Subscribed now, this stands where the tower panels do: after everyone else.
        // The live record shows the tower save's place in the order; the files follow when the sale's commit ends.
        _run.Blocks.ListChanged += () => _events.Add("late: abilities " + abilities + ", saved " + _run.Game.Progress.TowerProgress.TowerBlocks.Count);
        // Runs after the constructor's handler, as it was subscribed later, hence the plain "end"
        // comes first in the expected list.
        Dragger.BlockEndDrag += () => _events.Add("end: abilities " + abilities + ", hint hidden " + Hint.IsHidden);
        _finger.Down(_finger.Slot(1));

        _run.Upgrades.SellBlock(_run.Blocks.Blocks[1].Data);

        // The dragger's release renumbers the list once more inside the sale's change, so the late listener hears
        // that inner change first; the sale's own save and regrouping come only after the dragger is done.
        Assert.Equal(
            ["start 1", "late: abilities 1, saved 2", "end", "end: abilities 1, hint hidden True", "late: abilities 2, saved 2"],
            _events);
        Assert.Null(Dragger.CurrentDraggedBlock);
        Assert.Equal([0, 2], Levels());
        Assert.Equal([0, 2], SavedLevels());

        // The finger is still down after the sale, and lifting it must not end the drag a second
        // time.
        _finger.Up(_finger.Slot(1));
        Assert.Equal(5, _events.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dropping_a_block_on_the_sell_area_sells_it_whoever_hears_the_release_first(bool sellAreaFirst)
    {
        // The sell area sells the block of the last touch when the finger is released over it.
        var input = _run.Game.Project.Resolve<IInputSystem>();
        Action sellArea = () =>
        {
            if (Dragger.LastSelectedBlock is { } block)
            {
                _run.Upgrades.SellBlock(block.Data);
            }
        };
        // Handlers run in the order they were added. Switching the dragger off and on puts its
        // release handler behind the sell area's; otherwise the dragger hears the release first.
        if (sellAreaFirst)
        {
            Dragger.SetEnabled(false);
            input.OnRelease += sellArea;
            Dragger.SetEnabled(true);
        }
        else
        {
            input.OnRelease += sellArea;
        }

        try
        {
            var coins = _run.Coins.Count.Value;
            _finger.Down(_finger.Slot(2));
            _finger.MoveTo(_finger.Slot(2) + new Vector3(3f, -2f, 0f));

            _finger.Up(_finger.Slot(2) + new Vector3(3f, -2f, 0f));

            // The sold block has level 2, so the other two keep their order whichever slots it
            // passed on the way.
            Assert.Equal([0, 1], Levels());
            Assert.Equal([0, 1], SavedLevels());
            Assert.True(_run.Coins.Count.Value > coins);
            // The sale and the release both could end the drag, yet only one end may be heard.
            Assert.Equal(["start 2", "end"], _events);
            Assert.True(Hint.IsHidden);
        }
        finally
        {
            input.OnRelease -= sellArea;
        }
    }

    [Fact]
    public void Entering_the_battle_while_holding_a_block_releases_it_and_touches_drag_nothing_in_battle()
    {
        var block = _run.Blocks.Blocks[0];
        _finger.Down(_finger.Slot(0));
        _finger.MoveTo(_finger.Slot(1));

        _run.Machine.Enter<GameplayBattleState>();

        Assert.Equal(["start 0", "end"], _events);
        Assert.True(Hint.IsHidden);
        Assert.False(block.Draggable!.IsSelected);
        // Moving to slot 1 had already swapped the lowest two blocks, and entering the battle
        // keeps that order instead of undoing it.
        Assert.Equal([1, 0, 2], SavedLevels());

        _finger.Up(_finger.Slot(1));
        var slot = _run.Blocks.Blocks[0].Transform.Position;
        _finger.Down(slot);
        _finger.MoveTo(slot + new Vector3(0f, 2f, 0f));

        Assert.Null(Dragger.CurrentDraggedBlock);
        Assert.Equal(["start 0", "end"], _events);
        Assert.Equal([1, 0, 2], Levels());
    }

    [Fact]
    public void Enabling_twice_still_starts_one_drag_per_touch()
    {
        // The dragger is already enabled on the meta screen, so a second subscription here would
        // log the start twice.
        Dragger.SetEnabled(true);

        _finger.Down(_finger.Slot(0));

        Assert.Equal(["start 0"], _events);
    }

    [Fact]
    public void A_level_left_from_the_meta_screen_leaves_no_dragger_listening_to_the_finger()
    {
        var old = Dragger;
        _run.Game.InFrame(() => _run.Game.Project.Resolve<GameProgressController>().ToCurrentLevel());
        // Waiting for the menu state alone could stop at once on the old level, so a different
        // dragger is required as well.
        _run.Game.StepUntil(() => _run.Level.Resolve<ITowerBlocksDragger>() != old && _run.State is GameplayMenuState);
        _run.Game.Loop.RunFrames(120, GameBoot.Delta);

        _finger.Down(_finger.Slot(1));

        Assert.NotNull(Dragger.CurrentDraggedBlock);
        Assert.Null(old.CurrentDraggedBlock);
        Assert.Null(old.LastSelectedBlock);
        // The list is fed only by the old dragger, so it stays empty although the new one has
        // picked up a block.
        Assert.Empty(_events);
    }
}
