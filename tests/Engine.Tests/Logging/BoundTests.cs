/*
 * Checks that Log.Bound turns outside text into one bounded line: control characters and line
 * separators become visible escapes, long text is cut with a count of what was left out, and
 * surrogate pairs stay whole.
 */
using Engine.Logging;
using Xunit;

namespace Engine.Tests.Logging;

public class BoundTests
{
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("https://host/config.json", "https://host/config.json")]
    [InlineData("a\n[info] forged", "a\\n[info] forged")]
    [InlineData("a\r\nb\tc", "a\\r\\nb\\tc")]
    [InlineData("bell\u0007esc\u001b[31m", "bell\\u0007esc\\u001b[31m")]
    [InlineData("line\u2028sep\u0085", "line\\u2028sep\\u0085")]
    [InlineData("pair 😀 kept", "pair 😀 kept")]
    public void Outside_text_keeps_to_one_line(string? text, string expected) => Assert.Equal(expected, Log.Bound(text));

    [Theory]
    [InlineData(20_000_000, 'x')]
    [InlineData(5_000, '\n')]
    public void Outside_text_is_cut_to_the_limit(int length, char fill)
    {
        var bounded = Log.Bound(new string(fill, length));

        Assert.DoesNotContain('\n', bounded);
        // The 40 spare characters leave room for the cut notice. Newlines are the harder case, as
        // each becomes two characters when escaped.
        Assert.True(bounded.Length < Log.OutsideTextLimit + 40, "length " + bounded.Length);
        Assert.EndsWith(" more chars)", bounded);
    }

    [Fact]
    public void A_lone_surrogate_is_escaped() => Assert.Equal("lone \\ud800 surrogate", Log.Bound("lone " + (char)0xD800 + " surrogate"));

    [Fact]
    public void A_cut_never_splits_a_surrogate_pair()
    {
        // The leading x puts the high halves at odd indexes (1, 3, 5...), so keeping an even
        // number of characters would split a pair.
        var bounded = Log.Bound("x" + string.Concat(Enumerable.Repeat("😀", 400)));

        var cut = bounded.IndexOf('…');
        Assert.True(cut > 0);
        Assert.False(char.IsHighSurrogate(bounded[cut - 1]));
    }
}
