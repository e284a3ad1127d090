/*
 * Tests the tutorial system and its observers on a bare engine loop with fake saves, without
 * booting a level. The nested Scene builds a TutorialSystem with a chain of tutorials and a set of
 * auto-start ones, and records their callbacks in Events. Enter starts them, Seconds advances time
 * and EndButton gives the button that finishes a tutorial. Building a second Scene over the same
 * FakeSaves plays the part of the next scene load, as progress is carried in the saves. The
 * observer tests use the Upgrades stub to control what is affordable.
 */
using Defenders;
using Engine.Scenes;
using Engine.Time;
using Engine.UI;
using Game.Tests.Services;
using GameResourceSystem.Data;
using Korvex.SaveLoadSystem.Data;
using Tower;
using Tutorials;

namespace Game.Tests.UI.Tutorials;

public sealed class TutorialTests
{
    /// <summary>
    /// An eighth of a second is exact in binary floating point, so summed frame times reach delays
    /// such as 0.5 s without rounding error.
    /// </summary>
    private const float Step = 0.125f;

    /// <summary>One level scene's tutorials over shared saves: each call builds a fresh loop, as a scene load would.</summary>
    private sealed class Scene
    {
        /// <summary>
        /// Saves and Loop have to be set before Make, which hands the one to the tutorials and
        /// creates objects on the other. Chain ids count from 0 and auto-start ids from 100, which
        /// keeps the two kinds apart in Events and in the save. With clickToEnd false, tutorials
        /// end by a delay instead of a button.
        /// </summary>
        public Scene(FakeSaves saves, int chain, int autoStart = 0, bool clickToEnd = true)
        {
            Saves = saves;
            Loop = new EngineLoop();
            System = new SceneObject(Loop, "Tutorials").AddComponent<TutorialSystem>();
            System.Construct(saves);
            Chain = Make(chain, 0, clickToEnd);
            Auto = Make(autoStart, 100, clickToEnd);
            System._tutorials = Chain.ToArray();
            System._autoStartTutorials = Auto.ToArray();
        }

        public FakeSaves Saves { get; }

        public EngineLoop Loop { get; }

        public TutorialSystem System { get; }

        public List<StandartUITutorial> Chain { get; }

        public List<StandartUITutorial> Auto { get; }

        /// <summary>
        /// Lines such as "observe 0" in the order the callbacks fire. Chain and auto-start
        /// tutorials share the list, so it also shows their relative order.
        /// </summary>
        public List<string> Events { get; } = new();

        /// <summary>
        /// Valid for scenes built with clickToEnd; otherwise the end observer is a DelayObserver
        /// and the cast throws.
        /// </summary>
        public Button EndButton(StandartUITutorial tutorial) => ((ClickObserver)tutorial._endObserver!)._mainButton!;

        /// <summary>
        /// Runs the two start-up calls in order. A test that replaces the tutorial arrays has to do
        /// so before this.
        /// </summary>
        public void Enter()
        {
            System.Initialize();
            System.StartTutorials();
        }

        /// <summary>
        /// Rounds up to whole frames: 0.25 s gives 2 and 0.3 s gives 3. The small subtraction stops
        /// a quotient a hair above a whole number from adding a frame.
        /// </summary>
        public void Seconds(float seconds) => Loop.RunFrames((int)MathF.Ceiling(seconds / Step - 1e-4f), Step);

        private List<StandartUITutorial> Make(int count, int firstId, bool clickToEnd)
        {
            var list = new List<StandartUITutorial>();
            for (var i = 0; i < count; i++)
            {
                var id = firstId + i;
                var obj = new SceneObject(Loop, "Tutorial" + id);
                var context = new SceneObject(Loop, "Hint" + id);
                context.Transform.SetParent(obj.Transform, false);
                var start = obj.AddComponent<DelayObserver>();
                start._delay = 0.5f;
                TutorialObserver end;
                if (clickToEnd)
                {
                    var click = obj.AddComponent<ClickObserver>();
                    click._mainButton = new SceneObject(Loop, "Button" + id).AddComponent<Button>();
                    end = click;
                }
                else
                {
                    // A second DelayObserver on the same object, with its delay left at the
                    // default. The start and end fields assigned below keep the two apart.
                    end = obj.AddComponent<DelayObserver>();
                }

                var tutorial = obj.AddComponent<StandartUITutorial>();
                tutorial.TutorID = id;
                tutorial._sls = Saves;
                tutorial._startObserver = start;
                tutorial._endObserver = end;
                tutorial._context = context.Transform;
                // The id is declared inside the loop, so each callback captures its own tutorial's
                // number.
                tutorial._onStartObserverActivated.Add(() => Events.Add("observe " + id));
                tutorial._onStartWithoutAnim.Add(() => Events.Add("show " + id));
                tutorial._onComplete.Add(() => Events.Add("complete " + id));
                list.Add(tutorial);
            }

            return list;
        }
    }

