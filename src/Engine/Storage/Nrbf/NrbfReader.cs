using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Storage.Nrbf;

/// <summary>
/// Reads a binary object stream with the safe decoder and maps it onto allow-listed classes only: the class of every
/// object comes from the allow list and the declared field types, never from a name in the stream resolved freely.
/// Members missing from the stream, or null in it, keep the values the class's parameterless constructor gives them.
/// </summary>
public sealed class NrbfReader
{
    /// <summary>The largest stream the reader decodes at all; save records are a few kilobytes.</summary>
    public const int MaxStreamBytes = 4 * 1024 * 1024;

    /// <summary>The longest array or list the reader builds, whatever a stream claims.</summary>
    public const int MaxArrayLength = 1 << 16;

    private const int MaxDepth = 64;

    private readonly NrbfTypeAllowList _allowList;

    /// <summary>A reader that builds only the types in <paramref name="allowList"/>.</summary>
    public NrbfReader(NrbfTypeAllowList allowList) => _allowList = allowList;

    /// <summary>The object of <paramref name="expectedType"/> (or an allowed subclass) the stream holds.</summary>
    /// <exception cref="NrbfFormatException">The bytes are not a valid stream or do not fit the allowed classes.</exception>
    public object Read(ReadOnlySpan<byte> bytes, Type expectedType)
    {
        if (bytes.Length > MaxStreamBytes)
        {
            throw new NrbfFormatException("The stream is " + bytes.Length + " bytes long; at most " + MaxStreamBytes + " are read.");
        }

        SerializationRecord root;
        try
        {
            using var stream = new MemoryStream(bytes.ToArray(), writable: false);
            root = NrbfDecoder.Decode(stream, new PayloadOptions(), leaveOpen: false);
        }
        catch (Exception e)
        {
            // Out of memory or stack included: whatever a crafted stream makes the decoder do, it is a damaged stream.
            throw new NrbfFormatException("Not a valid object stream: " + e.Message, e);
        }

        if (root is not ClassRecord classRecord)
        {
            throw new NrbfFormatException("The stream's root is a " + root.RecordType + ", not a class record.");
        }

        try
        {
            return new Mapping(_allowList, bytes.Length).MapClass(classRecord, expectedType, 0);
        }
        catch (NrbfFormatException)
        {
            throw;
        }
        catch (Exception e)
        {
            // Whatever a damaged stream makes the decoder or the mapping throw, the caller sees one kind of error.
            throw new NrbfFormatException("The stream does not fit " + expectedType.FullName + ": " + e.Message, e);
        }
    }

    private sealed class Mapping
    {
        private readonly NrbfTypeAllowList _allowList;
        private readonly Dictionary<SerializationRecordId, object> _mapped = new();
        private readonly int _streamLength;

        // Every member and array item mapped costs one unit; a stream of n bytes honestly holds fewer than 2n + 1024.
        private long _work;
        private readonly long _maxWork;

        public Mapping(NrbfTypeAllowList allowList, int streamLength)
        {
            _allowList = allowList;
            _streamLength = streamLength;
            _maxWork = (2L * streamLength) + 1024;
        }

        public object MapClass(ClassRecord record, Type declaredType, int depth)
        {
            if (_mapped.TryGetValue(record.Id, out var existing))
            {
                return declaredType.IsInstanceOfType(existing)
                    ? existing
                    : throw new NrbfFormatException("Object " + record.TypeName.FullName + " is shared by members of different classes.");
            }

            if (depth > MaxDepth)
            {
                throw new NrbfFormatException("The object graph is nested too deeply.");
            }

            var streamName = record.TypeName.FullName;
            if (!_allowList.TryGet(streamName, out var type))
            {
                throw new NrbfFormatException("Class '" + streamName + "' is not one the game reads.");
            }

            if (!declaredType.IsAssignableFrom(type))
            {
                throw new NrbfFormatException("Class '" + streamName + "' is not a " + declaredType.FullName + ".");
            }

            var instance = Create(type);
            _mapped.Add(record.Id, instance);
            foreach (var field in NrbfFields.Of(type))
            {
                if (!record.HasMember(field.Name))
                {
                    continue;
                }

                var value = MapValue(record.GetRawValue(field.Name), field.FieldType, field.Name, depth + 1);
                // A null where the class itself gives a value keeps that value: readers of the object rely on it.
                if (value is not null || field.GetValue(instance) is null)
                {
                    field.SetValue(instance, value);
                }
            }

            return instance;
        }

        private static object Create(Type type)
        {
            var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            // Without a parameterless constructor the object starts zeroed and the stream fills it.
            return constructor is not null ? constructor.Invoke(null) : RuntimeHelpers.GetUninitializedObject(type);
        }

        private object? MapValue(object? raw, Type declared, string member, int depth)
        {
            if (++_work > _maxWork)
            {
                throw new NrbfFormatException("The stream asks for more work than its " + _streamLength + " bytes can hold.");
            }

