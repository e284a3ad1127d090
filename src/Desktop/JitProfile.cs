using System.Runtime;

namespace Desktop;

/// <summary>
/// The runtime's start-up profile: each run records which methods it compiled, and the next run compiles them on
/// spare cores ahead of the main thread, while the window opens. It lives in the user's cache folder, beside nothing
/// the player keeps; a folder that cannot be made only costs the speed-up.
/// </summary>
public static class JitProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>Starts playing back (and recording anew) the profile of the last run.</summary>
    public static void Start()
    {
        var folder = CacheFolder();
        if (folder is null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Only speed is lost.
        }
    }

    /// <summary>$XDG_CACHE_HOME/RollingKeep (else ~/.cache/RollingKeep) on Linux, the local data folder's RollingKeep/Cache elsewhere.</summary>
    public static string? CacheFolder()
    {
        var name = Engine.Storage.PersistentDataFolder.FolderName;
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            {
                return Path.Combine(xdg, name);
            }

            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".cache", name);
        }

        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return string.IsNullOrEmpty(local) ? null : Path.Combine(local, name, "Cache");
    }
}
