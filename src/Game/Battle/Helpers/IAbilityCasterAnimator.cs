namespace Helpers;

/// <summary>The cast animation of a fighter with an ability.</summary>
public interface IAbilityCasterAnimator
{
    void SetAbilityCast();
}
