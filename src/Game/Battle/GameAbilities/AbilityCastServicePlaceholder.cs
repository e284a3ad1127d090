using Tower;

namespace GameAbilities;

/// <summary>
/// Stands in for ability casting until it exists: follows the tower's list and defender changes in its place, so the
/// listeners after it keep their order; it regroups nothing.
/// </summary>
public sealed class AbilityCastServicePlaceholder : IAbilityCastService
{
    private readonly ITowerBlocksProvider _towerBlocksProvider;

    public AbilityCastServicePlaceholder(ITowerBlocksProvider towerBlocksProvider) => _towerBlocksProvider = towerBlocksProvider;

    public int RegroupCount { get; private set; }

    public void Initialize()
    {
        _towerBlocksProvider.ListChanged += Regroup;
        _towerBlocksProvider.DefenderAdded += Regroup;
    }

    private void Regroup() => RegroupCount++;
}
