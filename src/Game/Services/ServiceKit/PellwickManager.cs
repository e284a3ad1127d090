namespace PellwickSpace;

/// <summary>
/// Stands in for the service kit's manager until the kit exists: it is always initialized, so the boot never waits.
/// </summary>
public static class PellwickManager
{
    /// <summary>Raised once the kit's start-up has ended; events are dropped before it.</summary>
    public static bool initialized = true;
}
