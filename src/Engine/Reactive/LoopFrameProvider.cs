using Engine.Logging;
using R3;

namespace Engine.Reactive;

/// <summary>
/// A reactive frame provider driven by the engine loop at one stage (update, physics step or late update).
/// Work registered during a run starts with the next run. Steady running allocates nothing.
/// </summary>
public sealed class LoopFrameProvider : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> _items = new();
    private readonly List<IFrameRunnerWorkItem> _incoming = new();
    private readonly string _name;
    private long _frameCount;

    internal LoopFrameProvider(string name) => _name = name;

    /// <summary>Work items currently running.</summary>
    public int Count => _items.Count;

    public override long GetFrameCount() => Interlocked.Read(ref _frameCount);

    public override void Register(IFrameRunnerWorkItem callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        lock (_incoming)
        {
            _incoming.Add(callback);
        }
    }

    /// <summary>Runs every registered item once with the given frame number.</summary>
    internal void Run(long frameCount)
    {
        Interlocked.Exchange(ref _frameCount, frameCount);
        lock (_incoming)
        {
            if (_incoming.Count > 0)
            {
                _items.AddRange(_incoming);
                _incoming.Clear();
            }
        }

        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var item = _items[read];
            bool keep;
            try
            {
                keep = item.MoveNext(frameCount);
            }
            catch (Exception e)
            {
                Log.Exception(e, "A reactive frame callback (" + _name + ") failed and was removed");
                keep = false;
            }

            if (keep)
            {
                _items[write++] = item;
            }
        }

        _items.RemoveRange(write, _items.Count - write);
    }
}
