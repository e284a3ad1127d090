namespace Korvex.StatusEffects;

/// <summary>Holds the active effects of one target and advances them when the manager steps it.</summary>
public interface IStatusController
{
    void UpdateStatuses();
}
