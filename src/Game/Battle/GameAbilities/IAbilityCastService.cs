namespace GameAbilities;

/// <summary>Maps the abilities of the hero and the defenders to their casters and follows the tower's changes.</summary>
public interface IAbilityCastService
{
    void Initialize();
}
