using System.Globalization;
using System.Text;

namespace OstrumDev.Helpers;

public static partial class Extensions
{
    private static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    // Noun form by the last digit: 0 → many, 1 → one, 2-4 → few, 5+ → many.
    private static readonly int[] DeclensionCases = [2, 0, 1, 1, 1, 2];

    /// <summary>Whole seconds since 0001-01-01 00:00:00, truncated.</summary>
    public static long InSeconds(this DateTime dateTime) => dateTime.Ticks / TimeSpan.TicksPerSecond;

    /// <summary>"M:SS", "H:MM:SS" or "D:H:MM:SS" with the given separator.</summary>
    public static string FormatedDateTime(this TimeSpan time, string spliter = ":")
    {
        var culture = CultureInfo.InvariantCulture;
        if (time.Days > 0)
        {
            return string.Format(culture, "{0}{4}{1}{4}{2:00}{4}{3:00}", time.Days, time.Hours, time.Minutes, time.Seconds, spliter);
        }

        if (time.Hours > 0)
        {
            return string.Format(culture, "{0}{3}{1:00}{3}{2:00}", time.Hours, time.Minutes, time.Seconds, spliter);
        }

        return string.Format(culture, "{0}{2}{1:00}", time.Minutes, time.Seconds, spliter);
    }

    /// <summary>The date of a Unix timestamp in seconds (no time-zone kind).</summary>
    public static DateTime ConvertFromTimestamp(int seconds) => UnixEpoch.AddSeconds(seconds);

    /// <summary>Seconds since 1970-01-01, rounded half to even; an <see cref="OverflowException"/> outside the 32-bit range.</summary>
    public static int ConvertToTimestamp(DateTime date) => Convert.ToInt32((date - UnixEpoch).TotalSeconds);

    /// <summary>The source without the first occurrence of <paramref name="remove"/>.</summary>
    public static string Remove(this string source, string remove)
    {
        var index = source.IndexOf(remove, StringComparison.CurrentCulture);
        return index < 0 ? source : source.Remove(index, remove.Length);
    }

    /// <summary>Raises the first letter and every lower-case letter right after a space (U+0020 only).</summary>
    public static string UppercaseWords(this string value)
    {
        var chars = value.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if ((i == 0 || chars[i - 1] == ' ') && char.IsLower(chars[i]))
            {
                chars[i] = char.ToUpper(chars[i], CultureInfo.CurrentCulture);
            }
        }

        return new string(chars);
    }

    /// <summary>
    /// The count with the noun form that fits it: <paramref name="title1"/> for 1, 21, 101; <paramref name="title2"/> for
    /// 2-4, 22-24; <paramref name="title5"/> for 0, 5-20, 25-30. Negative counts take the form of their magnitude.
    /// </summary>
    public static string DeclOfNum(int number, string title1, string title2, string title5, string format = "{0} {1}")
    {
        // The remainders below would be negative for a negative count and index outside the table.
        var magnitude = Math.Abs((long)number);
        var lastTwo = magnitude % 100;
        string form;
        if (lastTwo >= 5 && lastTwo <= 19)
        {
            form = title5;
        }
        else
        {
            var titleIndex = DeclensionCases[(int)Math.Min(magnitude % 10, 5)];
            form = titleIndex == 0 ? title1 : titleIndex == 1 ? title2 : title5;
        }

        return string.Format(CultureInfo.InvariantCulture, format, number, form);
    }

    /// <summary>"[ a, b, c ]" from the elements' text forms.</summary>
    public static string Print<T>(this IList<T> list)
    {
        var builder = new StringBuilder("[ ");
        for (var i = 0; i < list.Count; i++)
        {
            if (i > 0)
            {
                builder.Append(", ");
            }

            builder.AppendFormat(CultureInfo.InvariantCulture, "{0}", list[i]);
        }

        return builder.Append(" ]").ToString();
    }
}
