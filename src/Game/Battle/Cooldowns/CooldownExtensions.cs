namespace Cooldowns;

/// <summary>Helpers over cooldowns.</summary>
public static class CooldownExtensions
{
    /// <summary>Elapsed over target, clamped to [0, 1]; 0 when the target is 0.</summary>
    public static float GetProgress(this ICooldown cooldown)
    {
        var target = cooldown.TargetDuration;
        if (target == 0f)
        {
            return 0f;
        }

        return Math.Clamp(cooldown.DurationElapsed / target, 0f, 1f);
    }
}
