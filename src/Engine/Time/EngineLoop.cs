using Engine.Assets;
using Engine.Device;
using Engine.Input;
using Engine.Logging;
using Engine.Scenes;
using Engine.Storage;
using Engine.Tasks;

namespace Engine.Time;

/// <summary>
/// One running engine: its clock, scenes, pointer and modules, advanced one frame per <see cref="Tick"/>.
/// Order per frame: input → physics steps → starts and updates → reactive frame tick → routines →
/// late updates → tweens → deferred destroys and scene loads → end of frame.
/// </summary>
public sealed class EngineLoop
{
    private readonly List<IFrameSystem?>[] _systems;
    private readonly bool[] _stageRunning;
    private readonly bool[] _stageHoles;
    private readonly Dictionary<Type, IEngineModule> _modules = new();
    private readonly List<Component> _pendingStart = new();
    private AssetCatalog? _assets;

    /// <summary>A fresh engine with an empty active scene; it becomes the current loop.</summary>
    public EngineLoop()
    {
        var stageCount = Enum.GetValues<FrameStage>().Length;
        _systems = new List<IFrameSystem?>[stageCount];
        _stageRunning = new bool[stageCount];
        _stageHoles = new bool[stageCount];
        for (var i = 0; i < stageCount; i++)
        {
            _systems[i] = new List<IFrameSystem?>();
        }

        Current = this;
        Scenes = new SceneManager(this);
        Preferences = new PreferencesStore(PersistentData);
        AddSystem(FrameStage.Input, Pointer);
        AddSystem(FrameStage.EndOfFrame, Preferences);
        GetModule<FrameTasks>();
    }

    /// <summary>The loop that ticked last (or was created last); scene objects made without a loop join it.</summary>
    public static EngineLoop? Current { get; private set; }

    /// <summary>The loop's clock.</summary>
    public GameTime Time { get; } = new();

    /// <summary>The loop's scenes and build list.</summary>
    public SceneManager Scenes { get; }

    /// <summary>The primary pointer, fed by the host.</summary>
    public Pointer Pointer { get; } = new();

    /// <summary>The window size, kept by the host.</summary>
    public Screen Screen { get; } = new();

    /// <summary>The folder saves live in; the host points it at --data-dir.</summary>
    public PersistentDataFolder PersistentData { get; } = new();

    /// <summary>Key-value settings saved in the data folder.</summary>
    public PreferencesStore Preferences { get; }

    /// <summary>Configuration assets from content/ (the folder found by <see cref="ContentLocator"/> unless set).</summary>
    public AssetCatalog Assets
    {
        get => _assets ??= new AssetCatalog(ContentLocator.Find());
        set => _assets = value;
    }

    /// <summary>True once <see cref="Quit"/> was called; the host closes after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True while <see cref="Tick"/> runs.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Raised once when the application quits, after the components heard it.</summary>
    public event Action? Quitting;

    /// <summary>Installed on the ticking thread during <see cref="Tick"/> so awaits in frame code resume on the loop.</summary>
    internal SynchronizationContext? FrameContext { get; set; }

    internal ComponentList UpdateList { get; } = new(ComponentList.UpdateSlot);

    internal ComponentList LateUpdateList { get; } = new(ComponentList.LateUpdateSlot);

    internal ComponentList PhysicsList { get; } = new(ComponentList.PhysicsSlot);

    /// <summary>Makes this loop the one new scene objects join.</summary>
    public void MakeCurrent() => Current = this;

    /// <summary>The module of type <typeparamref name="T"/>, created and attached on first use.</summary>
    public T GetModule<T>()
        where T : class, IEngineModule, new()
    {
        if (_modules.TryGetValue(typeof(T), out var module))
        {
            return (T)module;
        }

        var created = new T();
        _modules[typeof(T)] = created;
        created.Attach(this);
        return created;
    }

    /// <summary>The module of type <typeparamref name="T"/> if one was created.</summary>
    public T? FindModule<T>()
        where T : class, IEngineModule =>
        _modules.TryGetValue(typeof(T), out var module) ? (T)module : null;

    /// <summary>Runs <paramref name="system"/> every frame at <paramref name="stage"/>, after the systems already there.</summary>
    public void AddSystem(FrameStage stage, IFrameSystem system) => _systems[(int)stage].Add(system);

