/*
 * Checks how level numbers map to scene indexes, with seven scenes in the build and with only one.
 */
using Engine.Time;

namespace Game.Tests.Shell.ExampleControllers;

public sealed class GameProgressControllerTests
{
    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 6)]
    [InlineData(6, 2)]
    [InlineData(12, 3)]
    [InlineData(0, 2)]
    [InlineData(-3, 2)]
    [InlineData(int.MinValue, 2)]
    [InlineData(int.MaxValue, 3)]
    public void Levels_cycle_through_five_level_scenes(int level, int scene)
    {
        var loop = new EngineLoop();
        // Indexes 0 and 1 are not level scenes, which leaves 2 to 6. Level 6 wraps to (6 - 1) % 5
        // + 2 = 2 and level 12 to 3; levels below 1 give 2.
        for (var i = 0; i < 7; i++)
        {
            loop.Scenes.AddToBuild("Scene" + i, static _ => { });
        }

        var controller = new GameProgressController(loop);

        Assert.Equal(5, controller.LevelsCount);
        Assert.Equal(scene, controller.GetLevelScene(level));
    }

    [Fact]
    public void A_build_without_level_scenes_maps_every_level_to_the_first_level_index()
    {
        var loop = new EngineLoop();
        loop.Scenes.AddToBuild("Boot", static _ => { });
        using var log = new LogCapture();

        var controller = new GameProgressController(loop);

        // Index 2 comes back although this build has no such scene.
        Assert.Equal(2, controller.GetLevelScene(3));
        Assert.Single(log.Lines);
    }
}
