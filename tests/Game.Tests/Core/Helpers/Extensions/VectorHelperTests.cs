/*
 * Checks the distance test and the random ring positions of VectorHelper. Distances use 3-4-5
 * triangles, so the limit is known exactly, and the ring test seeds GameRandom and checks many
 * draws against both radii.
 */
using System.Numerics;
using Engine.Mathematics;
using OstrumDev.Helpers;

namespace Game.Tests.Core.Helpers.Extensions;

public sealed class VectorHelperTests
{
    /// <summary>
    /// A distance equal to the range is outside. The sign of the range does not count: -6 accepts a
    /// distance of 5 just as 6 would.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 5f, false)]
    [InlineData(3f, 4f, 5.0001f, true)]
    [InlineData(2.997f, 3.996f, 5f, true)]
    [InlineData(3f, 4f, -6f, true)]
    public void InRange_needs_the_distance_strictly_below_the_range(float x, float y, float range, bool expected)
    {
        Assert.Equal(expected, VectorHelper.InRange(Vector2.Zero, new Vector2(x, y), range));
        Assert.Equal(expected, VectorHelper.InRange(new Vector3(1, 1, 1), new Vector3(1 + x, 1, 1 + y), range));
    }

    [Fact]
    public void Ring_points_lie_between_the_radii()
    {
        GameRandom.InitState(5);
        for (var i = 0; i < 200; i++)
        {
            // The outer radius comes first, the inner second; the small margin absorbs float
            // rounding.
            Assert.InRange(VectorHelper.RandomPositionInCircle2D(3f, 2f).Length(), 2f - 1e-4f, 3f + 1e-4f);
            Assert.InRange(VectorHelper.RandomPositionInSphere(3f, 2f).Length(), 2f - 1e-4f, 3f + 1e-4f);
            // Equal radii fix the distance at 1. The circle lies flat in X and Z, and the last
            // argument is added to the centre height: 5 + 2 = 7.
            var flat = VectorHelper.RandomPositionInCircle(new Vector3(10, 5, 0), 1f, 1f, 2);
            Assert.Equal(7f, flat.Y);
            Assert.Equal(1f, new Vector2(flat.X - 10f, flat.Z).Length(), 4);
        }
    }
}
