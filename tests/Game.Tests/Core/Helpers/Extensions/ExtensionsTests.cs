/*
 * Pins the results of small extension helpers for colours, transforms, numbers, random picks,
 * text, lists, vectors, timestamps and serializable mirrors. The tests are independent: each
 * builds its own inputs, calls one helper or a small group and compares the result with fixed
 * values. Those that count random draws first seed the shared GameRandom, so their draws repeat
 * from run to run. The edge cases matter most here, such as empty lists, empty ranges, negative
 * numbers and values outside the int range, because callers get a defined result for them.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Time;
using OstrumDev.Helpers;

namespace Game.Tests.Core.Helpers.Extensions;

public sealed class ExtensionsTests
{
    /// <summary>
    /// 1.5 and -0.25 must come through as they are, so a caller that needs an alpha between 0 and 1
    /// has to clamp it.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    [InlineData(-0.25f)]
    public void WithAlpha_replaces_only_the_alpha_unclamped(float alpha) =>
        Assert.Equal(new Color(1f, 1f, 1f, alpha), Color.White.WithAlpha(alpha));

    [Fact]
    public void SetToParent_puts_a_moved_child_at_the_parent_origin()
    {
        // Parent and child both start with a position and rotation of their own, and the child
        // with a scale too, so a helper that kept the world pose or missed one local value would
        // fail.
        var loop = new EngineLoop();
        var parent = new SceneObject(loop, "parent").Transform;
        parent.Position = new Vector3(3, 4, 0);
        parent.EulerAngles = new Vector3(0, 0, 30);
        var child = new SceneObject(loop, "child").Transform;
        child.Position = new Vector3(-8, 2, 1);
        child.EulerAngles = new Vector3(0, 0, 75);
        child.LocalScale = new Vector3(2, 3, 1);

        child.SetToParent(parent);

        Assert.Same(parent, child.Parent);
        Assert.Equal(Vector3.Zero, child.LocalPosition);
        Assert.Equal(Quaternion.Identity, child.LocalRotation);
        Assert.Equal(Vector3.One, child.LocalScale);
        Assert.Equal(1, child.GetParentsCount());
    }

    [Fact]
    public void Activation_helpers_switch_the_scene_object()
    {
        var loop = new EngineLoop();
        var transform = new SceneObject(loop, "x").Transform;

        transform.SetInactive();
        Assert.False(transform.SceneObject.ActiveSelf);
        transform.SetActive();
        Assert.True(transform.SceneObject.ActiveSelf);
        transform.SceneObject.SetInactive();
        Assert.False(transform.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Inputs outside the old range stop at the nearer new end: 20 from 0..10 gives 200. An empty
    /// old range, 4..4, gives the new minimum instead of dividing by zero. The new range may run
    /// downwards: 2.5 of 10 is a quarter, and 200 - 25 = 175.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 100f, 200f, 150f)]
    [InlineData(20f, 0f, 10f, 100f, 200f, 200f)]
    [InlineData(-5f, 0f, 10f, 100f, 200f, 100f)]
    [InlineData(3f, 4f, 4f, 1f, 9f, 1f)]
    [InlineData(2.5f, 0f, 10f, 200f, 100f, 175f)]
    public void Remap_stays_inside_the_new_range(float value, float oldMin, float oldMax, float newMin, float newMax, float expected) =>
        Assert.Equal(expected, value.Remap(oldMin, oldMax, newMin, newMax));

    /// <summary>
    /// One third of 10 is 3.33 and gives 3, two thirds is 6.67 and gives 6. One third of -10 gives
    /// -3, where rounding down would give -4.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3, 0, 10, 3)]
    [InlineData(2, 0, 3, 0, 10, 6)]
    [InlineData(1, 0, 3, 0, -10, -3)]
    public void Integer_remap_truncates_toward_zero(int value, int oldMin, int oldMax, int newMin, int newMax, int expected) =>
        Assert.Equal(expected, value.Remap(oldMin, oldMax, newMin, newMax));

    /// <summary>
    /// Zero and below give 1, and 1 and above give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 0f)]
    [InlineData(7, 0f)]
    [InlineData(-3, 1f)]
    public void RemapInverse01_is_one_or_zero(int value, float expected) => Assert.Equal(expected, value.RemapInverse01());

    /// <summary>
    /// The minimum can be drawn and the maximum cannot: 0 and 5 with an unrelated exclusion of 9
    /// yield 0 to 4. An exclusion equal to the maximum yields 0 to 3.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 2, new[] { 0, 1, 3, 4 })]
    [InlineData(0, 5, 9, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(0, 5, 5, new[] { 0, 1, 2, 3 })]
    [InlineData(0, 5, -1, new[] { 0, 1, 2, 3, 4 })]
    // The exclusion is the only value: nothing else exists, and nothing outside the range is made up.
    [InlineData(0, 1, 0, new[] { 0 })]
    public void RandomRangeWithout_yields_the_other_values_evenly(int min, int max, int exclusion, int[] expected)
    {
        GameRandom.InitState(11);
        var counts = new Dictionary<int, int>();
        const int draws = 12000;
        for (var i = 0; i < draws; i++)
        {
            // The full name is needed because this namespace itself ends in Extensions, so the
            // short name would resolve to the namespace and not to the class.
            var value = OstrumDev.Helpers.Extensions.RandomRangeWithout(min, max, exclusion);
            counts[value] = counts.GetValueOrDefault(value) + 1;
        }

        // The keys show which values came up at all; the counts below show how evenly.
        Assert.Equal(expected, counts.Keys.Order());
        // Four expected values give a share of 3000 draws, so each count must lie between 2700 and
        // 3300. This allowance of a tenth leaves room for chance while still catching a value that
        // is drawn twice as often.
        var share = draws / expected.Length;
        Assert.All(counts.Values, c => Assert.InRange(c, share * 0.9, share * 1.1));
    }

    /// <summary>
    /// Callers must check for -1 before they use the index. With a single element the exclusion is
    /// ignored, so index 0 comes back although 0 was excluded.
    /// </summary>
    [Fact]
    public void Random_indices_of_empty_lists_are_minus_one_and_a_single_element_is_never_lost()
    {
        var empty = new List<string>();
        var one = new List<string> { "only" };

        Assert.Equal(-1, empty.GetRandomIndex());
        Assert.Equal(-1, empty.GetRandomIndexWithout(0));
        Assert.Null(empty.GetRandom());
        Assert.Equal(0, one.GetRandomIndexWithout(0));
    }

    [Fact]
    public void GetRandom_reaches_every_element_of_a_plain_sequence()
    {
        GameRandom.InitState(3);
        var seen = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            // Where hides the count and the indexer, so the helper has to cope with a sequence
            // that can only be enumerated.
            seen.Add(Enumerable.Range(10, 4).Where(static x => x > 0).GetRandom());
        }

        Assert.Equal([10, 11, 12, 13], seen.Order());
    }

    /// <summary>
    /// Minutes and seconds are shown even when zero. Padding to two digits starts after the first
    /// part, except that hours following days stay unpadded: 93784 s is 1 day, 2 h, 3 min and 4 s
    /// and reads 1:2:03:04.
    /// </summary>
    [Theory]
    [InlineData(65, "1:05")]
    [InlineData(3725, "1:02:05")]
    [InlineData(93784, "1:2:03:04")]
    [InlineData(0, "0:00")]
    [InlineData(600, "10:00")]
    public void FormatedDateTime_drops_leading_zeros_of_the_first_part(int seconds, string expected) =>
        Assert.Equal(expected, TimeSpan.FromSeconds(seconds).FormatedDateTime());

    [Fact]
    public void FormatedDateTime_uses_the_given_separator() => Assert.Equal("1-02-05", TimeSpan.FromSeconds(3725).FormatedDateTime("-"));

    /// <summary>
    /// The last digit chooses the form: 1 takes the first noun, 2 to 4 the second, the rest the
    /// third. Numbers ending in 11 to 14 take the third whatever their last digit, so 111 is many
    /// while 101 is one. int.MinValue has no positive int counterpart, so a plain Math.Abs would
    /// throw on it; it ends in 48 and takes many.
    /// </summary>
    [Theory]
    [InlineData(1, "1 one")]
    [InlineData(21, "21 one")]
    [InlineData(101, "101 one")]
    [InlineData(2, "2 few")]
    [InlineData(3, "3 few")]
    [InlineData(4, "4 few")]
    [InlineData(22, "22 few")]
    [InlineData(104, "104 few")]
    [InlineData(0, "0 many")]
    [InlineData(5, "5 many")]
    [InlineData(11, "11 many")]
    [InlineData(12, "12 many")]
    [InlineData(14, "14 many")]
    [InlineData(19, "19 many")]
    [InlineData(20, "20 many")]
    [InlineData(25, "25 many")]
    [InlineData(111, "111 many")]
    // Negative counts take the form of their magnitude instead of indexing outside the case table.
    [InlineData(-1, "-1 one")]
    [InlineData(-3, "-3 few")]
    [InlineData(-12, "-12 many")]
    [InlineData(int.MinValue, "-2147483648 many")]
    public void DeclOfNum_picks_the_noun_form(int number, string expected) =>
        Assert.Equal(expected, OstrumDev.Helpers.Extensions.DeclOfNum(number, "one", "few", "many"));

    /// <summary>
    /// In the format, {0} is the number and {1} the chosen noun.
    /// </summary>
    [Fact]
    public void DeclOfNum_fills_a_custom_format() =>
        Assert.Equal("few: 3", OstrumDev.Helpers.Extensions.DeclOfNum(3, "one", "few", "many", "{1}: {0}"));

    /// <summary>
    /// The first character counts as a word start too. A tab does not, so three stays in lower
    /// case, and letters that are already capitals are kept.
    /// </summary>
    [Theory]
    [InlineData("one  two\tthree", "One  Two\tthree")]
    [InlineData("a Bc 1d", "A Bc 1d")]
    [InlineData("", "")]
    public void UppercaseWords_raises_letters_after_plain_spaces(string text, string expected) =>
        Assert.Equal(expected, text.UppercaseWords());

    /// <summary>
    /// Only the first match goes, and an empty search text leaves the source as it is.
    /// </summary>
    [Theory]
    [InlineData("tower-tower", "tower", "-tower")]
    [InlineData("abc", "x", "abc")]
    [InlineData("abc", "", "abc")]
    public void Remove_takes_out_the_first_occurrence(string source, string remove, string expected) => Assert.Equal(expected, source.Remove(remove));

    [Fact]
    public void Print_brackets_the_elements()
    {
        // The opening and closing brackets each bring their own space, so an empty list shows two.
        Assert.Equal("[  ]", new List<int>().Print());
        Assert.Equal("[ 1, 2, 3 ]", new List<int> { 1, 2, 3 }.Print());
    }

    [Fact]
    public void Shuffle_returns_the_same_list_with_the_same_elements()
    {
        var empty = new List<int>();
        var one = new List<int> { 4 };
        var many = Enumerable.Range(0, 50).ToList();

        Assert.Same(empty, empty.Shuffle());
        Assert.Same(one, one.Shuffle());
        Assert.Equal([4], one);
        Assert.Same(many, many.Shuffle());
        // Sorting first makes this a check that no element is lost or doubled; the shuffled order
        // itself is not tested.
        Assert.Equal(Enumerable.Range(0, 50), many.Order());
    }

    [Fact]
    public void Vector_rounding_rounds_halves_to_even()
    {
        // 2.5 goes to 2 and -3.5 to -4, the even neighbours; the 3.5 below goes to 4. Floor and
        // ceiling go down and up also for negative values: -3.5 gives -4 and -3.
        Assert.Equal(new Vector2Int(2, -4), new Vector2(2.5f, -3.5f).RoundToInt());
        Assert.Equal(new Vector3Int(2, 4, -2), new Vector3(2.5f, 3.5f, -2.5f).RoundToInt());
        Assert.Equal(new Vector2Int(2, -4), new Vector2(2.5f, -3.5f).FloorToInt());
        Assert.Equal(new Vector2Int(3, -3), new Vector2(2.5f, -3.5f).CeilToInt());
    }

    [Fact]
    public void Timestamps_round_trip_and_overflow_outside_the_int_range()
    {
        var date = OstrumDev.Helpers.Extensions.ConvertFromTimestamp(1_700_000_000);

        Assert.Equal(new DateTime(2023, 11, 14, 22, 13, 20), date);
        Assert.Equal(1_700_000_000, OstrumDev.Helpers.Extensions.ConvertToTimestamp(date));
        Assert.Equal(2, OstrumDev.Helpers.Extensions.ConvertToTimestamp(new DateTime(1970, 1, 1).AddSeconds(2.5)));
        // The year 2100 lies about 4.1 billion seconds after 1970, beyond the int limit of about
        // 2.1 billion; the conversion must throw and not wrap round to a wrong date.
        Assert.Throws<OverflowException>(() => OstrumDev.Helpers.Extensions.ConvertToTimestamp(new DateTime(2100, 1, 1)));
        // InSeconds counts from the start of year 1, so January 2 is 86,400 s. The added ticks are
        // one short of a full second and are dropped.
        Assert.Equal(86_400L, new DateTime(1, 1, 2, 0, 0, 0).AddTicks(9_999_999).InSeconds());
    }

    [Fact]
    public void Serializable_mirrors_round_trip_exactly()
    {
        var color = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        var rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);

        // Compared without a tolerance: the mirrors must carry the float components over
        // unchanged.
        Assert.Equal(color, new ColorSerializable(color).ToColor());
        Assert.Equal(rotation, rotation.ToQuaternionSerializable().ToQuaternion());
        Assert.Equal(new Vector3(1.1f, -2.2f, 3.3f), new Vector3(1.1f, -2.2f, 3.3f).ToVector3Serializable().ToVector3());
        Assert.Equal(new Vector2(0.7f, 9f), new Vector2(0.7f, 9f).ToVector2Serializable().ToVector3());
    }

    [Fact]
    public void Serializable_dictionary_stores_a_list_and_rebuilds_from_it()
    {
        var stored = new DictionarySerializable<string, int> { ["a"] = 1, ["b"] = 2 };
        // Copies the entries into keyValues, the list that stands for the dictionary in stored
        // form.
        stored.OnBeforeSerialize();
        Assert.Equal(["a", "b"], stored.keyValues.Select(static kv => kv.Key));

        // The stale entry shows that rebuilding empties the dictionary before it reads the list.
        var loaded = new DictionarySerializable<string, int> { ["stale"] = 9 };
        loaded.keyValues.AddRange(stored.keyValues);
        loaded.OnAfterDeserialize();
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, loaded);

        // A second entry for key a makes the rebuild throw; it does not silently overwrite the
        // first value.
        loaded.keyValues.Add(new DictionarySerializable<string, int>.KeyValueData("a", 5));
        Assert.Throws<ArgumentException>(loaded.OnAfterDeserialize);
    }
}
