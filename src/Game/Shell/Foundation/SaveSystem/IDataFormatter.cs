namespace Korvex.SaveLoadSystem;

/// <summary>Turns a record into file text and back.</summary>
public interface IDataFormatter
{
    string FileExtension { get; }

    string Serialize(object data);

    /// <summary>The record the text holds.</summary>
    /// <exception cref="FormatException">The text is not a valid record of <paramref name="type"/>.</exception>
    object Deserialize(string serializedData, Type type);
}
