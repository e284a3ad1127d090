namespace Engine.Storage.Nrbf;

/// <summary>
/// The classes a stream may ask the reader to create, by full type name. A name outside the list is refused:
/// stream content never chooses what code runs.
/// </summary>
public sealed class NrbfTypeAllowList
{
    private readonly Dictionary<string, Type> _types = new(StringComparer.Ordinal);

    /// <summary>Allows <paramref name="type"/> (a class with fields the codec supports) to be created by the reader.</summary>
    public NrbfTypeAllowList Add(Type type)
    {
        if (!type.IsClass || type.IsAbstract || type.FullName is null)
        {
            throw new ArgumentException("Only concrete classes can be read from a stream: " + type, nameof(type));
        }

        _types[type.FullName] = type;
        return this;
    }

    /// <summary>Allows <typeparamref name="T"/> to be read.</summary>
    public NrbfTypeAllowList Add<T>()
        where T : class => Add(typeof(T));

    /// <summary>Whether <paramref name="type"/> (the very type, not one of the same name) may be read.</summary>
    public bool Contains(Type type) => type.FullName is not null && _types.TryGetValue(type.FullName, out var known) && known == type;

    internal bool TryGet(string fullName, out Type type) => _types.TryGetValue(fullName, out type!);
}
