/*
 * Checks a static library of game maths: distances, random picks, angles, number tests, paths,
 * geometry and averages. The cases are mostly independent calls whose data rows sit on the
 * borders, such as zero divisors, empty lists, equal ends and the extremes of int. Random tests
 * seed GameRandom before their statistical draws, because that generator is shared state and the
 * count limits rely on a repeatable sequence. Transforms are created in a throwaway loop inside
 * the test that needs them.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Time;
using OstrumDev.Utils;

namespace Game.Tests.Core.Utils;

public sealed class MathUtilsTests
{
    /// <summary>
    /// Equal distances are out of range. For positions the sign of the distance plays no part, as
    /// when squares are compared: 5 apart is within -5.001, since 25 is below about 25.01, but not
    /// within -5.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, false)]
    [InlineData(4.995f, 5f, true)]
    [InlineData(5f, -5.001f, true)]
    [InlineData(5f, -5f, false)]
    [InlineData(0f, 0f, false)]
    public void InRange_is_strictly_below_the_distance(float apart, float distance, bool expected)
    {
        var loop = new EngineLoop();
        var a = new SceneObject(loop, "a").Transform;
        var b = new SceneObject(loop, "b").Transform;
        a.Position = new Vector3(1, 2, 3);
        b.Position = a.Position + Vector3.Normalize(new Vector3(2, -1, 2)) * apart;

        Assert.Equal(expected, MathUtils.InRange(a, b, distance));
        Assert.Equal(expected, MathUtils.InRange(a.Position, b.Position, distance));
        // The scalar overload does keep the sign, so it needs its own expectation: 5 < -5.001 is
        // false where the two calls above give true.
        Assert.Equal(apart < distance, MathUtils.InRange(10f, 10f + apart, distance));
    }

    [Fact]
    public void RandomElement_spreads_evenly_and_respects_the_lowest_index()
    {
        GameRandom.InitState(7);
        var roads = new[] { "a", "b", "c" };
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 9000; i++)
        {
            var road = MathUtils.RandomElement(roads);
            counts[road] = counts.GetValueOrDefault(road) + 1;
        }

        // An even spread of 9000 draws gives 3000 per entry, with 10 percent allowed either way.
        // The limits also prove that no entry is missing, since two entries of at most 3300 could
        // not add up to 9000.
        Assert.All(counts.Values, c => Assert.InRange(c, 2700, 3300));
        for (var i = 0; i < 300; i++)
        {
            Assert.NotEqual("a", MathUtils.RandomElement(roads, 1));
        }

        // A stack has no indexer, so the helper must also work on a collection it can only
        // enumerate.
        Assert.Equal("c", MathUtils.RandomElement(new Stack<string>(["c"]), 0));
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => MathUtils.RandomElement(new List<string>(), 0));
    }

    /// <summary>
    /// Only x and y set the angle: the z of 5 is ignored, and the length does not matter, as (0,
    /// -2) gives -90.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(0f, -2f, -90f)]
    public void LookRotation2D_turns_about_z_by_the_direction_angle(float x, float y, float degrees)
    {
        var rotation = MathUtils.LookRotation2D(new Vector3(x, y, 5f));
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Mathf.Deg2Rad);

        // A quaternion and its negation are the same rotation, so the absolute dot product is
        // compared with 1 instead of the components.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, rotation)) > 0.99999f);
        // The two-point overload looks from its first argument to its second.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, MathUtils.LookRotation2D(Vector3.One, Vector3.One + new Vector3(x, y, 0)))) > 0.99999f);
    }

    /// <summary>
    /// The window may be shifted by whole turns to lie nearest the angle, and the result stays in
    /// that turn. For 200 in -30 to 30, the shifted window 330 to 390 is nearer than the plain one,
    /// so the result is 330. For -190 in 0 to 90 it is -360 to -270, giving -270.
    /// </summary>
    [Theory]
    [InlineData(100f, -30f, 30f, 30f)]
    [InlineData(-100f, -30f, 30f, -30f)]
    [InlineData(370f, -30f, 30f, 370f)]
    [InlineData(200f, -30f, 30f, 330f)]
    [InlineData(10f, -30f, 30f, 10f)]
    [InlineData(-190f, 0f, 90f, -270f)]
    public void ClampAngle_clamps_into_the_window_nearest_the_angle(float angle, float min, float max, float expected)
    {
        Assert.Equal(expected, MathUtils.ClampAngle(angle, min, max));
        // An angle counts as out of range exactly when clamping would change it.
        Assert.Equal(expected != angle, MathUtils.IsAngleOutOfRange(angle, min, max));
    }

    /// <summary>
    /// The quotient is rounded, then multiplied back: 7.5 / 5 = 1.5 goes to 2 and 12.5 / 5 = 2.5
    /// also goes to 2, so both give 10.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 5f, 10f)]
    [InlineData(12.5f, 5f, 10f)]
    [InlineData(13f, 5f, 15f)]
    [InlineData(-7.5f, 5f, -10f)]
    // A zero divisor has no multiples to move to.
    [InlineData(7.5f, 0f, 7.5f)]
    public void ToDivisibleBy_rounds_halves_to_even(float value, float divisor, float expected) =>
        Assert.Equal(expected, MathUtils.ToDivisibleBy(value, divisor));

    /// <summary>
    /// The minus sign is not counted and zero has one digit. int.MinValue is a case of its own
    /// because its absolute value does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 1)]
    [InlineData(-450, 3)]
    [InlineData(999, 3)]
    [InlineData(1000, 4)]
    [InlineData(100000, 6)]
    [InlineData(int.MaxValue, 10)]
    [InlineData(int.MinValue, 10)]
    public void NumberLength_counts_decimal_digits(int number, int expected) => Assert.Equal(expected, MathUtils.NumberLength(number));

    /// <summary>
    /// A number passes if some whole factor times the divider gives it, so 0 by 0 is true and 9 by
    /// 0 is false. int.MinValue by -1 is listed because the plain remainder operation can overflow
    /// there.
    /// </summary>
    [Theory]
    [InlineData(9, 3, true)]
    [InlineData(10, 3, false)]
    [InlineData(9, 0, false)]
    [InlineData(0, 0, true)]
    [InlineData(int.MinValue, -1, true)]
    [InlineData(-9, 3, true)]
    public void Dividible_tests_whole_multiples(int dividable, int divider, bool expected) =>
        Assert.Equal(expected, MathUtils.Dividible(dividable, divider));

    /// <summary>
    /// Points are flattened to x, y, z triples. In the corner case, lengths 2, 4 and 6 land on (2,
    /// 0, 0), (3, 1, 0) and (3, 3, 0), and the end point is then added once more.
    /// </summary>
    public static TheoryData<float[], float, float[]> SmoothPathCases => new()
    {
        { [0, 0, 0, 0, 0, 10], 4f, [0, 0, 0, 0, 0, 4, 0, 0, 8, 0, 0, 10] },
        // A path length that is a whole multiple of the step repeats the last point.
        { [0, 0, 0, 0, 0, 10], 5f, [0, 0, 0, 0, 0, 5, 0, 0, 10, 0, 0, 10] },
        // The step carries over a corner.
        { [0, 0, 0, 3, 0, 0, 3, 3, 0], 2f, [0, 0, 0, 2, 0, 0, 3, 1, 0, 3, 3, 0, 3, 3, 0] },
        // A step of zero cannot advance; the path comes back unchanged instead of looping forever.
        { [0, 0, 0, 0, 0, 10], 0f, [0, 0, 0, 0, 0, 10] },
        { [1, 2, 3], 1f, [1, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(SmoothPathCases))]
    public void SmoothPath_resamples_at_a_fixed_arc_length(float[] path, float step, float[] expected)
    {
        var result = MathUtils.SmoothPath(ToPoints(path), step);

        Assert.Equal(ToPoints(expected), result);
    }

    [Fact]
    public void SmoothPath_of_one_point_returns_the_given_list()
    {
        var single = new List<Vector3> { Vector3.One };
        // The caller gets its own list back, not a copy, so changing the result changes the input.
        Assert.Same(single, MathUtils.SmoothPath(single, 2f));
    }

    /// <summary>
    /// Two segments take half of the parameter each, whatever their length: 0.75 is halfway along
    /// the second, at (10, 5). Values above 1 stay on the last point.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.75f, 10f, 5f)]
    [InlineData(1f, 10f, 10f)]
    [InlineData(2f, 10f, 10f)]
    [InlineData(0.25f, 5f, 0f)]
    public void LerpOverPositions_shares_the_parameter_equally_between_segments(float time, float x, float y)
    {
        var points = new List<Vector3> { Vector3.Zero, new(10, 0, 0), new(10, 10, 0) };

        var p = MathUtils.LerpOverPositions(points, time);

        Assert.Equal(x, p.X, 4);
        Assert.Equal(y, p.Y, 4);
        // A single point makes no segment, and the result is the zero vector, not that point.
        Assert.Equal(Vector3.Zero, MathUtils.LerpOverPositions(new List<Vector3> { Vector3.One }, 0.5f));
    }

    /// <summary>
    /// The slanted edge is x + y = 1, so (0.5, 0.5) lies on it and counts, while (0.51, 0.5) adds
    /// up to 1.01 and does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.5f, 0f, true)]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.51f, 0.5f, false)]
    [InlineData(-0.01f, 0.5f, false)]
    public void IsPointInsideTriangle_counts_edges_as_inside(float x, float y, bool expected)
    {
        var triangle = new Triangle(Vector3.Zero, new Vector3(1, 0, 0), new Vector3(0, 1, 0));

        Assert.Equal(expected, MathUtils.IsPointInsideTriangle(new Vector3(x, y, 0), triangle));
        // Corners on one line enclose nothing, so even a corner of such a triangle is reported as
        // outside.
        Assert.False(MathUtils.IsPointInsideTriangle(Vector3.Zero, new Triangle(Vector3.Zero, Vector3.One, Vector3.One * 2)));
    }

    [Fact]
    public void GetValueProgress_is_the_progression_sum() => Assert.Equal(7f, MathUtils.GetValueProgress(3, 1f, 1f, 2f, true));

    [Fact]
    public void GetFurther_picks_the_greatest_dot_product()
    {
        var loop = new EngineLoop();
        var objects = new[] { 3f, 7f, 5f }.Select(x =>
        {
            var t = new SceneObject(loop, x.ToString(System.Globalization.CultureInfo.InvariantCulture)).Transform;
            t.Position = new Vector3(x, 0, 0);
            return t;
        }).ToArray();

        Assert.Same(objects[1], MathUtils.GetFurther(Vector3.UnitX, objects));
        Assert.Null(MathUtils.GetFurther(Vector3.UnitX, Array.Empty<Transform>()));
        Assert.Same(objects[2], MathUtils.GetFurther(Vector3.UnitX, objects[0], objects[2]));
        // Both objects lie on the x axis, so their dot products with the y axis are 0; neither
        // wins and the result is null.
        Assert.Null(MathUtils.GetFurther(Vector3.UnitY, objects[0], objects[2]));
        // The reference object is itself in the list and is not skipped, so it wins at distance
        // zero.
        Assert.Same(objects[0], MathUtils.GetClosest(objects[0], objects));
    }

    [Fact]
    public void Random_without_repeat_refuses_an_empty_range_and_ends_for_a_single_value()
    {
        var previous = 4;
        var error = Assert.Throws<InvalidOperationException>(() => MathUtils.Random(3, 3, ref previous));
        Assert.Equal("Min value must be less than max", error.Message);

        // [4, 5) holds only the previous value; the draw cannot avoid it and must not spin.
        Assert.Equal(4, MathUtils.Random(4, 5, ref previous));

        GameRandom.InitState(1);
        previous = 0;
        for (var i = 0; i < 100; i++)
        {
            // The call can overwrite the ref variable with its new draw, so the earlier value is
            // kept aside for the comparison.
            var before = previous;
            Assert.NotEqual(before, MathUtils.Random(0, 3, ref previous));
        }
    }

    [Fact]
    public void RandomAxis_covers_the_table_and_refuses_to_exclude_every_axis()
    {
        GameRandom.InitState(2);
        var counts = new Dictionary<Vector3, int>();
        for (var i = 0; i < 6000; i++)
        {
            var axis = MathUtils.RandomAxis();
            counts[axis] = counts.GetValueOrDefault(axis) + 1;
        }

        Assert.Equal(MathUtils.Axis.Values.ToHashSet(), counts.Keys.ToHashSet());
        // 6000 draws over six axes give 1000 each on average, with 15 percent allowed either way.
        Assert.All(counts.Values, c => Assert.InRange(c, 850, 1150));
        Assert.Equal([Axis.Up, Axis.Down, Axis.Forward, Axis.Back, Axis.Left, Axis.Right], MathUtils.Axis.Keys);
        // Five axes are excluded, which leaves Left as the sole possible draw and makes the result
        // certain without a seed.
        Assert.Equal(new Vector3(-1, 0, 0), MathUtils.RandomAxis([Axis.Up, Axis.Down, Axis.Forward, Axis.Back, Axis.Right]));
        Assert.Throws<ArgumentException>(() => MathUtils.RandomAxis(Enum.GetValues<Axis>()));
    }

    [Fact]
    public void Zero_divisors_give_plain_values_instead_of_infinities()
    {
        Assert.Equal(0f, MathUtils.Average([]));
        Assert.Equal(2f, MathUtils.Average([1f, 2f, 3f]));
        Assert.Equal(0f, MathUtils.GetPercentage(3f, 0f));
        Assert.Equal(0f, MathUtils.GetPercentageIncrease(0f, 4f));
        Assert.Equal(0, MathUtils.GetPointsCountBetweenPositions(Vector3.Zero, Vector3.One, 0f));
        Assert.Empty(MathUtils.LerpFromToPositions(Vector3.Zero, Vector3.One, 0f));
        Assert.Equal(Vector3.Zero, MathUtils.Velocity(Vector3.Zero, Vector3.One, 0f));
        // Equal ends leave no length to divide by, so the parameter is 0 wherever the point lies.
        Assert.Equal(0f, MathUtils.InverseLerpVector3(Vector3.One, Vector3.One, Vector3.Zero));
    }

    [Fact]
    public void LerpFromToPositions_ends_on_the_target_and_leaves_out_the_start() =>
        Assert.Equal([new Vector3(1, 0, 0), new Vector3(2, 0, 0), new Vector3(3, 0, 0)], MathUtils.LerpFromToPositions(Vector3.Zero, new Vector3(3, 0, 0), 1f));

    [Fact]
    public void LookRotation_points_forward_from_the_target_to_the_origin()
    {
        // Forward runs from the second argument to the first: (3, 0, 4) has length 5, which gives
        // (0.6, 0, 0.8).
        var rotation = MathUtils.LookRotation(new Vector3(3, 0, 4), Vector3.Zero);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);

        Assert.True(Vector3.Distance(new Vector3(0.6f, 0f, 0.8f), forward) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.UnitY, up) < 1e-5f);
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, MathUtils.LookRotation(Vector3.UnitZ, Vector3.Zero))) > 0.99999f);
    }

    [Fact]
    public void Bounding_box_and_centre_enclose_the_points()
    {
        Vector3[] points = [new(1, 5, 0), new(-3, 2, 1), new(2, -1, 4)];
        var box = MathUtils.CalculateBoundingBox(points);

        Assert.Equal(new Vector3(-3, -1, 0), box.Min);
        Assert.Equal(new Vector3(2, 5, 4), box.Max);
        // The centre is the middle of the bounding box, not the mean of the points: x is (-3 + 2)
        // / 2 = -0.5, while the mean would be 0.
        Assert.Equal(new Vector3(-0.5f, 2, 2), MathUtils.GetCenterPoint(points));
        Assert.Equal(Vector3.Zero, MathUtils.GetCenterPoint(Array.Empty<Vector3>()));
        Assert.Equal(new Vector3(2, 5, 4), MathUtils.ClampWithBounds(new Vector3(9, 9, 9), box));
        Assert.Equal(new Vector3(9, 9, 9), MathUtils.ClampWithBounds(new Vector3(9, 9, 9), new Bounds(Vector3.One, Vector3.Zero)));
    }

    /// <summary>
    /// The array length must be a multiple of three, or the last read runs past its end.
    /// </summary>
    private static List<Vector3> ToPoints(float[] xyz)
    {
        var points = new List<Vector3>();
        for (var i = 0; i < xyz.Length; i += 3)
        {
            points.Add(new Vector3(xyz[i], xyz[i + 1], xyz[i + 2]));
        }

        return points;
    }
}
