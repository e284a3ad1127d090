using System.Text.Json;

namespace Game.Tests.Services.Analytics;

/// <summary>What reached the service kit and the publisher SDK, read back from their files in the data folder.</summary>
internal static class SdkChannels
{
    /// <summary>The kit's events after its own "app_start": name, level, context and placement.</summary>
    public static List<(string Name, int Level, string Context, string Placement)> Kit(string dataDir) =>
        Read(Path.Combine(dataDir, PellwickSpace.PellwickNativeStandIn.EventsFileName))
            .Where(e => e.GetProperty("event").GetString() != "app_start")
            .Select(e => (e.GetProperty("event").GetString()!, e.GetProperty("data").GetProperty("level").GetInt32(), e.GetProperty("data").GetProperty("context").GetString()!, e.GetProperty("data").GetProperty("placement").GetString()!))
            .ToList();

    /// <summary>The publisher SDK's events in order.</summary>
    public static List<JsonElement> Publisher(string dataDir) => Read(Path.Combine(dataDir, QuilmAnalytics.FileName));

    private static List<JsonElement> Read(string path)
    {
        var lines = new List<JsonElement>();
        if (!File.Exists(path))
        {
            return lines;
        }

        foreach (var line in File.ReadAllLines(path))
        {
            using var document = JsonDocument.Parse(line);
            lines.Add(document.RootElement.Clone());
        }

        return lines;
    }
}