            if (raw is SerializationRecord { RecordType: SerializationRecordType.ObjectNull })
            {
                raw = null;
            }

            if (declared.IsEnum)
            {
                return MapEnum(raw, declared, member);
            }

            if (NrbfPrimitives.TryGetCode(declared, out _))
            {
                return raw is not null && raw.GetType() == declared
                    ? raw
                    : throw new NrbfFormatException("Member '" + member + "' is not a " + declared.Name + ".");
            }

            if (raw is null)
            {
                return declared.IsValueType ? throw new NrbfFormatException("Member '" + member + "' is null.") : null;
            }

            if (declared == typeof(string))
            {
                return raw switch
                {
                    string text => text,
                    PrimitiveTypeRecord<string> record => record.Value,
                    _ => throw new NrbfFormatException("Member '" + member + "' is not a string."),
                };
            }

            if (declared.IsGenericType && declared.GetGenericTypeDefinition() == typeof(List<>))
            {
                return MapList(raw, declared, member, depth);
            }

            if (declared.IsArray)
            {
                return raw is ArrayRecord array
                    ? MapArray(array, declared.GetElementType()!, member, -1, depth)
                    : throw new NrbfFormatException("Member '" + member + "' is not an array.");
            }

            if (declared.IsClass)
            {
                return raw is ClassRecord nested
                    ? MapClass(nested, declared, depth)
                    : throw new NrbfFormatException("Member '" + member + "' is not an object.");
            }

            throw new NrbfFormatException("Member '" + member + "' has a type the game does not read: " + declared + ".");
        }

        private static object MapEnum(object? raw, Type enumType, string member)
        {
            var underlying = Enum.GetUnderlyingType(enumType);
            var value = raw is ClassRecord boxed && boxed.HasMember("value__") ? boxed.GetRawValue("value__") : raw;
            if (value is null || value.GetType() != underlying)
            {
                throw new NrbfFormatException("Member '" + member + "' is not a " + enumType.Name + ".");
            }

            return Enum.ToObject(enumType, value);
        }

        private object MapList(object raw, Type listType, string member, int depth)
        {
            if (raw is not ClassRecord list || !list.HasMember("_items") || !list.HasMember("_size")
                || !list.TypeName.FullName.StartsWith("System.Collections.Generic.List`1", StringComparison.Ordinal))
            {
                throw new NrbfFormatException("Member '" + member + "' is not a list.");
            }

            if (_mapped.TryGetValue(list.Id, out var existing))
            {
                return listType.IsInstanceOfType(existing) ? existing : throw new NrbfFormatException("List '" + member + "' is shared by members of different types.");
            }

            var itemType = listType.GetGenericArguments()[0];
            var size = list.GetInt32("_size");
            if (size < 0)
            {
                throw new NrbfFormatException("List '" + member + "' has a negative size " + size + ".");
            }

            var result = (System.Collections.IList)Activator.CreateInstance(listType)!;
            _mapped.Add(list.Id, result);
            if (list.GetArrayRecord("_items") is not { } items)
            {
                if (size != 0)
                {
                    throw new NrbfFormatException("List '" + member + "' has no items but a size of " + size + ".");
                }

                return result;
            }

            var array = MapArray(items, itemType, member, size, depth);
            for (var i = 0; i < size; i++)
            {
                result.Add(array.GetValue(i));
            }

            return result;
        }

        private Array MapArray(ArrayRecord record, Type elementType, string member, int size, int depth)
        {
            if (record.Rank != 1)
            {
                throw new NrbfFormatException("Array '" + member + "' is not single-dimension.");
            }

            var length = record.Lengths[0];
            if (size > length || size < -1)
            {
                throw new NrbfFormatException("List '" + member + "' claims " + size + " items in an array of " + length + ".");
            }

            // Checked before anything is built: an array of a billion nulls takes five bytes to claim.
            if (length > MaxArrayLength || length > _streamLength)
            {
                throw new NrbfFormatException("Array '" + member + "' claims " + length + " items in a stream of " + _streamLength + " bytes.");
            }

            _work += length;
            if (_work > _maxWork)
            {
                throw new NrbfFormatException("The stream asks for more work than its " + _streamLength + " bytes can hold.");
            }

            if (NrbfPrimitives.TryGetCode(elementType, out _) || elementType == typeof(string))
            {
                return record.GetArray(elementType.MakeArrayType(), allowNulls: true);
            }

            if (record is not SZArrayRecord<SerializationRecord> records)
            {
                throw new NrbfFormatException("Array '" + member + "' does not hold objects.");
            }

            var source = records.GetArray(allowNulls: true);
            var count = size < 0 ? source.Length : size;
            var result = Array.CreateInstance(elementType, count);
            for (var i = 0; i < count; i++)
            {
                result.SetValue(MapValue(source[i], elementType, member + "[" + i + "]", depth + 1), i);
            }

            return result;
        }
    }
}
