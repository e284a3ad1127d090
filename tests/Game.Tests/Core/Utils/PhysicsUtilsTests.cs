/*
 * Checks ray casts from the pointer, the screen centre and a free origin, along with layer mask
 * tests. The constructor places a camera at z = -10 and one 2 by 2 box centred on (3, 1), so the
 * box spans x 2 to 4 and y 0 to 2. PointAt moves the pointer over a world point and must run
 * before a pointer ray is cast.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;
using OstrumDev.Helpers;
using OstrumDev.Utils;
using OstrumDev.Utils.Extensions;

namespace Game.Tests.Core.Utils;

public sealed class PhysicsUtilsTests
{
    private readonly EngineLoop _loop;
    private readonly Camera _camera;
    private readonly BoxCollider _box;

    public PhysicsUtilsTests()
    {
        _loop = new EngineLoop();
        _camera = new SceneObject(_loop, "camera").AddComponent<Camera>();
        _camera.Transform.Position = new Vector3(0, 0, -10);
        var wall = new SceneObject(_loop, "wall");
        wall.Transform.Position = new Vector3(3, 1, 0);
        _box = wall.AddComponent<BoxCollider>();
        _box.Size = new Vector2(2, 2);
        _loop.Tick(0.02f);
    }

    [Fact]
    public void The_pointer_ray_hits_what_lies_under_the_pointer()
    {
        PointAt(new Vector3(3.5f, 1.5f, 0));

        Assert.True(PhysicsUtils.RayToClickPoint(_camera, out var point, -1));
        Assert.Equal(3.5f, point.X, 3);
        Assert.Equal(1.5f, point.Y, 3);
        Assert.Same(_box, PhysicsUtils.RaycastComponent<BoxCollider>(_camera, -1));
        Assert.True(PhysicsUtils.IsRayTouching(_camera, -1));
        // The same ray hit with all mask bits set, so this miss comes from the mask: the box is
        // not on layer 5.
        Assert.False(PhysicsUtils.IsRayTouching(_camera, 1 << 5));
        // The centre ray passes x = 0, left of the box's edge at x = 2.
        Assert.False(PhysicsUtils.IsFromScreenCenterCollided(_camera, -1, out _));

        PointAt(new Vector3(-2, 0, 0));
        Assert.Equal(default, PhysicsUtils.GetMouseRaycastHit(_camera, -1));
        Assert.False(PhysicsUtils.RayToClickPoint(_camera, out point, -1));
        Assert.Equal(Vector3.Zero, point);
        var all = new List<RaycastHit[]>();
        PhysicsUtils.RaycastAllToClickPoint(_camera, -1, all.Add);
        // A miss still invokes the callback, once and with an empty array.
        Assert.Empty(Assert.Single(all));
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 2f)]
    [InlineData(1f, 0f, 1f, 2f)]
    [InlineData(-1f, 0f, 0f, float.NaN)]
    [InlineData(0f, 0f, 0f, float.NaN)]
    public void GetRaycastPoint_gives_the_hit_point_or_the_origin(float dx, float dy, float dz, float hitX)
    {
        var point = GUtils.GetRaycastPoint(new Vector3(0, 1, 0), new Vector3(dx, dy, dz));

        // NaN marks a miss, for which the method returns the zero vector. A hit is on the face at
        // x = 2; as dx is 1 there, z grows by dz per unit of x, so direction (1, 0, 1) gives (2,
        // 1, 2).
        var expected = float.IsNaN(hitX) ? Vector3.Zero : new Vector3(hitX, 1, dz * hitX);
        Assert.True(Vector3.Distance(expected, point) < 1e-4f, point.ToString());
    }

    /// <summary>
    /// Mask 0b101 holds layers 0 and 2. Layer 32 passes too, because C# takes an int shift count
    /// modulo 32 and so tests bit 0.
    /// </summary>
    [Theory]
    [InlineData(0b101, 0, true)]
    [InlineData(0b101, 1, false)]
    [InlineData(0b101, 2, true)]
    [InlineData(0b101, 32, true)]
    // Bit 31 makes the masked value negative, so it never counts as included.
    [InlineData(int.MinValue, 31, false)]
    [InlineData(-1, 31, false)]
    public void Layer_masks_test_the_layer_bit(int mask, int layer, bool includes)
    {
        Assert.Equal(includes, mask.Includes(layer));
        Assert.Equal(!includes, mask.Excludes(layer));
        // IndexInMask accepts bit 31 as well, so it differs from Includes in the rows for that
        // layer.
        Assert.Equal(includes || layer == 31, mask.IndexInMask(layer));
    }

    private void PointAt(Vector3 world)
    {
        var screen = _camera.WorldToScreenPoint(world);
        // The move is reported before the tick, so that frame runs with the new pointer position.
        _loop.Pointer.ReportMove(new Vector2(screen.X, screen.Y));
        _loop.Tick(0.02f);
    }
}
