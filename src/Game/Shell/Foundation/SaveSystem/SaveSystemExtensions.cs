/*
 * Thin static adapters over the save-system interfaces, holding no state: they forward to the
 * streamer, formatter, path provider or record provider and add the static type or file extension
 * the caller would otherwise supply.
 */
namespace Korvex.SaveLoadSystem;

/// <summary>Typed shortcuts over the save-system pieces.</summary>
public static class SaveSystemExtensions
{
    /// <summary>
    /// Success is judged by null alone: an empty text still gives true.
    /// </summary>
    public static bool TryRead(this IDataFileStreamer streamer, string filePath, out string data)
    {
        var text = streamer.Read(filePath);
        data = text ?? "";
        return text is not null;
    }

    public static string Serialize<T>(this IDataFormatter formatter, T data)
        where T : class => formatter.Serialize(data);

    /// <summary>
    /// The cast throws on a result of another type, whereas GetData below gives null.
    /// </summary>
    public static T Deserialize<T>(this IDataFormatter formatter, string serializedData)
        where T : class => (T)formatter.Deserialize(serializedData, typeof(T));

    public static string GetFilePath(this IFilePathProvider provider, string id, IDataFormatter formatter) =>
        provider.GetFilePath(id, formatter.FileExtension);

    public static TData? GetData<TData>(this ISaveDataProvider provider, string id)
        where TData : Data.RootSaveData => provider.GetData(id) as TData;
}
