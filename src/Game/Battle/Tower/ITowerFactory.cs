namespace Tower;

/// <summary>Takes defender blocks from the block pool.</summary>
public interface ITowerFactory
{
    /// <summary>Creates the block pool, preloaded with as many blocks as the tower can hold.</summary>
    void Initialize();

    DefenderTowerBlock CreateDefenderBlock();
}
