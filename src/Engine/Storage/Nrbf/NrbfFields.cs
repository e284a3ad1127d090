using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Storage.Nrbf;

/// <summary>The members a record class has in a stream: its public instance fields in declaration order.</summary>
internal static class NrbfFields
{
    // A class's fields never change: looked up once, not on every save.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = new();
    private static readonly ConcurrentDictionary<FieldInfo, FieldInfo[]> Paths = new();

    public static FieldInfo[] Of(Type type) => Cache.GetOrAdd(type, static t => Find(t));

    /// <summary>The one-field path a typed reference to <paramref name="field"/> of an object is made from.</summary>
    public static FieldInfo[] PathTo(FieldInfo field) => Paths.GetOrAdd(field, static f => [f]);

    private static FieldInfo[] Find(Type type)
    {
        for (var baseType = type.BaseType; baseType is not null && baseType != typeof(object); baseType = baseType.BaseType)
        {
            // Inherited fields would need the base-name prefixes of the format; the records keep them out.
            if (baseType.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Length > 0)
            {
                throw new NotSupportedException("Base classes with fields are not supported: " + baseType + ".");
            }
        }

        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public);
        Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        return fields;
    }
}
