using OstrumDev.Pooling.Runtime.Factories;

namespace OstrumDev.Pooling.Runtime.Helpers;

/// <summary>
/// Names factory classes in configurations. Only classes registered here can be named back, so a configuration can
/// never make the game build an arbitrary type.
/// </summary>
public static class TypeSerializer
{
    private static readonly Dictionary<string, Type> Known = new(StringComparer.Ordinal);

    static TypeSerializer() => Register(typeof(DefaultPoolableItemFactory));

    public static void Register(Type type)
    {
        lock (Known)
        {
            Known[Serialize(type)] = type;
            Known[type.FullName ?? type.Name] = type;
            Known[type.Name] = type;
        }
    }

    public static string Serialize(Type type) => type.AssemblyQualifiedName ?? type.FullName ?? type.Name;

    /// <summary>The registered class of that name, or null.</summary>
    public static Type? Deserialize(string? typeName)
    {
        if (string.IsNullOrWhiteSpace(typeName))
        {
            return null;
        }

        lock (Known)
        {
            return Known.GetValueOrDefault(typeName);
        }
    }
}