    [Fact]
    public void A_new_player_runs_the_chain_in_order_and_the_next_tutorial_starts_in_the_same_visit()
    {
        var saves = new FakeSaves();
        var scene = new Scene(saves, chain: 2);
        scene.Enter();
        Assert.Equal(new[] { "observe 0" }, scene.Events);

        // Two frames (0.25 s) fall short of the 0.5 s start delay, so the hint is still off. The
        // next call brings the total to 0.75 s, past the delay.
        scene.Seconds(0.25f);
        Assert.False(scene.Chain[0]._context!.SceneObject.ActiveSelf);
        scene.Seconds(0.5f);
        Assert.Equal(new[] { "observe 0", "show 0" }, scene.Events);
        Assert.True(scene.Chain[0]._context!.SceneObject.ActiveSelf);

        // No frame runs between the click and the checks, so completing 0, saving it, advancing
        // the stored chain level and observing 1 all have to happen within the click.
        scene.EndButton(scene.Chain[0]).Click();
        Assert.Equal(new[] { "observe 0", "show 0", "complete 0", "observe 1" }, scene.Events);
        Assert.True(scene.Chain[0].IsCompleted);
        Assert.Equal(new[] { 0 }, saves.Progress.Tutorials.CompletedTutorials);
        Assert.Equal(1, saves.Progress.Tutorials.MetaTutorialLevel);
        Assert.Equal(1, scene.System.CurrentTutor);
        Assert.Contains(saves.Saves, s => s.Id == SaveDataIds.Progress);
    }

    [Fact]
    public void A_finished_chain_starts_nothing_but_auto_start_tutorials_are_still_tried()
    {
        var saves = new FakeSaves();
        // The chain level works as the index of the next tutorial, so 2 is past the end of a chain
        // of two.
        saves.Progress.Tutorials.MetaTutorialLevel = 2;
        var scene = new Scene(saves, chain: 2, autoStart: 1);
        scene.Enter();
        Assert.Equal(new[] { "observe 100" }, scene.Events);
    }

    [Fact]
    public void Completed_tutorials_count_as_pending_until_the_next_scene_removes_them()
    {
        var saves = new FakeSaves();
        var first = new Scene(saves, chain: 1, autoStart: 1, clickToEnd: false);
        first.Enter();
        // Sixteen frames, enough for the start and end delays of both tutorials.
        first.Seconds(2f);
        Assert.True(first.Chain[0].IsCompleted);
        Assert.True(first.Auto[0].IsCompleted);
        // Both tutorials are completed, yet the system has to keep answering no in the scene where
        // that happened.
        Assert.False(first.System.AllTutorialsCompleted());

        // Takes the same saves, which is how the completed ids carry over. Finished tutorials are
        // removed instead of observed, so this scene's Events stays empty; the checks follow one
        // frame after Enter.
        var next = new Scene(saves, chain: 1, autoStart: 1, clickToEnd: false);
        next.Enter();
        next.Seconds(Step);
        Assert.False(next.Chain[0].IsAlive);
        Assert.False(next.Auto[0].IsAlive);
        Assert.True(next.System.AllTutorialsCompleted());
        Assert.Equal(new[] { 0, 100 }, saves.Progress.Tutorials.CompletedTutorials);
        Assert.Empty(next.Events);
    }

    [Fact]
    public void Empty_or_unset_entries_count_as_completed()
    {
        var scene = new Scene(new FakeSaves(), chain: 0);
        Assert.True(scene.System.AllTutorialsCompleted());
        // Checks null slots in both arrays: start-up has to get past them without throwing, and
        // they must not hold back completion.
        scene.System._tutorials = [null];
        scene.System._autoStartTutorials = [null];
        scene.Enter();
        Assert.True(scene.System.AllTutorialsCompleted());
    }

    [Fact]
    public void A_chain_tutorial_already_completed_in_the_save_moves_the_chain_on()
    {
        var saves = new FakeSaves();
        // Id 0 is listed as completed while the chain level is still 0. Starting has to notice
        // this, raise the level to 1 and observe tutorial 1 instead.
        saves.Progress.Tutorials.CompletedTutorials.Add(0);
        var scene = new Scene(saves, chain: 2);
        scene.Enter();
        Assert.Equal(new[] { "observe 1" }, scene.Events);
        Assert.Equal(1, saves.Progress.Tutorials.MetaTutorialLevel);
    }

