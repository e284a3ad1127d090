/*
 * Walks the text once, turning each character into a styled entry, while Parse hands whatever lies
 * between a '<' and the next '>' to TryTag. An accepted tag changes the current style and yields
 * no output; a rejected one leaves its '<' as a plain character, and scanning resumes right after
 * it. Open colours and sizes sit on two stacks held in fields, bold in a counter local to Parse,
 * so the three kinds may overlap without nesting properly. Because the stacks are shared instance
 * state, calls on one parser must not overlap.
 */
using System.Globalization;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// Turns label text into styled characters. Tags: &lt;color=#RRGGBB&gt; or #RRGGBBAA (quotes allowed) … &lt;/color&gt;,
/// &lt;size=N&gt; or N% … &lt;/size&gt;, &lt;b&gt; … &lt;/b&gt;. Anything else, malformed tags included, stays as text.
/// </summary>
internal sealed class RichTextParser
{
    private readonly List<Color> _colors = new();
    private readonly List<float> _sizes = new();

    /// <summary>Fills <paramref name="output"/> with the characters of <paramref name="text"/>.</summary>
    public void Parse(ReadOnlySpan<char> text, bool rich, float baseSize, bool baseBold, List<RichTextChar> output)
    {
        // Stacks are emptied first because a tag left unclosed in the previous text would
        // otherwise style this one.
        output.Clear();
        _colors.Clear();
        _sizes.Clear();
        var boldDepth = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (rich && c == '<')
            {
                var found = text[(i + 1)..].IndexOf('>');
                var close = found < 0 ? -1 : i + 1 + found;
                if (close > i && TryTag(text.Slice(i + 1, close - i - 1), baseSize, ref boldDepth))
                {
                    // Lands on the '>' so that the loop's own increment moves to the character
                    // after the tag.
                    i = close;
                    continue;
                }
            }

            var hasColor = _colors.Count > 0;
            output.Add(new RichTextChar(
                c,
                hasColor,
                hasColor ? _colors[^1] : Color.White,
                _sizes.Count > 0 ? _sizes[^1] : baseSize,
                baseBold || boldDepth > 0));
        }
    }

    /// <summary>
    /// Returns true when the tag is consumed. A closing tag with nothing open still counts, so a
    /// stray one vanishes from the output.
    /// </summary>
    private bool TryTag(ReadOnlySpan<char> tag, float baseSize, ref int boldDepth)
    {
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (_colors.Count > 0)
            {
                _colors.RemoveAt(_colors.Count - 1);
            }

            return true;
        }

        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            if (_sizes.Count > 0)
            {
                _sizes.RemoveAt(_sizes.Count - 1);
            }

            return true;
        }

        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            boldDepth++;
            return true;
        }

        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            // Stops at zero, so a surplus closing tag cannot cancel a later opening one.
            boldDepth = Math.Max(0, boldDepth - 1);
            return true;
        }

        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(tag[6..]);
            if (value.Length > 0 && value[0] == '#' && TryHex(value[1..], out var color))
            {
                _colors.Add(color);
                return true;
            }

            return false;
        }

        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(tag[5..]);
            var percent = value.Length > 0 && value[^1] == '%';
            if (percent)
            {
                value = value[..^1];
            }

            if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && float.IsFinite(size) && size > 0f)
            {
                // Percentages refer to the base size, not the enclosing tag: with base 20, 150%
                // gives 30, and 50% nested inside it gives 10.
                _sizes.Add(percent ? baseSize * size / 100f : size);
                return true;
            }

            return false;
        }

        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        // The length check keeps a lone quote from matching itself as both ends, which would make
        // the slice below throw.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
        {
            value = value[1..^1];
        }

        return value;
    }

    private static bool TryHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = Color.White;
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        if (hex.Length == 6)
        {
            // Six digits get an opaque alpha byte appended, so FF8000 becomes FF8000FF and both
            // forms unpack alike.
            value = (value << 8) | 0xFF;
        }

        color = Color.FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }
}
