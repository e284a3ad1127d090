using System.Collections;
using Engine.Scenes;
using Engine.Tasks;

namespace OstrumDev.Pooling.Runtime.Helpers;

/// <summary>Delays for pooled objects, and the factory classes a configuration may name.</summary>
public static class PoolExtensions
{
    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> scaled seconds, in a routine on <paramref name="component"/>.</summary>
    public static Routine DelayInvoke(this Component component, float delay, Action action) => component.StartRoutine(Delayed(delay, action));

    /// <summary>Every non-abstract class of the loaded assemblies that implements <typeparamref name="T"/>.</summary>
    public static List<Type> GetTypesImplementingInterface<T>() => GetTypesImplementingInterface(typeof(T));

    /// <summary>Every non-abstract class implementing <paramref name="interfaceType"/> (or a closed form of it when it is an open generic).</summary>
    public static List<Type> GetTypesImplementingInterface(Type interfaceType)
    {
        var results = new List<Type>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (System.Reflection.ReflectionTypeLoadException e)
            {
                types = e.Types.Where(t => t is not null).ToArray()!;
            }

            foreach (var type in types)
            {
                if (type.IsAbstract || !type.IsClass)
                {
                    continue;
                }

                var matches = interfaceType.IsGenericTypeDefinition
                    ? type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == interfaceType)
                    : interfaceType.IsAssignableFrom(type);
                if (matches)
                {
                    results.Add(type);
                }
            }
        }

        return results;
    }

    private static IEnumerator Delayed(float delay, Action action)
    {
        yield return new WaitSeconds(delay);
        action();
    }
}
