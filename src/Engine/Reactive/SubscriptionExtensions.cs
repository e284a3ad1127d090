using Engine.Scenes;

namespace Engine.Reactive;

/// <summary>Ties subscriptions (any disposable) to the life of a scene object or component.</summary>
public static class SubscriptionExtensions
{
    /// <summary>Disposes <paramref name="disposable"/> when <paramref name="sceneObject"/> is destroyed (at once if it already is).</summary>
    public static T AddTo<T>(this T disposable, SceneObject sceneObject)
        where T : IDisposable
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        sceneObject.DestroyCancellationToken.UnsafeRegister(static state => ((IDisposable)state!).Dispose(), disposable);
        return disposable;
    }

    /// <summary>Disposes <paramref name="disposable"/> when <paramref name="component"/> (or its object) is destroyed.</summary>
    public static T AddTo<T>(this T disposable, Component component)
        where T : IDisposable
    {
        ArgumentNullException.ThrowIfNull(component);
        component.DestroyCancellationToken.UnsafeRegister(static state => ((IDisposable)state!).Dispose(), disposable);
        return disposable;
    }
}
