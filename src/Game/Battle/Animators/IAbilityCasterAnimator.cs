namespace Animators;

/// <summary>What an ability asks of its caster's animator.</summary>
public interface IAbilityCasterAnimator
{
    void SetAbilityCast();
}
