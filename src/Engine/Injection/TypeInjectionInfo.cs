using System.Collections.Concurrent;
using System.Reflection;
using Engine.Scenes;

namespace Engine.Injection;

/// <summary>What the container needs to build and fill one class, found by reflection once per type.</summary>
internal sealed class TypeInjectionInfo
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, TypeInjectionInfo> Cache = new();

    private TypeInjectionInfo(Type type)
    {
        Type = type;
        (Constructor, ConstructorProblem) = FindConstructor(type);
        Parameters = Constructor?.GetParameters() ?? [];
        var members = new List<InjectedMember>();
        var methods = new List<InjectedMethod>();
        FindMembers(type, members, methods);
        Members = members.ToArray();
        Methods = methods.ToArray();
        HasMembers = Members.Length > 0 || Methods.Length > 0;
    }

    public Type Type { get; }

    /// <summary>The constructor the container calls; null when the class cannot be built (see <see cref="ConstructorProblem"/>).</summary>
    public ConstructorInfo? Constructor { get; }

    public string? ConstructorProblem { get; }

    public ParameterInfo[] Parameters { get; }

    /// <summary>[Inject] fields and properties, base classes first.</summary>
    public InjectedMember[] Members { get; }

    /// <summary>[Inject] methods, base classes first; each called once even when overridden.</summary>
    public InjectedMethod[] Methods { get; }

    public bool HasMembers { get; }

    public static TypeInjectionInfo Of(Type type) => Cache.GetOrAdd(type, static t => new TypeInjectionInfo(t));

    private static (ConstructorInfo?, string?) FindConstructor(Type type)
    {
        var name = TypeNames.Of(type);
        if (type.IsInterface || type.IsAbstract)
        {
            return (null, name + " is abstract or an interface and cannot be created");
        }

        if (type.IsGenericTypeDefinition)
        {
            return (null, name + " is an open generic type and cannot be created");
        }

        if (typeof(Component).IsAssignableFrom(type))
        {
            return (null, name + " is a component: bind an existing one with ToInstance, or copy a template with InstantiateTemplate");
        }

        ConstructorInfo? marked = null;
        foreach (var constructor in type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (!constructor.IsDefined(typeof(InjectAttribute)))
            {
                continue;
            }

            if (marked is not null)
            {
                return (null, name + " has more than one constructor marked [Inject]");
            }

            marked = constructor;
        }

        if (marked is not null)
        {
            return (marked, null);
        }

        ConstructorInfo? best = null;
        var tie = false;
        foreach (var constructor in type.GetConstructors(BindingFlags.Instance | BindingFlags.Public))
        {
            var count = constructor.GetParameters().Length;
            var bestCount = best?.GetParameters().Length ?? -1;
            if (count > bestCount)
            {
                best = constructor;
                tie = false;
            }
            else if (count == bestCount)
            {
                tie = true;
            }
        }

        if (best is null)
        {
            return (null, name + " has no public constructor");
        }

        if (tie)
        {
            return (null, name + " has several public constructors with " + best.GetParameters().Length + " parameters; mark one [Inject]");
        }

        return (best, null);
    }

    private static void FindMembers(Type type, List<InjectedMember> members, List<InjectedMethod> methods)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            chain.Add(t);
        }

        var seenMethods = new HashSet<MethodInfo>();
        for (var i = chain.Count - 1; i >= 0; i--)
        {
            var t = chain[i];
            foreach (var field in t.GetFields(InstanceMembers))
            {
                if (field.IsDefined(typeof(InjectAttribute)))
                {
                    members.Add(new InjectedMember(field.Name, field.FieldType, field, null));
                }
            }

            foreach (var property in t.GetProperties(InstanceMembers))
            {
                if (!property.IsDefined(typeof(InjectAttribute)))
                {
                    continue;
                }

                if (property.SetMethod is null)
                {
                    throw new InjectionException("Property " + TypeNames.Of(t) + "." + property.Name + " is marked [Inject] but has no setter.");
                }

                members.Add(new InjectedMember(property.Name, property.PropertyType, null, property));
            }

            foreach (var method in t.GetMethods(InstanceMembers))
            {
                if (!method.IsDefined(typeof(InjectAttribute), inherit: true))
                {
                    continue;
                }

                if (method.IsGenericMethodDefinition)
                {
                    throw new InjectionException("Method " + TypeNames.Of(t) + "." + method.Name + " is marked [Inject] but is generic.");
                }

                // An override is reached through its base method's virtual call; calling both would inject twice.
                if (seenMethods.Add(method.GetBaseDefinition()))
                {
                    methods.Add(new InjectedMethod(method, method.GetParameters()));
                }
            }
        }
    }
}

/// <summary>An [Inject] field or property.</summary>
internal sealed record InjectedMember(string Name, Type Type, FieldInfo? Field, PropertyInfo? Property)
{
    public void Set(object target, object? value)
    {
        if (Field is not null)
        {
            Field.SetValue(target, value);
        }
        else
        {
            Property!.SetValue(target, value);
        }
    }
}

/// <summary>An [Inject] method with its parameters.</summary>
internal sealed record InjectedMethod(MethodInfo Method, ParameterInfo[] Parameters);
