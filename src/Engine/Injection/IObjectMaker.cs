using Engine.Scenes;

namespace Engine.Injection;

/// <summary>Makes new objects whose dependencies come from a container: plain classes, and copies of templates.</summary>
public interface IObjectMaker
{
    /// <summary>A new <typeparamref name="T"/> (one per call) with its constructor arguments and members injected.</summary>
    T Instantiate<T>()
        where T : class;

    /// <summary>A new object of <paramref name="type"/> (one per call) with its constructor arguments and members injected.</summary>
    object Instantiate(Type type);

    /// <summary>Copies a template; every component of the copy is injected before any of its hooks runs.</summary>
    SceneObject InstantiateTemplate(SceneObject template, Transform? parent = null, bool worldPositionStays = false);

    /// <summary>Copies the object of a template component, injecting the copy, and returns the copy's matching component.</summary>
    T InstantiateTemplate<T>(T template, Transform? parent = null, bool worldPositionStays = false)
        where T : Component;

    /// <summary>Fills the [Inject] fields, properties and methods of an existing object.</summary>
    void Inject(object target);

    /// <summary>Injects every component of <paramref name="root"/> and its children, inactive ones included.</summary>
    void InjectHierarchy(SceneObject root);
}
