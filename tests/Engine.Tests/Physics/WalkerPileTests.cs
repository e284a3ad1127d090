/*
 * Simulates walkers pushing along a road, to check that they pile up at a wall, that a repeated
 * run gives identical results, and that walkers on different road layers ignore each other.
 * RunQueue builds the shared pile scene, steps it and returns the final heights together with the
 * scene, which the caller must dispose.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class WalkerPileTests
{
    /// <summary>
    /// At 0.5, a walker on the road has its centre at 0.25 and one standing on another at 0.75. The
    /// pile test asks for more than 0.7.
    /// </summary>
    private const float WalkerSize = 0.5f;

    [Fact]
    public void QueueOfWalkersPilesAgainstTheWallAndTheTopOneClimbsAboveTheFirstRow()
    {
        var heights = RunQueue(out var scene);
        using (scene)
        {
            Assert.Empty(scene.Errors);

            // Centres of the first row stand at half a walker; one whole walker higher is the second row.
            Assert.True(heights.Max() > WalkerSize * 1.4f, "highest walker centre " + heights.Max());
            Assert.All(heights, y => Assert.True(y > 0f, "a walker fell through the road"));
        }
    }

    [Fact]
    public void TheSameQueueEndsTheSameWay()
    {
        // The heights are plain numbers copied out of the scene, so it can be disposed before the
        // second run. The lists are then compared exactly, without a tolerance.
        var first = RunQueue(out var a);
        a.Dispose();
        var second = RunQueue(out var b);
        b.Dispose();
        Assert.Equal(first, second);
    }

    [Fact]
    public void WalkersOfDifferentRoadsPassThroughEachOther()
    {
        using var scene = new PhysicsScene();
        // Both roads fill the same space and differ only in layer, so each walker has ground of
        // its own at the same height.
        scene.StaticBox("road1", new Vector2(0f, -0.5f), new Vector2(100f, 1f), "Road1");
        scene.StaticBox("road2", new Vector2(0f, -0.5f), new Vector2(100f, 1f), "Road2");
        var right = scene.Walker("right", new Vector2(-2f, 0.25f), "Road1", 1f);
        var left = scene.Walker("left", new Vector2(2f, 0.25f), "Road2", -1f);
        var mate = scene.Walker("mate", new Vector2(-3f, 0.25f), "Road1", 1f);
        var log = right.SceneObject.AddComponent<ContactLog>();

        scene.Steps(150);

        // The right walker starts 4 units behind the left one and must end more than 1 unit past
        // it, which it can do only by going through.
        Assert.True(right.Position.X > left.Position.X + 1f, "road 1 walker at " + right.Position + ", road 2 walker at " + left.Position);
        Assert.InRange(right.Position.Y, 0.2f, 0.3f);
        Assert.InRange(left.Position.Y, 0.2f, 0.3f);
        Assert.DoesNotContain(log.Lines, l => l.Contains("left", StringComparison.Ordinal));
        Assert.True(mate.Position.X < right.Position.X);
    }

    private static List<float> RunQueue(out PhysicsScene scene)
    {
        scene = new PhysicsScene();
        scene.StaticBox("road", new Vector2(0f, -0.5f), new Vector2(100f, 1f), "Road1");
        // The wall fills x from 5 to 6 and rises to height 10, so the queue meets its left face at
        // 5.
        scene.StaticBox("wall", new Vector2(5.5f, 5f), new Vector2(1f, 10f), "Tower");
        var walkers = new List<PhysicsBody>();
        for (var i = 0; i < 10; i++)
        {
            // Walkers start 0.7 apart and are 0.5 wide, which leaves gaps of 0.2. The first stands
            // at 4.5, the last at -1.8.
            walkers.Add(scene.Walker("walker" + i, new Vector2(4.5f - (i * 0.7f), WalkerSize * 0.5f), "Road1", 1f, WalkerSize));
        }

        scene.Steps(600);
        var heights = new List<float>();
        foreach (var walker in walkers)
        {
            heights.Add(walker.Transform.Position.Y);
        }

        return heights;
    }
}
