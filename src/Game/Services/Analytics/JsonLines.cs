using System.Buffers;
using System.Text;
using System.Text.Json;
using Engine.Logging;
using Engine.Time;

namespace Analytics;

/// <summary>Appends one compact JSON object per line to a file in the current loop's data folder.</summary>
internal static class JsonLines
{
    /// <summary>Writes the object that <paramref name="write"/> fills; dropped when no loop runs or the file cannot be written.</summary>
    public static void Append(string fileName, Action<Utf8JsonWriter> write)
    {
        var loop = EngineLoop.Current;
        if (loop is null)
        {
            return;
        }

        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            write(writer);
            writer.WriteEndObject();
        }

        var path = loop.PersistentData.Combine(fileName);
        try
        {
            File.AppendAllText(path, Encoding.UTF8.GetString(buffer.WrittenSpan) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("JsonLines: could not append to " + Log.Bound(path) + " (" + Log.Bound(e.Message) + ").");
        }
    }
}
