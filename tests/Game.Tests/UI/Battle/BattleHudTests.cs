/*
 * Tests the mana readout and the ability buttons without running a battle. The private classes at
 * the end play the resource store, the mana producer, the cast service and the ability data. Views
 * are wired in a fixed order: fields first, then Construct with the services, then Initialize. The
 * view and Casts read the same Resources object, so one change to the mana count moves the text,
 * the locks and what may be cast.
 */
using Engine.Scenes;
using GameAbilities;
using GameResourceSystem;
using GameResourceSystem.Data;
using GameResourcesProducing;
using OstrumDev.Features.Displayers;
using OstrumDev.IdentifierSystem;
using StaticData;
using UI.Battle;
using UI.Elements.ProgressBars;

namespace Game.Tests.UI.Battle;

/// <summary>The HUD's mana readout and ability slots, on stand-in services.</summary>
public sealed class BattleHudTests
{
    private readonly UiTestLoop _ui = new();
    private readonly Resources _resources = new();

    [Fact]
    public void The_mana_count_is_a_plain_integer_and_the_bar_restarts_from_empty_when_a_unit_completes()
    {
        var producer = new Producer();
        var bar = _ui.Object("Bar").AddComponent<RecordingBar>();
        var mana = _ui.Object("Mana").AddComponent<ManaBattleUI>();
        mana._manaProgressBar = bar;
        mana._manaCountText = _ui.Rect("Count").SceneObject.AddComponent<Engine.UI.Label>();
        mana.Construct(_resources, producer);
        mana.Initialize();

        _resources.GetSessionResource(GameResourceId.Mana).Count.Value = 12000;
        Assert.Equal("12000", mana._manaCountText.Text);

        // Drops whatever Initialize did to the bar, leaving only the calls caused by the ticks.
        bar.Calls.Clear();
        producer.Tick(0.5f);
        producer.Tick(0.95f);
        producer.Tick(0.05f);
        // The fall from 0.95 to 0.05 means that a unit was completed, so the bar jumps to 0 and
        // then moves to 0.05 instead of running backwards.
        Assert.Equal(["to 0.5", "to 0.95", "at 0", "to 0.05"], bar.Calls);
    }

