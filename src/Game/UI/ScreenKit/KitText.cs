/*
 * Formats a number into a stack buffer and assigns the label's text only when the characters
 * differ from what it already holds, so a repeated value costs no allocation. Both overloads skip
 * a null label and use the invariant culture.
 */
using System.Globalization;
using Engine.UI;

namespace Korvex.UI;

/// <summary>Writes numbers into labels without a new string unless the shown text changes (counters tick every frame).</summary>
internal static class KitText
{
    public static void Write(Label? label, float value, string format)
    {
        if (label is null)
        {
            return;
        }

        Span<char> buffer = stackalloc char[64];
        if (value.TryFormat(buffer, out var written, format, CultureInfo.InvariantCulture))
        {
            SetIfChanged(label, buffer[..written]);
        }
        else
        {
            // Reached when the formatted text is longer than 64 characters; this path builds the
            // string and assigns it without comparing.
            label.Text = value.ToString(format, CultureInfo.InvariantCulture);
        }
    }

    public static void Write(Label? label, int value)
    {
        if (label is null)
        {
            return;
        }

        // The longest int, -2147483648, takes 11 characters, so 16 always suffice.
        Span<char> buffer = stackalloc char[16];
        value.TryFormat(buffer, out var written, default, CultureInfo.InvariantCulture);
        SetIfChanged(label, buffer[..written]);
    }

    private static void SetIfChanged(Label label, ReadOnlySpan<char> text)
    {
        if (!text.SequenceEqual(label.Text.AsSpan()))
        {
            label.Text = new string(text);
        }
    }
}
