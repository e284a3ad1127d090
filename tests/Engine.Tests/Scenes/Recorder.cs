/*
 * Turns engine callbacks into text, so tests can compare the order of hooks as a plain list. Tests
 * may point several recorders at one list and tell them apart by Tag; both fields are read when a
 * hook runs, so earlier entries keep the old list and tag.
 */
using Engine.Scenes;

namespace Engine.Tests.Scenes;

/// <summary>Writes each hook it receives into a shared journal as "name:hook".</summary>
public sealed class Recorder : Component
{
    public List<string> Journal = new();
    public string Tag = "r";
    public Action<Recorder>? OnUpdateAction;

    protected override void OnCreate() => Journal.Add(Tag + ":create");

    protected override void OnEnable() => Journal.Add(Tag + ":enable");

    protected override void OnStart() => Journal.Add(Tag + ":start");

    protected override void OnUpdate()
    {
        // Recorded before the action runs, so the entry is there even if the action throws.
        Journal.Add(Tag + ":update");
        OnUpdateAction?.Invoke(this);
    }

    protected override void OnLateUpdate() => Journal.Add(Tag + ":late");

    protected override void OnPhysicsStep() => Journal.Add(Tag + ":physics");

    protected override void OnDisable() => Journal.Add(Tag + ":disable");

    protected override void OnDestroy() => Journal.Add(Tag + ":destroy");
}
