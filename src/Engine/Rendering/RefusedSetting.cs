/*
 * Turns the refused and the kept value into text and logs both as one error, with the typed
 * overloads ending in the string one; it changes no setting itself.
 */
using System.Globalization;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>The one log line for a rendering setting that was refused: the owner keeps the value it had.</summary>
internal static class RefusedSetting
{
    /// <summary>
    /// The invariant culture keeps the decimal point a dot whatever the machine's language.
    /// </summary>
    public static void Report(string owner, string setting, float given, float kept) =>
        Report(owner, setting, given.ToString(CultureInfo.InvariantCulture), kept.ToString(CultureInfo.InvariantCulture));

    public static void Report(string owner, string setting, int given, int kept) =>
        Report(owner, setting, given.ToString(CultureInfo.InvariantCulture), kept.ToString(CultureInfo.InvariantCulture));

    public static void Report(string owner, string setting, Vector2 given, Vector2 kept) => Report(owner, setting, Format(given), Format(kept));

    public static void Report(string owner, string setting, string given, string kept) =>
        Engine.Logging.Log.Error("Rendering: " + owner + " was given " + setting + " " + given + "; keeping " + kept + ".");

    /// <summary>
    /// Rounds each part to at most three decimals without trailing zeros: 1.5 and 0.1234 give
    /// "(1.5, 0.123)".
    /// </summary>
    private static string Format(Vector2 v) =>
        "(" + v.X.ToString("0.###", CultureInfo.InvariantCulture) + ", " + v.Y.ToString("0.###", CultureInfo.InvariantCulture) + ")";
}