    [Fact]
    public void Following_the_production_every_frame_allocates_nothing()
    {
        var producer = new Producer();
        var fill = _ui.Rect("Fill").SceneObject.AddComponent<Engine.UI.Image>();
        var bar = fill.SceneObject.AddComponent<SimpleProgressBarUI>();
        bar._fillImage = fill;
        var mana = _ui.Object("Mana").AddComponent<ManaBattleUI>();
        mana._manaProgressBar = bar;
        mana.Construct(_resources, producer);
        mana.Initialize();
        // The warm-up lets one-time allocations happen before the measurement. Progress runs from
        // 0 to 0.9 and wraps every ten frames, so the restart from empty is warmed up and measured
        // too.
        for (var i = 0; i < 100; i++)
        {
            producer.Tick(i % 10 * 0.1f);
            _ui.Frames(1);
        }

        // The counter covers this thread only, so tests on other threads do not disturb it; the
        // code under test has to run here to be counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            producer.Tick(i % 10 * 0.1f);
            _ui.Frames(1);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Covers spare slots, spare abilities and no abilities at all.
    /// </summary>
    [Theory]
    [InlineData(2, 4)]
    [InlineData(6, 4)]
    [InlineData(0, 3)]
    public void Selected_abilities_take_the_slots_in_order_and_surplus_slots_hide(int abilities, int slots)
    {
        var casts = new Casts(abilities, _resources);
        var buttons = new AbilityCastButtonUI[slots];
        for (var i = 0; i < slots; i++)
        {
            var slot = _ui.Rect("Slot" + i);
            var button = slot.SceneObject.AddComponent<AbilityCastButtonUI>();
            button._abilityCastButton = slot.SceneObject.AddComponent<Engine.UI.Button>();
            button._manaCountText = _ui.Rect("Price", slot).SceneObject.AddComponent<Engine.UI.Label>();
            button._lockContent = _ui.Rect("Lock", slot);
            var displayer = slot.SceneObject.AddComponent<SimpleDisplayer>();
            displayer._content = _ui.Rect("Content", slot);
            button._displayer = displayer;
            buttons[i] = button;
        }

        var panel = _ui.Object("Abilities").AddComponent<AbilitiesUIPanel>();
        panel._abilityCastButtons = buttons;
        panel.Construct(casts, new Abilities(), _resources);
        panel.Initialize();

        // 2 abilities in 4 slots bind 2 and hide 2; 6 abilities in 4 slots bind 4, and the last
        // two get no button.
        var bound = Math.Min(abilities, slots);
        Assert.Equal(bound, panel.ActiveButtons.Count);
        for (var i = 0; i < slots; i++)
        {
            Assert.Equal(i >= bound, buttons[i].Displayer!.IsHidden);
            if (i < bound)
            {
                Assert.Equal(new Identifier(100 + i), buttons[i].AbilityId);
                Assert.Equal((10 * (i + 1)).ToString(), buttons[i]._manaCountText!.Text);
                // The mana count starts at 0 and the cheapest ability costs 10, so each bound slot
                // begins locked.
                Assert.True(buttons[i].IsLocked);
            }
        }

        // Mana coming in unlocks what it pays for; a cast goes through the service.
        _resources.GetSessionResource(GameResourceId.Mana).Count.Value = 20;
        for (var i = 0; i < bound; i++)
        {
            // 20 mana pays for prices 10 and 20, the exact amount being enough, so slots 0 and 1
            // unlock while 30 and above stay locked.
            Assert.Equal(i >= 2, buttons[i].IsLocked);
        }

        if (bound > 0)
        {
            buttons[0]._abilityCastButton!.Click();
            Assert.Equal([new Identifier(100)], casts.Cast);
        }
    }

    private sealed class RecordingBar : ProgressBar
    {
        public List<string> Calls { get; } = new();

        public override Task SetProgress(float progress)
        {
            // The invariant culture keeps the text at "0.5" on machines that write a decimal
            // comma.
            Calls.Add("to " + progress.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return Task.CompletedTask;
        }

        public override void SetProgressImmediate(float progress) =>
            Calls.Add("at " + progress.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private sealed class Resources : ISessionGameResourcesProvider
    {
        private readonly Dictionary<GameResourceId, GameResource> _resources = new();

        /// <summary>
        /// Both lookups share one store, so it makes no difference which of them a view uses.
        /// </summary>
        public GameResource GetResource(GameResourceId id) => GetSessionResource(id);

        public GameResource GetSessionResource(GameResourceId id)
        {
            // A resource is created at 0 on first request and the same object is returned
            // afterwards, so a value set by the test reaches whoever already holds it.
            if (!_resources.TryGetValue(id, out var resource))
            {
                resource = new GameResource(id, 0);
                _resources.Add(id, resource);
            }

            return resource;
        }
    }

    private sealed class Producer : IManaProducer
    {
        public int Level => 0;

        /// <summary>
        /// Empty accessors accept handlers and drop them, since nothing here raises the event.
        /// </summary>
        public event Action? ProductionRateChanged { add { } remove { } }

        public event Action<float>? ManaProductionTick;

        /// <summary>
        /// Production advances only when a test calls this; with no subscriber it does nothing.
        /// </summary>
        public void Tick(float progress) => ManaProductionTick?.Invoke(progress);

        public void Initialize()
        {
        }

        public void StartProducing()
        {
        }

        public void StopProducing()
        {
        }

        public float GetProducingRate() => 1f;

        public void SetProducingRateLevel(int level)
        {
        }
    }

    /// <summary>Abilities 100, 101, ... priced 10, 20, ... in the level's mana.</summary>
    private sealed class Casts : IAbilityCastService
    {
        private readonly int _count;
        private readonly Resources _mana;

        public Casts(int count, Resources mana)
        {
            _count = count;
            _mana = mana;
        }

        public List<Identifier> Cast { get; } = new();

        public event Action AbilityListChanged { add { } remove { } }

        public event Action<Identifier> AbilityCastStart { add { } remove { } }

        public event Action<Identifier> AbilityCastComplete { add { } remove { } }

        public void Initialize()
        {
        }

        public void CastAbility(Identifier abilityId) => Cast.Add(abilityId);

        /// <summary>
        /// Runs anew for each enumeration and yields 100 up to 99 + count; a count of 0 yields
        /// nothing.
        /// </summary>
        public IEnumerable<Identifier> GetSelectedAbilities()
        {
            for (var i = 0; i < _count; i++)
            {
                yield return new Identifier(100 + i);
            }
        }

        /// <summary>
        /// Id 102 costs (102 - 99) * 10 = 30. The mana is read on each call, so the answer follows
        /// the current count.
        /// </summary>
        public bool CanCastAbility(Identifier abilityId) => (abilityId.Value - 99) * 10 <= _mana.GetSessionResource(GameResourceId.Mana).Count.Value;
    }

    private sealed class Abilities : IAbilityDataProvider
    {
        public void Initialize()
        {
        }

        public Engine.Rendering.Sprite? GetAbilityIcon(Identifier id) => null;

        /// <summary>
        /// Has to match the formula in CanCastAbility, or a slot would show one price and unlock at
        /// another.
        /// </summary>
        public GameResource? GetActivationPrice(Identifier id) => new(GameResourceId.Mana, (id.Value - 99) * 10);

        public GameAbilities.AbilityData? GetAbilityData(Identifier id) => null;
    }
}
