namespace Korvex.StatusEffects;

/// <summary>Who put a status effect on its target.</summary>
public interface IEffectSender
{
    bool IsDead { get; }
}
