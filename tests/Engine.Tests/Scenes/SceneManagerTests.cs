/*
 * Checks that loading a scene unloads the previous one, spares objects marked persistent, and
 * reports both steps as events in order.
 */
using Engine.Scenes;
using Engine.Time;

namespace Engine.Tests.Scenes;

public sealed class SceneManagerTests
{
    [Fact]
    public void Single_load_replaces_the_scene_but_keeps_persistent_objects()
    {
        var loop = new EngineLoop();
        var events = new List<string>();
        loop.Scenes.AddToBuild("Boot", _ => new SceneObject("boot-object"));
        loop.Scenes.AddToBuild("Level", _ => new SceneObject("level-object"));
        loop.Scenes.SceneLoaded += s => events.Add("loaded:" + s.Name);
        loop.Scenes.SceneUnloaded += s => events.Add("unloaded:" + s.Name);
        // Scenes are addressed by the order in which they were added: 0 is Boot, 1 is Level. A
        // scene named Start is active beforehand, which is why its unloading is the first event.
        loop.Scenes.LoadSceneImmediate(0);
        var keeper = new SceneObject(loop, "keeper");
        loop.Scenes.MarkPersistent(keeper);
        var bootObject = loop.Scenes.Find("boot-object")!;

        // The request just waits here; the next Tick carries out the whole load.
        var operation = loop.Scenes.LoadSceneAsync(1);
        Assert.False(operation.IsDone);
        loop.Tick(1f / 60f);
        Assert.True(operation.IsDone);
        Assert.Equal("Level", loop.Scenes.ActiveScene.Name);
        Assert.Equal(1, loop.Scenes.ActiveScene.BuildIndex);
        Assert.False(bootObject.IsAlive);
        Assert.True(keeper.IsAlive);
        Assert.NotNull(loop.Scenes.Find("level-object"));
        Assert.Equal(new[] { "unloaded:Start", "loaded:Boot", "unloaded:Boot", "loaded:Level" }, events);
    }
}
