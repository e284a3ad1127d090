using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text;

namespace Engine.Storage.Nrbf;

/// <summary>
/// Writes an object graph as a binary object stream in the published MS-NRBF layout: class records with full type
/// names and member types, strings, enums as objects with one value__ member, arrays, and generic lists as objects
/// with _items, _size and _version. Fields are the public instance fields in declaration order.
/// </summary>
public sealed class NrbfWriter
{
    private const byte ClassWithId = 1;
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryObjectString = 6;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ObjectNullMultiple256 = 13;
    private const byte ObjectNullMultiple = 14;
    private const byte ArraySinglePrimitive = 15;
    private const byte ArraySingleString = 17;

    private const byte TypePrimitive = 0;
    private const byte TypeString = 1;
    private const byte TypeSystemClass = 3;
    private const byte TypeClass = 4;
    private const byte TypeStringArray = 6;
    private const byte TypePrimitiveArray = 7;

    private static readonly UTF8Encoding Utf8 = new(false);

    // Built once per assembly: reading an assembly's name makes a new name object every time.
    private static readonly ConcurrentDictionary<Assembly, string> LibraryNames = new();

    // Type names kept too: the runtime holds its own copies only weakly and builds them again after a full collection.
    private static readonly ConcurrentDictionary<Type, string> TypeNames = new();
    private static readonly ConcurrentDictionary<Type, string> ListTypeNames = new();

    private readonly Dictionary<Assembly, int> _libraries = new();
    private readonly Dictionary<Type, int> _metadata = new();
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<(object Value, int Id)> _pending = new();
    private BinaryWriter _writer = null!;
    private Stream? _destination;
    private int _nextId = 1;
    private byte[] _text = new byte[256];

    /// <summary>The stream bytes of <paramref name="root"/> (a class instance).</summary>
    public static byte[] Write(object root)
    {
        using var memory = new MemoryStream();
        Write(root, memory);
        return memory.ToArray();
    }

    /// <summary>Writes the stream bytes of <paramref name="root"/> (a class instance) to <paramref name="destination"/>, left open.</summary>
    public static void Write(object root, Stream destination) => new NrbfWriter().WriteTo(root, destination);

    /// <summary>
    /// As <see cref="Write(object, Stream)"/>, on this writer's kept tables: one writer used for every save of a
    /// record makes no new tables each time. Not for use from two threads at once.
    /// </summary>
    public void WriteTo(object root, Stream destination)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(destination);
        var type = root.GetType();
        if (!type.IsClass || type == typeof(string) || type.IsArray || IsList(type))
        {
            throw new ArgumentException("The root of a stream must be a record class, not " + type + ".", nameof(root));
        }

        if (!ReferenceEquals(destination, _destination))
        {
            _writer = new BinaryWriter(destination, Utf8, leaveOpen: true);
            _destination = destination;
        }

