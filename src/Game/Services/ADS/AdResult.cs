namespace ADS;

/// <summary>How a rewarded advertisement ended; only <see cref="Failed"/> and <see cref="Finished"/> are produced.</summary>
public enum AdResult
{
    Failed = 0,
    FailedNoInternet = 1,
    Skipped = 2,
    Finished = 3,
}
