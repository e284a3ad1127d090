using Engine.Storage;
using Engine.Storage.Nrbf;
using Korvex.SaveLoadSystem.Data;

namespace Korvex.SaveLoadSystem;

/// <summary>
/// Records as Base64 text of a binary object stream. Reading creates only the save record classes, and the root
/// must be of the record class asked for, so a file can never make the game build other objects.
/// </summary>
public class BinaryDataFormatter : IDataFormatter
{
    public const string FILE_EXTENSION = ".bin";

    private readonly NrbfReader _reader = new(SaveRecordTypes.Create());

    public string FileExtension => FILE_EXTENSION;

    public string Serialize(object data) => Base64.Encode(NrbfWriter.Write(data));

    public object Deserialize(string serializedData, Type type)
    {
        if (!Base64.TryDecode(serializedData, out var bytes))
        {
            throw new FormatException("the text is not Base64");
        }

        try
        {
            return _reader.Read(bytes, type);
        }
        catch (NrbfFormatException e)
        {
            throw new FormatException(e.Message, e);
        }
    }
}
