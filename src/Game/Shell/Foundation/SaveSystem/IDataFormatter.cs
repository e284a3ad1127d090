namespace Korvex.SaveLoadSystem;

/// <summary>Turns a record into file text and back.</summary>
public interface IDataFormatter
{
    /// <summary>The extension of the files this format writes, with its dot.</summary>
    string FileExtension { get; }

    /// <summary>The file text of <paramref name="data"/>.</summary>
    string Serialize(object data);

    /// <summary>
    /// The file text of <paramref name="data"/>, in a buffer the formatter may keep and reuse at its next call: a
    /// periodic save that finds its file already holding this text makes no new string.
    /// </summary>
    ReadOnlySpan<char> SerializeToBuffer(object data) => Serialize(data);

    /// <summary>The record the text holds.</summary>
    /// <exception cref="FormatException">The text is not a valid record of <paramref name="type"/>.</exception>
    object Deserialize(string serializedData, Type type);
}
