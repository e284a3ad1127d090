/*
 * Holds the game's translations in static state that the lookups share. Setup picks the display
 * language from the device and fills the table from the configuration rows; GetLocalizedText then
 * reads both, and before Setup it finds no keys. OverrideLanguage changes the language without
 * touching the table, while Reset returns to English and an empty table. The collections are plain
 * and unlocked, so Setup must not run while another thread reads.
 */
using Engine.Logging;

namespace PellwickSpace;

/// <summary>The translated texts of the remote configuration: a table by key and language, and the display language.</summary>
public static class PellwickLocalization
{
    public static PellwickLanguages currentLanguage = PellwickLanguages.English;

    /// <summary>
    /// Outer key is the row's code, compared ordinally, so "Play" and "play" are different keys.
    /// </summary>
    public static Dictionary<string, Dictionary<PellwickLanguages, string>> localizationTexts = new(StringComparer.Ordinal);

    /// <summary>
    /// Setup falls back to English for a system language outside this list; OverrideLanguage
    /// doesn't consult it.
    /// </summary>
    public static List<PellwickLanguages> supportedLanguages = new()
    {
        PellwickLanguages.Arabic,
        PellwickLanguages.German,
        PellwickLanguages.English,
        PellwickLanguages.French,
        PellwickLanguages.Italian,
        PellwickLanguages.Japanese,
        PellwickLanguages.Korean,
        PellwickLanguages.Portuguese,
        PellwickLanguages.Russian,
        PellwickLanguages.Spanish,
        PellwickLanguages.Turkish,
        PellwickLanguages.Chinese,
        PellwickLanguages.ChineseTraditional,
        PellwickLanguages.ChineseSimplified,
        PellwickLanguages.Hindi,
    };

    /// <summary>
    /// Describes only the latest GetLocalizedText call, which resets it on entry; read it before
    /// the next lookup.
    /// </summary>
    public static bool keyNotFound;

    /// <summary>
    /// Indexes are zero-based but the markers start at one: index 0 is "{1}".
    /// </summary>
    private static readonly string[] Placeholders = ["{1}", "{2}", "{3}", "{4}", "{5}"];

    /// <summary>Rebuilds the table from the configuration's rows and chooses the language from the system's.</summary>
    public static void Setup(IReadOnlyList<LocalizationData> localizationDatas)
    {
        localizationTexts.Clear();
        currentLanguage = PellwickManager.Host?.Device.SystemLanguage ?? PellwickLanguages.Unknown;
        if (currentLanguage == PellwickLanguages.Unknown)
        {
            // FromCode has no case for "hi", so a Hindi locale arrives as Unknown: "hi_IN.UTF-8"
            // gives code "hi", then Unknown, then Hindi here. Other unknown locales become
            // English.
            currentLanguage = GetNativeSystemLanguage() == "hi" ? PellwickLanguages.Hindi : PellwickLanguages.English;
        }

        if (!supportedLanguages.Contains(currentLanguage))
        {
            Log.Warning("Lanugage: " + currentLanguage + " is not supported! Changing to English!");
            currentLanguage = PellwickLanguages.English;
        }

        foreach (var row in localizationDatas)
        {
            // A JSON list may contain null entries; they are skipped.
            if (row is null)
            {
                continue;
            }

            var key = row.code ?? "";
            // Add throws on a key already present, so removing first lets the last row with the
            // same code win.
            localizationTexts.Remove(key);
            localizationTexts.Add(key, new Dictionary<PellwickLanguages, string>
            {
                [PellwickLanguages.Arabic] = row.ar ?? "",
                [PellwickLanguages.German] = row.de ?? "",
                [PellwickLanguages.English] = row.en ?? "",
                [PellwickLanguages.French] = row.fr ?? "",
                [PellwickLanguages.Italian] = row.it ?? "",
                [PellwickLanguages.Japanese] = row.jp ?? "",
                [PellwickLanguages.Korean] = row.ko ?? "",
                [PellwickLanguages.Portuguese] = row.pt ?? "",
                [PellwickLanguages.Russian] = row.ru ?? "",
                [PellwickLanguages.Spanish] = row.sp ?? "",
                [PellwickLanguages.Turkish] = row.tr ?? "",
                [PellwickLanguages.Chinese] = row.zh ?? "",
                [PellwickLanguages.ChineseTraditional] = row.zh ?? "",
                [PellwickLanguages.ChineseSimplified] = row.zh ?? "",
                [PellwickLanguages.Hindi] = row.hi ?? "",
            });
        }
    }

    /// <summary>The text of <paramref name="key"/> in the current language with "{1}".."{5}" filled; "NOT FOUND[key]" when missing.</summary>
    public static string GetLocalizedText(string key, string? val1 = null, string? val2 = null, string? val3 = null, string? val4 = null, string? val5 = null)
    {
        keyNotFound = false;
        if (key is null || !localizationTexts.TryGetValue(key, out var texts))
        {
            keyNotFound = true;
            return "NOT FOUND[" + key + "]";
        }

        // The English fallback covers a language with no entry, such as Polish set by
        // OverrideLanguage. An empty translation counts as found and is returned as "".
        if (!texts.TryGetValue(currentLanguage, out var text) && !texts.TryGetValue(PellwickLanguages.English, out text))
        {
            // Tables built by Setup always have an English entry, so this needs a table filled by
            // other means.
            throw new KeyNotFoundException("No " + currentLanguage + " or English text for key '" + key + "'.");
        }

        // Filling runs in order on the growing text, so a "{2}" inside val1 is itself replaced by
        // val2.
        text = Fill(text, 0, val1);
        text = Fill(text, 1, val2);
        text = Fill(text, 2, val3);
        text = Fill(text, 3, val4);
        text = Fill(text, 4, val5);
        // Turns a typed backslash followed by n or t into a real line break or tab, in the filled
        // values too.
        return text.Replace("\\n", "\n", StringComparison.Ordinal).Replace("\\t", "\t", StringComparison.Ordinal);
    }

    /// <summary>Shows texts in <paramref name="language"/> until the next <see cref="Setup"/>.</summary>
    public static void OverrideLanguage(PellwickLanguages language) => currentLanguage = language;

    public static bool NoLocalizationKey(string key) => key is null || !localizationTexts.ContainsKey(key);

    /// <summary>The device locale's language code, "" when it cannot be read.</summary>
    public static string GetNativeSystemLanguage()
    {
        try
        {
            // A missing host throws into the catch below, so it is logged and yields "" like a
            // failed read.
            return PellwickManager.Host?.Device.NativeLocaleLanguage ?? throw new InvalidOperationException("The service kit has not started.");
        }
        catch (Exception e)
        {
            Log.Error("ServiceKit: the device locale cannot be read: " + Log.Bound(e.Message));
            return string.Empty;
        }
    }

    internal static void Reset()
    {
        currentLanguage = PellwickLanguages.English;
        localizationTexts.Clear();
        keyNotFound = false;
    }

    /// <summary>
    /// A null value leaves its marker visible in the text, whereas "" removes it.
    /// </summary>
    private static string Fill(string text, int index, string? value) =>
        value is null ? text : text.Replace(Placeholders[index], value, StringComparison.Ordinal);
}
