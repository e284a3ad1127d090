using Engine.Logging;

namespace Engine.Storage;

/// <summary>
/// The folder where saves and settings live: the --data-dir flag, else ROLLINGKEEP_DATA_DIR, else the user's data
/// folder + "/RollingKeep". If it cannot be created, a folder under the system temp dir is used for the run.
/// </summary>
public sealed class PersistentDataFolder
{
    /// <summary>Environment variable that overrides the data folder.</summary>
    public const string EnvironmentVariable = "ROLLINGKEEP_DATA_DIR";
    /// <summary>The folder's name under the user's data directory.</summary>
    public const string FolderName = "RollingKeep";

    private string? _path;

    /// <summary>The folder path (created on first use).</summary>
    public string Path
    {
        get
        {
            if (_path is null)
            {
                SetRoot(DefaultPath());
            }

            return _path!;
        }
    }

    /// <summary>The data folder named by the environment variable, else RollingKeep under the user's local data directory.</summary>
    public static string DefaultPath()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return System.IO.Path.GetFullPath(fromEnvironment);
        }

        var userData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(userData))
        {
            userData = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return System.IO.Path.Combine(userData, FolderName);
    }

    /// <summary>Uses <paramref name="directory"/> as the data folder; falls back to a temp folder if it cannot be made.</summary>
    public void SetRoot(string directory)
    {
        var full = System.IO.Path.GetFullPath(directory);
        try
        {
            Directory.CreateDirectory(full);
            _path = full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var fallback = System.IO.Path.Combine(System.IO.Path.GetTempPath(), FolderName + "-" + Environment.UserName);
            Log.Error("Storage: cannot use data folder " + Log.Bound(full) + " (" + Log.Bound(e.Message) + "); saving to " + Log.Bound(fallback) + " for this run.");
            try
            {
                Directory.CreateDirectory(fallback);
            }
            catch (Exception inner) when (inner is IOException or UnauthorizedAccessException)
            {
                Log.Error("Storage: fallback folder failed too: " + Log.Bound(inner.Message));
            }

            _path = fallback;
        }
    }

    /// <summary>The full path of <paramref name="fileName"/> inside the folder; names that would leave it are refused.</summary>
    public string Combine(string fileName)
    {
        var root = Path;
        var combined = System.IO.Path.GetFullPath(System.IO.Path.Combine(root, fileName.TrimStart('/', '\\')));
        var rootWithSeparator = root.EndsWith(System.IO.Path.DirectorySeparatorChar) ? root : root + System.IO.Path.DirectorySeparatorChar;
        if (!combined.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            throw new ArgumentException("File name '" + fileName + "' points outside the data folder.", nameof(fileName));
        }

        return combined;
    }
}
