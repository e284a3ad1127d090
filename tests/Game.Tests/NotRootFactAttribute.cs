namespace Game.Tests;

/// <summary>A fact about file permissions: skipped where they do not hold, as root (CI) and on Windows.</summary>
public sealed class NotRootFactAttribute : FactAttribute
{
    public NotRootFactAttribute()
    {
        if (OperatingSystem.IsWindows() || Environment.UserName == "root")
        {
            Skip = "root reads and writes every file whatever its mode";
        }
    }
}
