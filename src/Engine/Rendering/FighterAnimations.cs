using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A ready animator for fighters: "Idle" (a slow breath), "Walk" (a hop with a sway) while the float "Locomotion"
/// is above 0.1, and "Attack" (a lunge, sped up by the float "AttackSpeed") on the trigger "Attack", with the event
/// "Hit" at its middle. Clips move the target a fraction of a unit, so put the animator on the sprite's own object.
/// </summary>
public static class FighterAnimations
{
    /// <summary>The resting state.</summary>
    public const string Idle = "Idle";
    /// <summary>The walking state.</summary>
    public const string Walk = "Walk";
    /// <summary>The attack state.</summary>
    public const string Attack = "Attack";
    /// <summary>The trigger that plays the attack once.</summary>
    public const string AttackTrigger = "Attack";
    /// <summary>Float parameter multiplying the attack state's speed.</summary>
    public const string AttackSpeed = "AttackSpeed";
    /// <summary>Float parameter: the walking speed the animator switches on.</summary>
    public const string Locomotion = "Locomotion";
    /// <summary>The event raised at the attack's hit.</summary>
    public const string HitEvent = "Hit";
    /// <summary>Locomotion above this walks, below it rests.</summary>
    public const float WalkThreshold = 0.1f;

    /// <summary>
    /// A new controller; <paramref name="lunge"/> is how far (units along x) the attack reaches: negative for
    /// fighters facing left, whose attack also tilts the other way.
    /// </summary>
    public static AnimatorController Create(float lunge = 0.25f, float attackLength = 0.5f)
    {
        var facing = lunge < 0f ? -1f : 1f;
        var idle = new AnimationClip(Idle, 1.6f)
        {
            ScaleY = Wave(1f, 1.04f),
            ScaleX = Wave(1f, 0.98f),
        };
        var walk = new AnimationClip(Walk, 0.5f)
        {
            OffsetY = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.25f, 0.12f), new Keyframe(0.5f, 0f), new Keyframe(0.75f, 0.12f), new Keyframe(1f, 0f)),
            Rotation = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.25f, 5f), new Keyframe(0.5f, 0f), new Keyframe(0.75f, -5f), new Keyframe(1f, 0f)),
        };
        var attack = new AnimationClip(Attack, attackLength, loop: false)
        {
            OffsetX = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, -lunge * 0.3f), new Keyframe(0.5f, lunge), new Keyframe(1f, 0f)),
            Rotation = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, 8f * facing), new Keyframe(0.5f, -12f * facing), new Keyframe(1f, 0f)),
            ScaleX = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.12f), new Keyframe(1f, 1f)),
        };
        attack.AddEvent(0.5f, HitEvent);

        var controller = new AnimatorController("Fighter")
            .AddTrigger(AttackTrigger)
            .AddFloat(AttackSpeed, 1f)
            .AddFloat(Locomotion);
        controller.DefaultState = Idle;
        var idleState = controller.AddState(Idle, idle);
        var walkState = controller.AddState(Walk, walk);
        var attackState = controller.AddState(Attack, attack);
        attackState.SpeedParameter = AttackSpeed;

        controller.AddAnyStateTransition(Attack).When(AttackTrigger, AnimatorConditionMode.If).WithDuration(0.05f);
        idleState.AddTransition(Walk).When(Locomotion, AnimatorConditionMode.Greater, WalkThreshold).WithDuration(0.1f);
        walkState.AddTransition(Idle).When(Locomotion, AnimatorConditionMode.Less, WalkThreshold).WithDuration(0.1f);
        attackState.AddTransition(Walk).AfterExitTime().When(Locomotion, AnimatorConditionMode.Greater, WalkThreshold).WithDuration(0.1f);
        attackState.AddTransition(Idle).AfterExitTime().WithDuration(0.1f);
        return controller;
    }

    private static AnimationCurve Wave(float rest, float peak) =>
        new(new Keyframe(0f, rest), new Keyframe(0.5f, peak), new Keyframe(1f, rest));
}
