using System.Collections;
using System.Reflection;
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

    /// <inheritdoc/>
    public string FileExtension => FILE_EXTENSION;

    /// <inheritdoc/>
    public string Serialize(object data) => Base64.Encode(NrbfWriter.Write(data));

    /// <inheritdoc/>
    public object Deserialize(string serializedData, Type type)
    {
        if (!Base64.TryDecode(serializedData, out var bytes))
        {
            throw new FormatException("the text is not Base64");
        }

        object data;
        try
        {
            data = _reader.Read(bytes, type);
        }
        catch (NrbfFormatException e)
        {
            throw new FormatException(e.Message, e);
        }

        RequireNoNulls(data, type.Name, 0);
        return data;
    }

    /// <summary>Every nested record and list item of a save record is an object: the game never checks for null.</summary>
    private static void RequireNoNulls(object data, string path, int depth)
    {
        if (depth > 32)
        {
            throw new FormatException("the record nests too deeply at " + path);
        }

        foreach (var field in data.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.FieldType.IsValueType)
            {
                continue;
            }

            var value = field.GetValue(data) ?? throw new FormatException(path + "." + field.Name + " is missing");
            if (value is IList list)
            {
                for (var i = 0; i < list.Count; i++)
                {
                    var item = list[i] ?? throw new FormatException(path + "." + field.Name + "[" + i + "] is missing");
                    if (!item.GetType().IsValueType)
                    {
                        RequireNoNulls(item, path + "." + field.Name + "[" + i + "]", depth + 1);
                    }
                }
            }
            else if (value is not string)
            {
                RequireNoNulls(value, path + "." + field.Name, depth + 1);
            }
        }
    }
}
