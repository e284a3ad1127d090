/*
 * Hooks the process-wide event for failed tasks whose exception went unread, logs the failure and
 * marks it observed.
 */
using Engine.Logging;

namespace Engine.Tasks;

/// <summary>Logs exceptions of tasks nobody awaited (hooked once per process).</summary>
internal static class UnobservedTaskExceptions
{
    private static int _installed;

    public static void Install()
    {
        // Exchange returns the old value, so of several concurrent callers just one subscribes.
        if (Interlocked.Exchange(ref _installed, 1) == 1)
        {
            return;
        }

        TaskScheduler.UnobservedTaskException += static (_, e) =>
        {
            Log.Exception(e.Exception.InnerExceptions.Count == 1 ? e.Exception.InnerExceptions[0] : e.Exception, "A task failed and nobody awaited it");
            e.SetObserved();
        };
    }
}
