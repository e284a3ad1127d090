/*
 * Copies an object hierarchy in two passes that share one map from source to copy. CopyHierarchy
 * first creates the objects, transforms and components and records each in the map; only then does
 * Clone fill the component fields, so a reference to a sibling or a later child already finds its
 * copy. CopyValue decides per value whether to redirect, duplicate or share it. The finished root
 * is shown to the caller's callback, promoted, and then attached to a parent or as a root.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Time;

namespace Engine.Scenes;

/// <summary>
/// Copies a hierarchy: every object, every component with its authored fields. References to objects and components
/// inside the copied hierarchy are redirected to their copies; lists and arrays are copied; [Serializable] plain
/// classes are deep-copied; everything else (configuration assets, strings) is shared.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Reflection results are kept per type. Components use the filtered authored set, while plain
    /// serializable objects use every instance field.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> AuthoredFieldCache = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> AllFieldCache = new();

    public static SceneObject Clone(SceneObject template, Transform? parent, bool worldPositionStays, Action<SceneObject>? beforeCreate) =>
        Clone(template, parent, worldPositionStays, beforeCreate, null, out _);

    public static SceneObject Clone(SceneObject template, Transform? parent, bool worldPositionStays, Action<SceneObject>? beforeCreate, Component? find, out Component? match)
    {
        if (!template.IsAlive)
        {
            throw new ArgumentException("Cannot copy destroyed object " + template.Name + ".", nameof(template));
        }

        var loop = EngineLoop.Current ?? template.Loop;
        // Keys compare by reference, so a class that overrides Equals cannot make two distinct
        // sources share one copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyHierarchy(template, loop, map);
        // Iterates over a snapshot because CopyValue adds serializable objects to the map while
        // the fields are being filled. Transforms are left out, as CopyHierarchy has already
        // copied their local values.
        foreach (var (source, copy) in map.ToArray())
        {
            if (source is Component sourceComponent and not Transform)
            {
                CopyAuthoredFields(sourceComponent, (Component)copy, map);
            }
        }

        root.Name = template.Name + "(Clone)";
        // Gives the caller the counterpart of one template component, or null when that component
        // was not among those copied.
        match = find is not null && map.TryGetValue(find, out var found) ? (Component)found : null;

        // Runs once all fields are filled but before promotion and attachment, so the callback can
        // still adjust the copy ahead of both.
        beforeCreate?.Invoke(root);

        root.PromoteFromTemplate();
        if (parent is null)
        {
            root.AttachAsRoot();
            root.RefreshActive();
        }
        else
        {
            root.Transform.SetParent(parent, worldPositionStays);
        }

        return root;
    }

    private static SceneObject CopyHierarchy(SceneObject source, EngineLoop loop, Dictionary<object, object> map)
    {
        var copy = SceneObject.CreateDetached(source.Name, loop);
        copy.Layer = source.Layer;
        copy.Tag = source.Tag;
        copy.SetActiveRaw(source.ActiveSelf);
        map[source] = copy;

        var sourceTransform = source.Transform;
        // A plain transform reuses the one the new object already has; a subclass needs an
        // instance of its own type to take that place.
        var transform = sourceTransform.GetType() == typeof(Transform) ? copy.Transform : NewComponent<Transform>(sourceTransform.GetType());
        copy.ReplaceTransformRaw(transform);
        sourceTransform.CopyLocalTo(transform);
        map[sourceTransform] = transform;

        foreach (var component in source.Components)
        {
            // A destroyed component gets no map entry either, so a copied field that refers to it
            // keeps pointing at the source's component.
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }

            var componentCopy = NewComponent<Component>(component.GetType());
            // The enabled flag is carried over by hand because the authored-field search stops
            // before the fields of Component itself.
            componentCopy.SetEnabledSilently(component.Enabled);
            copy.AddComponentRaw(componentCopy);
            map[component] = componentCopy;
        }

        foreach (var child in sourceTransform.Children)
        {
            var childCopy = CopyHierarchy(child.SceneObject, loop, map);
            transform.AttachChildRaw(childCopy.Transform);
        }

        return copy;
    }

    private static T NewComponent<T>(Type type)
        where T : Component
    {
        // The parameterless constructor runs, public or not, so fields that are not authored start
        // from their initialisers rather than from the source's values.
        var component = (T)Activator.CreateInstance(type, nonPublic: true)!;
        component.ResetForCopy();
        return component;
    }

    private static void CopyAuthoredFields(object source, object target, Dictionary<object, object> map)
    {
        foreach (var field in AuthoredFieldCache.GetOrAdd(source.GetType(), FindAuthoredFields))
        {
            field.SetValue(target, CopyValue(field.GetValue(source), map));
        }
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case SceneObject or Component:
                // A target inside the hierarchy becomes its copy; one outside it, such as a shared
                // manager object, stays the same reference.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++)
                {
                    copy.SetValue(CopyValue(array.GetValue(i), map), i);
                }

                return copy;
            }
        }

        var type = value.GetType();
        // A struct is taken whole, so references held in its fields keep their targets.
        if (type.IsValueType)
        {
            return value;
        }

        // Must come before the serializable check, since List<T> carries that attribute too and
        // would otherwise be copied through its private fields.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (var item in source)
            {
                copy.Add(CopyValue(item, map));
            }

            return copy;
        }

        if (type.IsDefined(typeof(SerializableAttribute), false) && !type.IsArray && !typeof(Delegate).IsAssignableFrom(type))
        {
            // Two fields that share one object share one copy as well. Lists and arrays are not
            // recorded in the map, so each field that holds one gets its own.
            if (map.TryGetValue(value, out var existing))
            {
                return existing;
            }

            // No constructor runs, so the class needs no parameterless one; the loop below writes
            // every field instead.
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            // Recorded before its fields are copied so that cycles end: with A to B to A, the
            // second visit to A finds this entry instead of recursing forever.
            map[value] = copy;
            foreach (var field in AllFieldCache.GetOrAdd(type, FindAllFields))
            {
                field.SetValue(copy, CopyValue(field.GetValue(value), map));
            }

            return copy;
        }

        return value;
    }

    private static FieldInfo[] FindAuthoredFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // Climbs class by class with DeclaredOnly because reflection on a derived type does not
        // return the private fields of its bases. Stopping at Component keeps engine state such as
        // the live and started flags out of the copy.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // This exclusion is tested first, so it wins over both a public field and an
                // AuthoredAttribute.
                if (field.IsDefined(typeof(NotAuthoredAttribute)))
                {
                    continue;
                }

                // Public writable fields count by default; private or readonly ones need the
                // attribute.
                if ((field.IsPublic && !field.IsInitOnly) || field.IsDefined(typeof(AuthoredAttribute)))
                {
                    fields.Add(field);
                }
            }
        }

        return fields.ToArray();
    }

    /// <summary>
    /// Takes private and readonly fields too, since the uninitialised copy would otherwise keep
    /// them at zero or null.
    /// </summary>
    private static FieldInfo[] FindAllFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }

        return fields.ToArray();
    }
}
