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

    // Past this an unusually large record's buffer is let go rather than held for the whole run.
    private const int KeptStreamBytes = 64 * 1024;

    private readonly NrbfReader _reader = new(SaveRecordTypes.Create());
    private readonly NrbfWriter _writer = new();
    private MemoryStream _encoded = new();
    private char[] _text = [];

    /// <inheritdoc/>
    public string FileExtension => FILE_EXTENSION;

    /// <inheritdoc/>
    public string Serialize(object data) => SerializeToBuffer(data).ToString();

    /// <inheritdoc/>
    public ReadOnlySpan<char> SerializeToBuffer(object data)
    {
        // One stream and one text buffer kept for every save: a periodic save grows them once instead of new ones each time.
        _encoded.SetLength(0);
        _writer.WriteTo(data, _encoded);
        var bytes = _encoded.GetBuffer().AsSpan(0, (int)_encoded.Length);
        var length = Base64.EncodedLength(bytes.Length);
        var text = _text.Length >= length ? _text : new char[length];
        Base64.Encode(bytes, text);
        if (_encoded.Capacity > KeptStreamBytes)
        {
            _encoded = new MemoryStream();
            _text = [];
        }
        else
        {
            _text = text;
        }

        return text.AsSpan(0, length);
    }

    /// <inheritdoc/>
    public object Deserialize(string serializedData, Type type)
    {
        // Base64 holds three bytes in four characters: a longer text cannot be a stream the reader would take.
        if (serializedData.Length / 4 * 3 > NrbfReader.MaxStreamBytes + 3)
        {
            throw new FormatException("the text is " + serializedData.Length + " characters long, longer than any record");
        }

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

        RequireTree(data, type.Name, 0, new HashSet<object>(ReferenceEqualityComparer.Instance));
        return data;
    }

    /// <summary>
    /// Every nested record and list item of a save record is an object of its own: the game never checks for null,
    /// and two places sharing one object would change together.
    /// </summary>
    private static void RequireTree(object data, string path, int depth, HashSet<object> seen)
    {
        if (depth > 32)
        {
            throw new FormatException("the record nests too deeply at " + path);
        }

        if (!seen.Add(data))
        {
            throw new FormatException(path + " is the same object as another part of the record");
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
                if (!seen.Add(list))
                {
                    throw new FormatException(path + "." + field.Name + " is the same list as another part of the record");
                }

                for (var i = 0; i < list.Count; i++)
                {
                    var item = list[i] ?? throw new FormatException(path + "." + field.Name + "[" + i + "] is missing");
                    if (!item.GetType().IsValueType)
                    {
                        RequireTree(item, path + "." + field.Name + "[" + i + "]", depth + 1, seen);
                    }
                }
            }
            else if (value is not string)
            {
                RequireTree(value, path + "." + field.Name, depth + 1, seen);
            }
        }
    }
}
