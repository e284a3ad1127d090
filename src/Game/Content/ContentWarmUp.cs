using System.Text.Json;
using Engine.Assets;
using Korvex.DeveloperUtilities;
using PellwickSpace;

namespace Game.Content;

/// <summary>
/// Reads, on spare threads, the configuration the boot and the first level are about to read, and drops it. The JSON
/// reader sets itself up once per type (members, accessors, their code), which costs far more than a read; done here,
/// while the host checks the display, it no longer holds up the boot. Nothing of the game is touched and nothing is
/// logged: the real reads still make every value and report every fault.
/// </summary>
public static class ContentWarmUp
{
    /// <summary>The same reads, one after another on the calling thread.</summary>
    public static void Run(string directory)
    {
        var catalog = ReadCatalog(directory);
        Boot(directory, catalog);
        Catalog(directory, catalog);
    }

    /// <summary>Starts the reads: the catalog, then the boot's files and, beside them, the catalog's; the task ends when all are done.</summary>
    public static Task Start(string? contentDirectory = null)
    {
        var directory = contentDirectory ?? ContentLocator.Find();
        if (directory is null)
        {
            return Task.CompletedTask;
        }

        return Task.Run(async () =>
        {
            var catalog = ReadCatalog(directory);
            var entries = Task.Run(() => Catalog(directory, catalog));
            Boot(directory, catalog);
            await entries.ConfigureAwait(false);
        });
    }

    // In the order the boot reads them (after the catalog itself): the kit's build settings, its settings file and
    // event records, the settings of quality, fader, ads and the developer panel, the kit's fallback configuration.
    private static void Boot(string directory, CatalogFile? catalog)
    {
        // The log's first line makes the console's writers; made here, that line is quick too.
        _ = Console.Out;
        _ = Console.Error;
        var texts = catalog?.Texts;
        PrepareText(directory, texts, PellwickBuildSettings.ResourceName, typeof(PellwickBuildSettings));
        RoundTrip(new PellwickSavedSettings());
        RoundTrip(new PellwickSendEventJson());
        ContentJson.PrepareFile(Path.Combine(directory, AdaptivePerformanceSettings.RelativePath), typeof(AdaptivePerformanceSettings));
        ContentJson.PrepareFile(Path.Combine(directory, QualityLevelsSettings.RelativePath), typeof(QualityLevelsSettings));
        ContentJson.PrepareFile(Path.Combine(directory, SceneFaderSettings.RelativePath), typeof(SceneFaderSettings));
        ContentJson.PrepareFile(Path.Combine(directory, QuilmAdsSettings.RelativePath), typeof(QuilmAdsSettings));
        ContentJson.PrepareFile(Path.Combine(directory, DeveloperPanelSettings.RelativePath), typeof(DeveloperPanelSettings));
        foreach (var name in texts?.Keys ?? Enumerable.Empty<string>())
        {
            if (name.StartsWith(PellwickRemoteConfig.ConfigNamePrefix, StringComparison.Ordinal))
            {
                PrepareText(directory, texts, name, typeof(PellwickRemoteJSONConfig));
            }
        }
    }

    // Every catalog file of a known type: the level's static data and templates read these.
    private static void Catalog(string directory, CatalogFile? catalog)
    {
        foreach (var entry in catalog?.Assets ?? [])
        {
            if (entry?.Type is not { } typeName || entry.Path is not { Length: > 0 } path)
            {
                continue;
            }

            foreach (var type in ContentTypes.All)
            {
                if (type.Name == typeName)
                {
                    ContentJson.PrepareFile(Path.Combine(directory, path), type);
                    break;
                }
            }
        }
    }

    private static CatalogFile? ReadCatalog(string directory)
    {
        try
        {
            return JsonSerializer.Deserialize<CatalogFile>(File.ReadAllText(Path.Combine(directory, ContentLocator.CatalogFileName)), ContentJson.Options);
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static void PrepareText(string directory, Dictionary<string, string>? texts, string name, Type type)
    {
        if (texts is not null && texts.TryGetValue(name, out var relative) && relative is not null)
        {
            ContentJson.PrepareFile(Path.Combine(directory, relative), type, PellwickJson.Options);
        }
    }

    // Written and read back: every member's accessors are made, with no file to read.
    private static void RoundTrip<T>(T record)
        where T : class
    {
        try
        {
            ContentJson.Prepare(PellwickJson.ToJson(record), typeof(T), PellwickJson.Options);
        }
        catch (Exception)
        {
            // Nothing to report: the kit's own reads do.
        }
    }
}
