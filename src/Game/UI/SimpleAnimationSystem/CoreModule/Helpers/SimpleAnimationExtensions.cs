/*
 * Shows or hides a scene object by handing the request to the animation helper on it. Each
 * direction first stops the helper of the opposite direction and any loop it knows of, then plays
 * its own. Found helpers are kept in three weak tables, one per kind, shared by all calls. Without
 * the needed helper the object is switched at once, an error is logged and the callback still
 * runs.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Scenes;
using Features.SimpleAnimation.CoreModule.LoopAnimations;
using Features.SimpleAnimation.CoreModule.OnDisableAnimations;
using Features.SimpleAnimation.CoreModule.OnEnableAnimations;

namespace Features.SimpleAnimation.CoreModule.Helpers;

/// <summary>Shows and hides scene objects with the animations placed on them.</summary>
public static class SimpleAnimationExtensions
{
    // Weak keys: a destroyed object's entry goes with it instead of holding it for the rest of the run.
    private static readonly ConditionalWeakTable<SceneObject, SimpleAnimationOnEnableHelper> cashedOnEnableHelpers = new();
    /// <summary>
    /// A helper refers back to its scene object, but a value in this kind of table does not keep
    /// its own key alive.
    /// </summary>
    private static readonly ConditionalWeakTable<SceneObject, SimpleAnimationOnDisableHelper> cashedOnDisableHelpers = new();
    private static readonly ConditionalWeakTable<SceneObject, SimpleAnimationLoopHelper> cashedLoopHelpers = new();

    /// <summary>Activates the object and plays its show animations; the callback runs when they have all ended.</summary>
    public static void SetActiveWithAnimation(this SceneObject gameObject, Action? onAnimationEndCallback = null)
    {
        var onEnableHelper = Find(cashedOnEnableHelpers, gameObject);
        if (onEnableHelper is not null)
        {
            // The hide animation is stopped before the show one starts, so that both do not drive
            // the object at the same time.
            if (Find(cashedOnDisableHelpers, gameObject) is { } onDisableHelper)
            {
                onDisableHelper.StopAnimation();
                cashedOnDisableHelpers.AddOrUpdate(gameObject, onDisableHelper);
            }

            if (Find(cashedLoopHelpers, gameObject) is { } loopHelper)
            {
                loopHelper.StopAnimation();
                cashedLoopHelpers.AddOrUpdate(gameObject, loopHelper);
            }

            cashedOnEnableHelpers.AddOrUpdate(gameObject, onEnableHelper);
            onEnableHelper.PlayAnimation(onAnimationEndCallback);
        }
        else
        {
            Log.Error("To use SetActiveWithAnimation(), you need to have OnEnable_Helper on the object being enabled.");
            gameObject.SetActive(true);
            onAnimationEndCallback?.Invoke();
        }

        // Starts the loop right after the show animations were started, without waiting for their
        // end. It looks only in the cache, so a loop helper found for the first time must have
        // been stored by the branch above.
        if (Cached(cashedLoopHelpers, gameObject) is { } cachedLoop)
        {
            cachedLoop.PlayAnimation(null);
        }
    }

    /// <summary>
    /// A null or destroyed component is skipped, and the callback is then not run.
    /// </summary>
    public static void SetActiveWithAnimation(this Component? component, Action? onAnimationEndCallback = null)
    {
        if (component is { IsAlive: true })
        {
            component.SceneObject.SetActiveWithAnimation(onAnimationEndCallback);
        }
    }

    /// <summary>Plays the object's hide animations, deactivates it, then runs the callback.</summary>
    public static void SetInactiveWithAnimation(this SceneObject gameObject, Action? onAnimationEndCallback = null)
    {
        // Loop helpers are stored only by the show path, so this stops a loop that an earlier show
        // has stored.
        Cached(cashedLoopHelpers, gameObject)?.StopAnimation();
        var onDisableHelper = Find(cashedOnDisableHelpers, gameObject);
        if (onDisableHelper is not null)
        {
            if (Find(cashedOnEnableHelpers, gameObject) is { } onEnableHelper)
            {
                onEnableHelper.StopAnimation();
                cashedOnEnableHelpers.AddOrUpdate(gameObject, onEnableHelper);
            }

            // Find does not store what it finds, so the caller does; the next call then needs no
            // component search.
            cashedOnDisableHelpers.AddOrUpdate(gameObject, onDisableHelper);
            onDisableHelper.PlayAnimation(onAnimationEndCallback);
        }
        else
        {
            Log.Error("To use SetInactiveWithAnimation(), you need to have OnDisable_Helper on the object being disabled.");
            gameObject.SetActive(false);
            onAnimationEndCallback?.Invoke();
        }
    }

    /// <summary>
    /// As with showing, a null or destroyed component means that nothing happens and the callback
    /// is not run.
    /// </summary>
    public static void SetInactiveWithAnimation(this Component? component, Action? onAnimationEndCallback = null)
    {
        if (component is { IsAlive: true })
        {
            component.SceneObject.SetInactiveWithAnimation(onAnimationEndCallback);
        }
    }

    /// <summary>
    /// Returns a changed copy; the colour passed in keeps its alpha.
    /// </summary>
    public static Color WithAlpha(this Color color, float alpha) => color with { A = alpha };

    /// <summary>A random float between x and y, both included.</summary>
    public static float GetRandom(this Vector2 range) => GameRandom.Range(range.X, range.Y);

    /// <summary>
    /// Returns only a helper that is still alive, and null when none is stored.
    /// </summary>
    private static T? Cached<T>(ConditionalWeakTable<SceneObject, T> cache, SceneObject gameObject)
        where T : Component
    {
        if (!cache.TryGetValue(gameObject, out var helper))
        {
            return null;
        }

        if (helper.IsAlive)
        {
            return helper;
        }

        // The helper was removed from a live object; forget it rather than play a dead one.
        cache.Remove(gameObject);
        return null;
    }

    /// <summary>
    /// Falls back to a component search when the cache has nothing usable, so a helper added after
    /// the old one was removed is picked up.
    /// </summary>
    private static T? Find<T>(ConditionalWeakTable<SceneObject, T> cache, SceneObject gameObject)
        where T : Component =>
        Cached(cache, gameObject) ?? gameObject.GetComponent<T>();
}
