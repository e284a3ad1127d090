using Engine.Logging;
using Engine.Scenes;
using Engine.Time;

namespace Engine.Tasks;

/// <summary>Fire-and-forget for tasks, and awaiting scene loads.</summary>
public static class TaskExtensions
{
    /// <summary>Lets <paramref name="task"/> run on its own; a failure is logged (cancellation is not a failure).</summary>
    public static void Forget(this Task task, string? context = null)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.IsCompleted)
        {
            Observe(task, context);
            return;
        }

        task.ContinueWith(
            static (t, state) => Observe(t, (string?)state),
            context,
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>Lets <paramref name="task"/> run on its own; a failure is logged (cancellation is not a failure).</summary>
    public static void Forget(this ValueTask task, string? context = null)
    {
        if (task.IsCompletedSuccessfully)
        {
            return;
        }

        task.AsTask().Forget(context);
    }

    /// <summary>Lets <paramref name="task"/> run on its own; a failure is logged (cancellation is not a failure).</summary>
    public static void Forget<T>(this ValueTask<T> task, string? context = null)
    {
        if (task.IsCompletedSuccessfully)
        {
            return;
        }

        task.AsTask().Forget(context);
    }

    /// <summary>Lets <c>await loop.Scenes.LoadSceneAsync(i)</c> resume once the load is done.</summary>
    public static FrameAwaitable.Awaiter GetAwaiter(this SceneLoadOperation load) =>
        (EngineLoop.Current ?? throw new InvalidOperationException("No engine loop exists to await on."))
            .GetModule<FrameTasks>().SceneLoad(load).GetAwaiter();

    private static void Observe(Task task, string? context)
    {
        if (!task.IsFaulted)
        {
            return;
        }

        var error = task.Exception!;
        var single = error.InnerExceptions.Count == 1 ? error.InnerExceptions[0] : error;
        if (single is OperationCanceledException)
        {
            return;
        }

        Log.Exception(single, context ?? "A fire-and-forget task failed");
    }
}
