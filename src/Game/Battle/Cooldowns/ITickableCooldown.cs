namespace Cooldowns;

/// <summary>A cooldown advanced by its owner's explicit ticks.</summary>
public interface ITickableCooldown : ICooldown
{
    void Tick(float deltaTime);
}
