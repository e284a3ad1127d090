using System.Runtime.CompilerServices;
using Engine.Scenes;

namespace Engine.Tasks;

/// <summary>
/// An await on the engine loop (next frame, delay, predicate, physics step, scene load). The code after the await
/// runs on the loop's thread; a cancelled token ends the await with <see cref="OperationCanceledException"/>.
/// </summary>
public readonly struct FrameAwaitable
{
    private readonly FrameTasks _tasks;
    private readonly FrameWaitKind _kind;
    private readonly double _resumeAt;
    private readonly object? _target;
    private readonly CancellationToken _token;

    internal FrameAwaitable(FrameTasks tasks, FrameWaitKind kind, double resumeAt, object? target, CancellationToken token)
    {
        _tasks = tasks;
        _kind = kind;
        _resumeAt = resumeAt;
        _target = target;
        _token = token;
    }

    /// <summary>Lets code await the wait.</summary>
    public Awaiter GetAwaiter() => new(this);

    /// <summary>The awaiter of a <see cref="FrameAwaitable"/>.</summary>
    public readonly struct Awaiter : ICriticalNotifyCompletion
    {
        private readonly FrameAwaitable _wait;

        internal Awaiter(FrameAwaitable wait) => _wait = wait;

        /// <summary>Predicates and finished loads complete at once; time and frame waits always last until a later frame.</summary>
        public bool IsCompleted => _wait._token.IsCancellationRequested || _wait._kind switch
        {
            FrameWaitKind.Until => ((Func<bool>)_wait._target!)(),
            FrameWaitKind.While => !((Func<bool>)_wait._target!)(),
            FrameWaitKind.SceneLoad => ((SceneLoadOperation)_wait._target!).IsDone,
            _ => false,
        };

        /// <inheritdoc/>
        public void GetResult() => _wait._token.ThrowIfCancellationRequested();

        /// <inheritdoc/>
        public void OnCompleted(Action continuation) => _wait._tasks.Schedule(_wait._kind, _wait._resumeAt, _wait._target, _wait._token, continuation);

        /// <inheritdoc/>
        public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);
    }
}