    /// <summary>
    /// Stub whose two flags supply the affordability answers. The remaining checks return false,
    /// the actions do nothing and the events are never raised, so an observer can learn of a change
    /// just by asking.
    /// </summary>
    private sealed class Upgrades : ITowerUpgradeService
    {
        public bool CanAddBlock;
        public bool CanUpgradeMana;

        public event Action? BlockBought { add { } remove { } }

        public event Action<int>? BlockSold { add { } remove { } }

        public event Action<DefenderTowerBlockData>? BlockUpgraded { add { } remove { } }

        public event Action<DefenderData, int>? DefenderUpgraded { add { } remove { } }

        public event Action<DefenderType, int>? DefenderBought { add { } remove { } }

        public void BuyNewBlock()
        {
        }

        public void SellBlock(DefenderTowerBlockData blockData)
        {
        }

        public bool CanBuyNewBlock() => CanAddBlock;

        public void UpgradeBlock(int blockIndex)
        {
        }

        public GameResource GetBlockPrice(DefenderTowerBlockData blockData) => new();

        public bool CanUpgradeBlock(int blockIndex) => false;

        public bool IsMaxBlockUpgradeLevel(DefenderTowerBlockData blockData) => false;

        public bool CanBuyDefender(DefenderType defenderType) => false;

        public bool CanUpgradeDefender(DefenderData defenderData) => false;

        public bool IsMaxDefenderUpgradeLevel(DefenderData defenderData) => false;

        public void UpgradeDefender(int blockIndex)
        {
        }

        public void BuyDefender(DefenderType defenderType, int blockIndex)
        {
        }

        public void UpgradeManaIncome()
        {
        }

        public bool CanUpgradeManaIncome() => CanUpgradeMana;
    }

    [Fact]
    public void The_add_block_observer_completes_on_the_first_frame_a_block_is_affordable()
    {
        var loop = new EngineLoop();
        var upgrades = new Upgrades();
        var observer = new SceneObject(loop, "Observer").AddComponent<CanAddBlockObserver>();
        observer.Construct(upgrades);
        var completed = 0;
        observer.OnComplete += () => completed++;

        // The condition already holds before observation begins, so these two idle frames show
        // that StartObserve is required.
        upgrades.CanAddBlock = true;
        loop.RunFrames(2, Step);
        Assert.Equal(0, completed);

        observer.StartObserve();
        // The condition stays true for three frames but completion is reported once, so the
        // observer has to stop after the first.
        loop.RunFrames(3, Step);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_mana_observer_waits_its_delay_and_for_a_running_blocking_tutorial()
    {
        var saves = new FakeSaves();
        var scene = new Scene(saves, chain: 1);
        var upgrades = new Upgrades { CanUpgradeMana = true };
        var observer = new SceneObject(scene.Loop, "Observer").AddComponent<CanUpgradeManaObserver>();
        observer.Construct(upgrades);
        observer._startDelay = 0.5f;
        // The blocker is chain tutorial 0, which needs a click to finish and so keeps running
        // until the test presses its button.
        observer._blockingTutorials = [scene.Chain[0]];
        var completed = 0;
        observer.OnComplete += () => completed++;

        scene.Enter();
        observer.StartObserve();
        // 1.5 s is well past the observer's own 0.5 s and mana is affordable throughout, so the
        // unfinished tutorial is what holds it back.
        scene.Seconds(1.5f);
        Assert.Equal(0, completed);

        scene.EndButton(scene.Chain[0]).Click();
        // A single frame is enough once the blocker has finished; the 0.5 s delay has been served
        // and is not waited for again.
        scene.Seconds(Step);
        Assert.Equal(1, completed);

        // With no blocking tutorials assigned, the delay alone decides: nothing at 0.25 s,
        // completed by 0.75 s.
        var unblocked = new SceneObject(scene.Loop, "Unblocked").AddComponent<CanUpgradeManaObserver>();
        unblocked.Construct(upgrades);
        unblocked._startDelay = 0.5f;
        var done = 0;
        unblocked.OnComplete += () => done++;
        unblocked.StartObserve();
        scene.Seconds(0.25f);
        Assert.Equal(0, done);
        scene.Seconds(0.5f);
        Assert.Equal(1, done);
    }
}
