/*
 * Gives the status effect tests a headless engine loop, a manager and ready-made effect data, so
 * they can state results as exact game times. A test takes a controller from the fixture, applies
 * Dot or Slow data to a Target, moves time with Steps or Until, and reads the hits or move speed
 * the Target recorded.
 */
using Engine.Scenes;
using Engine.Time;
using Korvex.StatSystem;
using Korvex.StatusEffects;

namespace Game.Tests.Battle.StatusEffects;

/// <summary>A loop whose frames are exactly one physics step of an eighth of a second, with a manager stepping the controllers.</summary>
internal sealed class StatusFixture
{
    /// <summary>
    /// An eighth is exact in binary, so summed step times such as 0.375 can be compared with plain
    /// equality.
    /// </summary>
    public const float Step = 0.125f;

    public StatusFixture()
    {
        Loop = new EngineLoop();
        Loop.Time.FixedDeltaTime = Step;
        Manager = new SceneObject(Loop, "Statuses").AddComponent<StatusesControllerManager>();
    }

    public EngineLoop Loop { get; }

    public StatusesControllerManager Manager { get; }

    /// <summary>
    /// Until counts its steps from this value: at 1, Until(2) runs 8 steps. It assumes a time scale
    /// of 1, so paused tests use Steps.
    /// </summary>
    public float Now => Loop.Time.Time;

    public StatusesController Controller(string name = "Target")
    {
        var controller = new SceneObject(Loop, name).AddComponent<StatusesController>();
        controller.Construct(Manager);
        return controller;
    }

    public void Steps(int count) => Loop.RunFrames(count, Step);

    /// <summary>Runs steps until the given game seconds have passed since the start.</summary>
    public void Until(float seconds) => Steps((int)MathF.Round((seconds - Now) / Step));

    public static DamageOverTimeEffectData Dot(float period, float damage, float duration, bool canStack = true, StatusId id = StatusId.Poisoning) =>
        new() { Id = id, TickPeriod = period, DamagePerTick = damage, Duration = duration, CanStack = canStack, Type = StatusType.Negative };

    /// <summary>
    /// With the multiplier layer the value is a share of the base: -0.5 takes a move speed of 4 to
    /// 2.
    /// </summary>
    public static StatChangeEffectData Slow(float value, float duration, bool canStack = false, StatModifierType layer = StatModifierType.Multiplier) =>
        new() { Id = StatusId.Movement, StatId = StatId.MoveSpeed, ModifierType = layer, Value = value, Duration = duration, CanStack = canStack, Type = StatusType.Negative };

    /// <summary>A target with hit points and a move speed that notes the game time of every hit.</summary>
    public sealed class Target : IEffectTarget
    {
        private readonly StatusFixture _fixture;

        public Target(StatusFixture fixture, float hp = 1000f, float moveSpeed = 4f)
        {
            _fixture = fixture;
            Hp = hp;
            // Move speed is the one stat in the set, so a change aimed at another stat finds
            // nothing here.
            Stats = new StatsController([new StatSet(new StatDataScriptable { Id = StatId.MoveSpeed }, moveSpeed)]);
        }

        public float Hp { get; set; }

        /// <summary>
        /// Room for 64 entries up front keeps the list from growing while the allocation test
        /// measures.
        /// </summary>
        public List<float> HitTimes { get; } = new(64);

        public List<float> Hits { get; } = new(64);

        public bool IsDead => Hp <= 0f;

        public StatsController Stats { get; }

        public float MoveSpeed => Stats.GetStat(StatId.MoveSpeed)!.TotalFloat;

        public void TakeDamage(float damage)
        {
            // Hits are recorded even when the target is already dead, so a wrongly delivered one
            // shows up in the lists.
            HitTimes.Add(_fixture.Now);
            Hits.Add(damage);
            Hp -= damage;
        }
    }

    /// <summary>
    /// One object fits both the sender and the modifier source argument of ApplyStatus.
    /// </summary>
    public sealed class Sender : IEffectSender, IStatModifySource
    {
        public bool IsDead => false;
    }
}
