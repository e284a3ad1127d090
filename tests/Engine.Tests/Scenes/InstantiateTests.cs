/*
 * Checks what SceneObject.Instantiate carries over from a template and when the hooks of the copy
 * run. Templates run no hooks themselves, so a Recorder on the template keeps an empty journal
 * while the one on the copy fills up. Holder offers public fields, a marked private field and an
 * unmarked one to compare after copying.
 */
using Engine.Scenes;
using Engine.Time;

namespace Engine.Tests.Scenes;

public sealed class InstantiateTests
{
    public sealed class Holder : Component
    {
        public Transform? Slot;
        public List<Transform> Slots = new();
        public int Value;
        public List<int> Runtime = new();
        /// <summary>
        /// The attribute is what gets this private field copied; _notCopied lacks it and returns to
        /// 0 in the copy.
        /// </summary>
        [Authored]
        private float _speed;
        private int _notCopied;

        public float Speed
        {
            get => _speed;
            set => _speed = value;
        }

        public int NotCopied
        {
            get => _notCopied;
            set => _notCopied = value;
        }
    }

    [Fact]
    public void Copy_redirects_inner_references_and_copies_authored_fields()
    {
        var loop = new EngineLoop();
        var template = SceneObject.CreateTemplate("Block");
        var slot = SceneObject.CreateTemplate("Slot");
        slot.Transform.SetParent(template.Transform);
        var holder = template.AddComponent<Holder>();
        var recorder = template.AddComponent<Recorder>();
        holder.Slot = slot.Transform;
        holder.Slots.Add(slot.Transform);
        holder.Value = 7;
        holder.Speed = 2.5f;
        holder.NotCopied = 9;
        Assert.Empty(recorder.Journal);

        var copy = SceneObject.Instantiate(holder);
        Assert.Equal("Block(Clone)", copy.SceneObject.Name);
        Assert.NotSame(holder, copy);
        // The template's slot pointed at its own child, so the copy must point at the copied
        // child. The list is a new one, with its entry redirected in the same way.
        Assert.Same(copy.Transform.GetChild(0), copy.Slot);
        Assert.Same(copy.Slot, copy.Slots[0]);
        Assert.NotSame(holder.Slots, copy.Slots);
        Assert.Equal(7, copy.Value);
        Assert.Equal(2.5f, copy.Speed);
        Assert.Equal(0, copy.NotCopied);
        Assert.Contains("r:create", copy.GetComponent<Recorder>()!.Journal);
        Assert.Empty(recorder.Journal);
        Assert.Contains(copy.SceneObject, loop.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Callback_runs_before_any_hook_of_the_copy()
    {
        var loop = new EngineLoop();
        var template = SceneObject.CreateTemplate("T");
        template.AddComponent<Recorder>();
        var parent = new SceneObject(loop, "parent");
        var createdBeforeCallback = true;
        // Starts as true, so the test also fails if the callback does not run at all. It turns
        // false when the copy's journal is still empty at that moment.
        var copy = SceneObject.Instantiate(template, parent.Transform, false, o => createdBeforeCallback = o.GetComponent<Recorder>()!.Journal.Count > 0);
        Assert.False(createdBeforeCallback);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new[] { "r:create", "r:enable" }, copy.GetComponent<Recorder>()!.Journal);
    }
}
