using Engine.Logging;
using Engine.Time;
using R3;

namespace Engine.Reactive;

/// <summary>
/// The loop's reactive clocks: frame providers for updates (after the components' updates), physics steps and late
/// updates, and time providers for scaled and real time. <see cref="SetAsDefaults"/> makes them the reactive
/// library's defaults, so <c>Observable.EveryUpdate()</c> and friends run on this loop.
/// </summary>
public sealed class ReactiveModule : IEngineModule, IFrameSystem
{
    private EngineLoop _loop = null!;
    private long _physicsSteps;

    /// <summary>Ticks once per frame in <see cref="FrameStage.Update"/>; the frame number is the loop's frame count.</summary>
    public LoopFrameProvider FrameProvider { get; } = new("update");

    /// <summary>Ticks once per physics step in <see cref="FrameStage.AfterPhysicsStep"/>; the number counts steps.</summary>
    public LoopFrameProvider PhysicsFrameProvider { get; } = new("physics step");

    /// <summary>Ticks once per frame in <see cref="FrameStage.LateUpdate"/>.</summary>
    public LoopFrameProvider LateFrameProvider { get; } = new("late update");

    /// <summary>Scaled game time.</summary>
    public GameTimeProvider TimeProvider { get; private set; } = null!;

    /// <summary>Real time, whatever the time scale.</summary>
    public GameTimeProvider UnscaledTimeProvider { get; private set; } = null!;

    /// <summary>Makes the current loop's providers the reactive library's defaults and returns its module.</summary>
    public static ReactiveModule SetDefaultsToCurrentLoop() =>
        (EngineLoop.Current ?? throw new InvalidOperationException("No engine loop exists.")).GetModule<ReactiveModule>().SetAsDefaults();

    /// <inheritdoc/>
    public void Attach(EngineLoop loop)
    {
        _loop = loop;
        TimeProvider = new GameTimeProvider(loop.Time, unscaled: false);
        UnscaledTimeProvider = new GameTimeProvider(loop.Time, unscaled: true);
        loop.AddSystem(FrameStage.Update, this);
        loop.AddSystem(FrameStage.AfterPhysicsStep, this);
        loop.AddSystem(FrameStage.LateUpdate, this);

        // A subscriber that throws lands in the library's handler, which would only print to the console.
        ObservableSystem.RegisterUnhandledExceptionHandler(LogStreamError);
    }

    /// <summary>Makes this loop's update frame provider and scaled time provider the defaults.</summary>
    public ReactiveModule SetAsDefaults()
    {
        ObservableSystem.DefaultFrameProvider = FrameProvider;
        ObservableSystem.DefaultTimeProvider = TimeProvider;
        ObservableSystem.RegisterUnhandledExceptionHandler(LogStreamError);
        return this;
    }

    /// <inheritdoc/>
    public void Run(EngineLoop loop, FrameStage stage)
    {
        switch (stage)
        {
            case FrameStage.Update:
                TimeProvider.Tick();
                UnscaledTimeProvider.Tick();
                FrameProvider.Run(_loop.Time.FrameCount);
                break;
            case FrameStage.AfterPhysicsStep:
                PhysicsFrameProvider.Run(++_physicsSteps);
                break;
            case FrameStage.LateUpdate:
                LateFrameProvider.Run(_loop.Time.FrameCount);
                break;
        }
    }

    private static void LogStreamError(Exception e) => Log.Exception(e, "A reactive stream failed");
}