        // A write stopped by an exception may have left anything behind: every stream starts from empty tables.
        _libraries.Clear();
        _metadata.Clear();
        _ids.Clear();
        _pending.Clear();
        _nextId = 1;
        try
        {
            WriteGraph(root);
            _writer.Flush();
        }
        finally
        {
            // The graph's objects are not held past the write.
            _ids.Clear();
            _pending.Clear();
        }
    }

    public static string LibraryName(Assembly assembly) =>
        LibraryNames.GetOrAdd(assembly, static a => a.GetName().Name + ", Version=0.0.0.0, Culture=neutral, PublicKeyToken=null");

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static bool IsCoreType(Type type) => type.Assembly == typeof(object).Assembly;

    private static string AssemblyQualifiedName(Type type) =>
        type.FullName + ", " + (IsCoreType(type) ? NrbfPrimitives.CoreLibrary : LibraryName(type.Assembly));

    private static string TypeName(Type type) => TypeNames.GetOrAdd(type, static t => t.FullName!);

    private static string ListTypeName(Type listType) =>
        ListTypeNames.GetOrAdd(listType, static t => "System.Collections.Generic.List`1[[" + AssemblyQualifiedName(t.GetGenericArguments()[0]) + "]]");

    private void WriteGraph(object root)
    {
        // Header: root id 1, header id -1, version 1.0.
        _writer.Write((byte)0);
        _writer.Write(1);
        _writer.Write(-1);
        _writer.Write(1);
        _writer.Write(0);
        _pending.Enqueue((root, IdOf(root)));
        while (_pending.Count > 0)
        {
            var (value, id) = _pending.Dequeue();
            WriteObject(value, id);
        }

        _writer.Write(MessageEnd);
    }

    private int IdOf(object value)
    {
        if (!_ids.TryGetValue(value, out var id))
        {
            id = _nextId++;
            _ids.Add(value, id);
        }

        return id;
    }

    private void WriteObject(object value, int id)
    {
        var type = value.GetType();
        if (IsList(type))
        {
            WriteList((IList)value, type, id);
        }
        else if (type.IsArray)
        {
            WriteArray((Array)value, id);
        }
        else
        {
            WriteClass(value, type, id);
        }
    }

    private void WriteClass(object value, Type type, int id)
    {
        var fields = NrbfFields.Of(type);
        foreach (var field in fields)
        {
            EnsureLibrariesFor(field.FieldType);
        }

        if (BeginClassRecord(type, id, out var library))
        {
            _writer.Write(fields.Length);
            foreach (var field in fields)
            {
                WriteString(field.Name);
            }

            WriteMemberTypes(fields);
            EndClassRecord(library);
        }

        foreach (var field in fields)
        {
            // Value fields are read through a typed reference: a periodic save boxes none of them.
            var declared = field.FieldType;
            if (NrbfPrimitives.TryGetCode(declared, out var code))
            {
                NrbfPrimitives.WriteField(_writer, code, value, field);
            }
            else if (declared.IsEnum)
            {
                WriteEnum(declared, NrbfEnumBits.Read(value, field));
            }
            else
            {
                WriteMemberValue(declared, field.GetValue(value));
            }
        }
    }

    private void WriteEnum(Type enumType, ulong bits)
    {
        var underlying = Enum.GetUnderlyingType(enumType);
        NrbfPrimitives.TryGetCode(underlying, out var code);
        var id = _nextId++;
        if (BeginClassRecord(enumType, id, out var library))
        {
            _writer.Write(1);
            WriteString("value__");
            _writer.Write(TypePrimitive);
            _writer.Write(code);
            EndClassRecord(library);
        }

        NrbfPrimitives.WriteBits(_writer, code, bits);
    }

    /// <summary>
    /// Starts the record of an object of <paramref name="type"/>: a reference to the type's first record when there is
    /// one (false: nothing more to write), else a new class record up to its member list (true: write the members,
    /// then <see cref="EndClassRecord"/>).
    /// </summary>
    private bool BeginClassRecord(Type type, int id, out int library) => BeginClassRecord(type, TypeName(type), IsCoreType(type), id, out library);

    private bool BeginClassRecord(Type type, string typeName, bool coreType, int id, out int library)
    {
        if (_metadata.TryGetValue(type, out var metadataId))
        {
            _writer.Write(ClassWithId);
            _writer.Write(id);
            _writer.Write(metadataId);
            library = 0;
            return false;
        }

        library = coreType ? 0 : EnsureLibrary(type.Assembly);
        _metadata.Add(type, id);
        _writer.Write(library == 0 ? SystemClassWithMembersAndTypes : ClassWithMembersAndTypes);
        _writer.Write(id);
        WriteString(typeName);
        return true;
    }

    private void EndClassRecord(int library)
    {
        if (library != 0)
        {
            _writer.Write(library);
        }
    }

    private void WriteList(IList list, Type listType, int id)
    {
        var itemType = listType.GetGenericArguments()[0];
        var items = Array.CreateInstance(itemType, list.Count);
        list.CopyTo(items, 0);
        EnsureLibrariesFor(items.GetType());
        // The list class itself is the core library's, whatever its items are.
        if (BeginClassRecord(listType, ListTypeName(listType), true, id, out _))
        {
            _writer.Write(3);
            WriteString("_items");
            WriteString("_size");
            WriteString("_version");
            WriteTypeKind(items.GetType());
            _writer.Write(TypePrimitive);
            _writer.Write(TypePrimitive);
            WriteTypeInfo(items.GetType());
            _writer.Write(NrbfPrimitives.Int32);
            _writer.Write(NrbfPrimitives.Int32);
        }

        WriteMemberValue(items.GetType(), items);
        _writer.Write(list.Count);
        _writer.Write(0);
    }

    private void WriteArray(Array array, int id)
    {
        var elementType = array.GetType().GetElementType()!;
        if (array.Rank != 1)
        {
            throw new NotSupportedException("Only single-dimension arrays are written.");
        }

        if (NrbfPrimitives.TryGetCode(elementType, out var code))
        {
            _writer.Write(ArraySinglePrimitive);
            _writer.Write(id);
            _writer.Write(array.Length);
            _writer.Write(code);
            foreach (var item in array)
            {
                NrbfPrimitives.Write(_writer, code, item!);
            }

            return;
        }

        if (elementType == typeof(string))
        {
            _writer.Write(ArraySingleString);
            _writer.Write(id);
            _writer.Write(array.Length);
        }
        else if (elementType.IsClass && !elementType.IsArray && !IsList(elementType))
        {
            EnsureLibrariesFor(elementType);
            _writer.Write(BinaryArray);
            _writer.Write(id);
            _writer.Write((byte)0);
            _writer.Write(1);
            _writer.Write(array.Length);
            WriteTypeKind(elementType);
            WriteTypeInfo(elementType);
        }
        else
        {
            throw new NotSupportedException("Arrays of " + elementType + " are not written.");
        }

        var nulls = 0;
        foreach (var item in array)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }

            FlushNulls(nulls);
            nulls = 0;
            WriteReferenceValue(item);
        }

        FlushNulls(nulls);
    }

    private void FlushNulls(int count)
    {
        if (count == 0)
        {
            return;
        }

        if (count == 1)
        {
            _writer.Write(ObjectNull);
        }
        else if (count <= 255)
        {
            _writer.Write(ObjectNullMultiple256);
            _writer.Write((byte)count);
        }
        else
        {
            _writer.Write(ObjectNullMultiple);
            _writer.Write(count);
        }
    }

    private void WriteMemberTypes(FieldInfo[] fields)
    {
        foreach (var field in fields)
        {
            WriteTypeKind(field.FieldType);
        }

        foreach (var field in fields)
        {
            WriteTypeInfo(field.FieldType);
        }
    }

    private void WriteTypeKind(Type type)
    {
        if (NrbfPrimitives.TryGetCode(type, out _))
        {
            _writer.Write(TypePrimitive);
        }
        else if (type == typeof(string))
        {
            _writer.Write(TypeString);
        }
        else if (type.IsArray && type.GetElementType() == typeof(string))
        {
            _writer.Write(TypeStringArray);
        }
        else if (type.IsArray && NrbfPrimitives.TryGetCode(type.GetElementType()!, out _))
        {
            _writer.Write(TypePrimitiveArray);
        }
        else if (IsCoreType(type))
        {
            _writer.Write(TypeSystemClass);
        }
        else
        {
            _writer.Write(TypeClass);
        }
    }

    private void WriteTypeInfo(Type type)
    {
        if (NrbfPrimitives.TryGetCode(type, out var code))
        {
            _writer.Write(code);
        }
        else if (type == typeof(string) || (type.IsArray && type.GetElementType() == typeof(string)))
        {
            // Strings and string arrays carry no extra type information.
        }
        else if (type.IsArray && NrbfPrimitives.TryGetCode(type.GetElementType()!, out var elementCode))
        {
            _writer.Write(elementCode);
        }
        else if (IsList(type))
        {
            WriteString(ListTypeName(type));
        }
        else if (IsCoreType(type))
        {
            WriteString(TypeName(type));
        }
        else
        {
            WriteString(TypeName(type));
            _writer.Write(EnsureLibrary(type.GetElementType()?.Assembly ?? type.Assembly));
        }
    }

    private void WriteMemberValue(Type declared, object? value)
    {
        if (NrbfPrimitives.TryGetCode(declared, out var code))
        {
            NrbfPrimitives.Write(_writer, code, value!);
        }
        else if (value is null)
        {
            _writer.Write(ObjectNull);
        }
        else if (declared.IsValueType)
        {
            throw new NotSupportedException("Struct fields are not written: " + declared + ".");
        }
        else
        {
            WriteReferenceValue(value);
        }
    }

    private void WriteReferenceValue(object value)
    {
        if (value is string text)
        {
            // Strings go inline, each a record of its own.
            _writer.Write(BinaryObjectString);
            _writer.Write(_nextId++);
            WriteString(text);
            return;
        }

        var known = _ids.ContainsKey(value);
        var id = IdOf(value);
        if (!known)
        {
            _pending.Enqueue((value, id));
        }

        _writer.Write(MemberReference);
        _writer.Write(id);
    }

    /// <summary>
    /// A length-prefixed UTF-8 string as <see cref="BinaryWriter.Write(string)"/> writes it, through a kept buffer: the
    /// writer's own way rents long names from the shared pool, which hands out new arrays after it trims itself.
    /// </summary>
    private void WriteString(string value)
    {
        var length = Utf8.GetByteCount(value);
        if (_text.Length < length)
        {
            _text = new byte[Math.Max(length, _text.Length * 2)];
        }

        Utf8.GetBytes(value, _text);
        _writer.Write7BitEncodedInt(length);
        _writer.Write(_text, 0, length);
    }

    /// <summary>Writes the library records a class record about to be written will name.</summary>
    private void EnsureLibrariesFor(Type type)
    {
        var element = type.IsArray ? type.GetElementType()! : type;
        if (IsList(element))
        {
            element = element.GetGenericArguments()[0];
            if (element.IsArray)
            {
                element = element.GetElementType()!;
            }
        }

        if (!IsCoreType(element) && !NrbfPrimitives.TryGetCode(element, out _))
        {
            EnsureLibrary(element.Assembly);
        }
    }

    private int EnsureLibrary(Assembly assembly)
    {
        if (_libraries.TryGetValue(assembly, out var id))
        {
            return id;
        }

        id = _nextId++;
        _libraries.Add(assembly, id);
        _writer.Write(BinaryLibrary);
        _writer.Write(id);
        WriteString(LibraryName(assembly));
        return id;
    }
}