    /// <summary>Stops running <paramref name="system"/> at <paramref name="stage"/>.</summary>
    public void RemoveSystem(FrameStage stage, IFrameSystem system)
    {
        var systems = _systems[(int)stage];
        var index = systems.IndexOf(system);
        if (index < 0)
        {
            return;
        }

        if (_stageRunning[(int)stage])
        {
            // Removing from the list being walked would make the system after it miss this pass.
            systems[index] = null;
            _stageHoles[(int)stage] = true;
            return;
        }

        systems.RemoveAt(index);
    }

    /// <summary>Advances one frame by <paramref name="unscaledDelta"/> real seconds.</summary>
    public void Tick(float unscaledDelta)
    {
        Current = this;
        InFrame = true;
        var outerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(FrameContext);
        try
        {
            Time.BeginFrame(unscaledDelta);
            RunStage(FrameStage.Input);
            RunPhysicsSteps();
            ProcessPendingStarts();
            UpdateList.Invoke(ComponentHook.Update);
            RunStage(FrameStage.Update);
            RunStage(FrameStage.Routines);
            LateUpdateList.Invoke(ComponentHook.LateUpdate);
            RunStage(FrameStage.LateUpdate);
            RunStage(FrameStage.Tweens);
            Scenes.QueueDueDestroys();
            Scenes.FlushDestroys();
            Scenes.ProcessPendingLoad();
            RunStage(FrameStage.EndOfFrame);
        }
        finally
        {
            InFrame = false;
            SynchronizationContext.SetSynchronizationContext(outerContext);
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="delta"/> seconds each.</summary>
    public void RunFrames(int frames, float delta = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            Tick(delta);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds or <paramref name="maxFrames"/> pass; true if it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames, float delta = 1f / 60f)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Tick(delta);
        }

        return condition();
    }

    /// <summary>Asks the application to quit: components hear it, then <see cref="Quitting"/> fires. Runs once.</summary>
    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        Scenes.Broadcast(static c => c.InvokeApplicationQuit());
        Preferences.Save();
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Quitting handler failed");
        }
    }

    /// <summary>Tells every live component that the window gained or lost focus.</summary>
    public void SetFocus(bool focused) => Scenes.Broadcast(c => c.InvokeApplicationFocus(focused));

    /// <summary>Tells every live component that the application was paused or resumed.</summary>
    public void SetPaused(bool paused) => Scenes.Broadcast(c => c.InvokeApplicationPause(paused));

    internal void QueueStart(Component component) => _pendingStart.Add(component);

    private void RunPhysicsSteps()
    {
        var fixedStep = Time.FixedDeltaTime;
        if (fixedStep <= 0f)
        {
            Time.PhysicsAccumulator = 0f;
            return;
        }

        var steps = 0;
        // A small tolerance so a delta of exactly one step is one step despite float sums.
        while (Time.PhysicsAccumulator + 1e-5f >= fixedStep)
        {
            if (steps >= Time.MaxPhysicsStepsPerFrame)
            {
                Time.PhysicsAccumulator = 0f;
                break;
            }

            Time.PhysicsAccumulator -= fixedStep;
            steps++;
            Time.EnterPhysicsStep();
            try
            {
                ProcessPendingStarts();
                PhysicsList.Invoke(ComponentHook.PhysicsStep);
                RunStage(FrameStage.PhysicsStep);
                RunStage(FrameStage.AfterPhysicsStep);
            }
            finally
            {
                Time.ExitPhysicsStep();
            }
        }

        if (Time.PhysicsAccumulator < 0f)
        {
            Time.PhysicsAccumulator = 0f;
        }
    }

    private void ProcessPendingStarts()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }

        // Starts queued by other starts run in this same pass.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            _pendingStart[i].RunStart();
        }

        _pendingStart.Clear();
    }

    private void RunStage(FrameStage stage)
    {
        var systems = _systems[(int)stage];
        _stageRunning[(int)stage] = true;
        try
        {
            for (var i = 0; i < systems.Count; i++)
            {
                var system = systems[i];
                if (system is null)
                {
                    continue;
                }

                try
                {
                    system.Run(this, stage);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "Frame system " + system.GetType().Name + " failed at " + stage);
                }
            }
        }
        finally
        {
            _stageRunning[(int)stage] = false;
            if (_stageHoles[(int)stage])
            {
                _stageHoles[(int)stage] = false;
                systems.RemoveAll(static system => system is null);
            }
        }
    }
}
