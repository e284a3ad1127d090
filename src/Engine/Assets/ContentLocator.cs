namespace Engine.Assets;

/// <summary>Finds the content/ folder: ROLLINGKEEP_CONTENT_DIR, beside the program, or up from the working directory.</summary>
public static class ContentLocator
{
    /// <summary>Environment variable that names the content folder.</summary>
    public const string EnvironmentVariable = "ROLLINGKEEP_CONTENT_DIR";
    /// <summary>The catalog's file name in the content folder.</summary>
    public const string CatalogFileName = "catalog.json";

    /// <summary>The content folder, or null when none can be found.</summary>
    public static string? Find()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment) && Directory.Exists(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        var besideProgram = Path.Combine(AppContext.BaseDirectory, "content");
        if (File.Exists(Path.Combine(besideProgram, CatalogFileName)))
        {
            return besideProgram;
        }

        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, CatalogFileName)))
            {
                return candidate;
            }
        }

        return Directory.Exists(besideProgram) ? besideProgram : null;
    }
}
