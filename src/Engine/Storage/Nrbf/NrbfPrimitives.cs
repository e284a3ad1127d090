/*
 * Maps CLR types to the format's primitive codes and writes values of those kinds through a
 * BinaryWriter. A caller gets the code from TryGetCode, then passes it with a boxed value, with an
 * object and its field, or with an enumeration's raw bits. The writing methods put out only the
 * value, never the code, so the code must reach the stream some other way. The reader uses
 * TryGetCode as well, to tell whether a declared type is primitive.
 */
using System.Reflection;

namespace Engine.Storage.Nrbf;

/// <summary>The primitive kinds of the format and the CLR types they stand for.</summary>
internal static class NrbfPrimitives
{
    /// <summary>
    /// No kind here has the value 0, which leaves it free to mean "not a primitive" in TryGetCode.
    /// </summary>
    public const byte Boolean = 1;
    public const byte Byte = 2;
    public const byte Char = 3;
    public const byte Double = 6;
    public const byte Int16 = 7;
    public const byte Int32 = 8;
    public const byte Int64 = 9;
    public const byte SByte = 10;
    public const byte Single = 11;
    public const byte UInt16 = 14;
    public const byte UInt32 = 15;
    public const byte UInt64 = 16;

    public const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>
    /// Only exact matches count: an enumeration, a nullable, a string or a decimal gives false and
    /// code 0. Callers with an enumeration need its underlying type, or must handle it first as the
    /// reader does.
    /// </summary>
    public static bool TryGetCode(Type type, out byte code)
    {
        // Compared by reference, not through the type code: the runtime caches a type's code only weakly and builds
        // that cache again after a full collection, which would make a periodic save allocate.
        code = type == typeof(bool) ? Boolean
            : type == typeof(int) ? Int32
            : type == typeof(long) ? Int64
            : type == typeof(float) ? Single
            : type == typeof(double) ? Double
            : type == typeof(byte) ? Byte
            : type == typeof(char) ? Char
            : type == typeof(short) ? Int16
            : type == typeof(sbyte) ? SByte
            : type == typeof(ushort) ? UInt16
            : type == typeof(uint) ? UInt32
            : type == typeof(ulong) ? UInt64
            : (byte)0;
        return code != 0;
    }

    /// <summary>
    /// The boxed value must be exactly the CLR type of the code, since unboxing does not convert: a
    /// boxed int passed with Int64 throws InvalidCastException.
    /// </summary>
    public static void Write(BinaryWriter writer, byte code, object value)
    {
        switch (code)
        {
            case Boolean: writer.Write((bool)value); break;
            case Byte: writer.Write((byte)value); break;
            // A char goes out in the writer's encoding, so its length varies: under UTF-8 'A'
            // takes one byte and 'é' two. A lone surrogate throws.
            case Char: writer.Write((char)value); break;
            case Double: writer.Write((double)value); break;
            case Int16: writer.Write((short)value); break;
            case Int32: writer.Write((int)value); break;
            case Int64: writer.Write((long)value); break;
            case SByte: writer.Write((sbyte)value); break;
            case Single: writer.Write((float)value); break;
            case UInt16: writer.Write((ushort)value); break;
            case UInt32: writer.Write((uint)value); break;
            case UInt64: writer.Write((ulong)value); break;
            default: throw new NotSupportedException("Primitive kind " + code + " is not written.");
        }
    }

    /// <summary>Writes <paramref name="owner"/>'s primitive <paramref name="field"/> of kind <paramref name="code"/> without boxing it.</summary>
    public static void WriteField(BinaryWriter writer, byte code, object owner, FieldInfo field)
    {
        // The typed reference points at the field inside the owner, and the cached path saves
        // allocating an array on each call. Each __refvalue below demands the field's exact type,
        // so a code that doesn't match the field throws InvalidCastException.
        var value = TypedReference.MakeTypedReference(owner, NrbfFields.PathTo(field));
        switch (code)
        {
            case Boolean: writer.Write(__refvalue(value, bool)); break;
            case Byte: writer.Write(__refvalue(value, byte)); break;
            case Char: writer.Write(__refvalue(value, char)); break;
            case Double: writer.Write(__refvalue(value, double)); break;
            case Int16: writer.Write(__refvalue(value, short)); break;
            case Int32: writer.Write(__refvalue(value, int)); break;
            case Int64: writer.Write(__refvalue(value, long)); break;
            case SByte: writer.Write(__refvalue(value, sbyte)); break;
            case Single: writer.Write(__refvalue(value, float)); break;
            case UInt16: writer.Write(__refvalue(value, ushort)); break;
            case UInt32: writer.Write(__refvalue(value, uint)); break;
            case UInt64: writer.Write(__refvalue(value, ulong)); break;
            default: throw new NotSupportedException("Primitive kind " + code + " is not written.");
        }
    }

    /// <summary>Writes an integer kind from the raw bits of a value of that size (an enumeration's value).</summary>
    public static void WriteBits(BinaryWriter writer, byte code, ulong bits)
    {
        // Each case keeps the low bits that fit its size, which undoes the zero-extension in
        // NrbfEnumBits. With SByte, 255 becomes the byte 0xFF, then -1, and is written as 0xFF
        // again. Boolean, Char, Single and Double end in the exception.
        switch (code)
        {
            case Byte: writer.Write((byte)bits); break;
            case SByte: writer.Write((sbyte)(byte)bits); break;
            case Int16: writer.Write((short)(ushort)bits); break;
            case UInt16: writer.Write((ushort)bits); break;
            case Int32: writer.Write((int)(uint)bits); break;
            case UInt32: writer.Write((uint)bits); break;
            case Int64: writer.Write((long)bits); break;
            case UInt64: writer.Write(bits); break;
            default: throw new NotSupportedException("Primitive kind " + code + " is not an enumeration's.");
        }
    }
}
