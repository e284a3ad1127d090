/*
 * Reads an enumeration field as its unsigned bits by picking a reader closed over the field's
 * type, then handing it a typed reference into the owner, so the value is never boxed.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Storage.Nrbf;

/// <summary>The raw bits of an enumeration field, read without boxing the value.</summary>
internal static class NrbfEnumBits
{
    private static readonly ConcurrentDictionary<Type, Reader> Readers = new();

    public static ulong Read(object owner, FieldInfo field)
    {
        // Reflection builds the reader once per enumeration type; a field type that isn't an
        // enumeration fails the generic constraint here.
        var reader = Readers.GetOrAdd(
            field.FieldType,
            static type => (Reader)Activator.CreateInstance(typeof(Reader<>).MakeGenericType(type))!);
        return reader.Read(TypedReference.MakeTypedReference(owner, NrbfFields.PathTo(field)));
    }

    private abstract class Reader
    {
        public abstract ulong Read(TypedReference value);
    }

    private sealed class Reader<T> : Reader
        where T : struct, Enum
    {
        public override ulong Read(TypedReference value)
        {
            var item = __refvalue(value, T);
            // Smaller values are zero-extended, not sign-extended: an sbyte-backed -1 comes back
            // as 255.
            return Unsafe.SizeOf<T>() switch
            {
                1 => Unsafe.As<T, byte>(ref item),
                2 => Unsafe.As<T, ushort>(ref item),
                4 => Unsafe.As<T, uint>(ref item),
                _ => Unsafe.As<T, ulong>(ref item),
            };
        }
    }
}
