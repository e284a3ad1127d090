using System.Reflection;

namespace OstrumDev.Utils;

/// <summary>Treats the public text constants of <typeparamref name="T"/> (inherited ones included) as a set of named options.</summary>
public static class StaticHolder<T>
    where T : class
{
    /// <summary>The values of T's public constant text fields; read-only fields that are not constants are left out.</summary>
    public static List<string> GetConstantValues()
    {
        var values = new List<string>();
        var fields = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy);
        foreach (var field in fields)
        {
            if (field.IsLiteral && !field.IsInitOnly && field.FieldType == typeof(string) && field.GetRawConstantValue() is string value)
            {
                values.Add(value);
            }
        }

        return values;
    }

    /// <summary>True when the option is one of the constant values.</summary>
    public static bool IsValidOption(string option) => GetConstantValues().Contains(option);
}
