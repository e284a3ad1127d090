namespace Engine.Injection;

/// <summary>Readable type names for injection messages (generic arguments spelled out).</summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        if (!type.IsGenericType)
        {
            return type.Name;
        }

        var name = type.Name;
        var tick = name.IndexOf('`');
        if (tick >= 0)
        {
            name = name[..tick];
        }

        var arguments = type.GetGenericArguments();
        var parts = new string[arguments.Length];
        for (var i = 0; i < arguments.Length; i++)
        {
            parts[i] = Of(arguments[i]);
        }

        return name + "<" + string.Join(", ", parts) + ">";
    }
}
