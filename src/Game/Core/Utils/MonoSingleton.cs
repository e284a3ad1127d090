using Engine.Logging;
using Engine.Scenes;
using Engine.Time;

/// <summary>A component with one reachable instance, found in the loaded scenes when none is stored.</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    protected static T? instance;

    /// <summary>The stored live instance, else the first active one in the loaded scenes; null (and an error line) when there is none.</summary>
    public static T? Instance
    {
        get
        {
            var loop = EngineLoop.Current;
            // An instance left over from another engine loop (a previous test run) is not live here.
            if (instance is { IsAlive: true } && loop is not null && instance.Loop == loop)
            {
                return instance;
            }

            instance = loop?.Scenes.FindObjectOfType<T>();
            if (instance is null)
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} MonoSingleton is null", typeof(T).Name));
            }

            return instance;
        }
    }

    protected override void OnCreate() => instance = (T)this;
}
