using System.Runtime.InteropServices;
using Engine.Storage;
using Game;

namespace PellwickSpace;

/// <summary>
/// What the kit asks of the device: app version, model, a persistent device id, the system text and language.
/// On the desktop the device id is a random id kept in the data folder and the language comes from LANG.
/// </summary>
public sealed class PellwickDeviceInfo
{
    public const string DeviceIdFileName = "pellwick-device-id";

    private readonly PersistentDataFolder _folder;
    private string? _deviceUniqueIdentifier;

    public PellwickDeviceInfo(PersistentDataFolder folder)
    {
        _folder = folder;
        var localeCode = LocaleCode(Environment.GetEnvironmentVariable("LC_ALL"))
            ?? LocaleCode(Environment.GetEnvironmentVariable("LC_MESSAGES"))
            ?? LocaleCode(Environment.GetEnvironmentVariable("LANG"))
            ?? string.Empty;
        NativeLocaleLanguage = localeCode;
        SystemLanguage = FromCode(localeCode);
    }

    public string AppVersion { get; set; } = GameInfo.Version;

    public string DeviceModel { get; set; } = "Desktop " + RuntimeInformation.OSArchitecture.ToString();

    public string OperatingSystem { get; set; } = RuntimeInformation.OSDescription;

    /// <summary>The system language; <see cref="PellwickLanguages.Unknown"/> when the locale names none we know.</summary>
    public PellwickLanguages SystemLanguage { get; set; }

    /// <summary>The locale's two-letter language code ("" when none is set).</summary>
    public string NativeLocaleLanguage { get; set; }

    /// <summary>The id of this install, made on first use and kept in the data folder.</summary>
    public string DeviceUniqueIdentifier
    {
        get => _deviceUniqueIdentifier ??= LoadOrCreateDeviceId();
        set => _deviceUniqueIdentifier = value;
    }

    /// <summary>The language of a two-letter code, <see cref="PellwickLanguages.Unknown"/> for others.</summary>
    public static PellwickLanguages FromCode(string code) => code switch
    {
        "af" => PellwickLanguages.Afrikaans,
        "ar" => PellwickLanguages.Arabic,
        "eu" => PellwickLanguages.Basque,
        "be" => PellwickLanguages.Belarusian,
        "bg" => PellwickLanguages.Bulgarian,
        "ca" => PellwickLanguages.Catalan,
        "zh" => PellwickLanguages.Chinese,
        "cs" => PellwickLanguages.Czech,
        "da" => PellwickLanguages.Danish,
        "nl" => PellwickLanguages.Dutch,
        "en" => PellwickLanguages.English,
        "et" => PellwickLanguages.Estonian,
        "fo" => PellwickLanguages.Faroese,
        "fi" => PellwickLanguages.Finnish,
        "fr" => PellwickLanguages.French,
        "de" => PellwickLanguages.German,
        "el" => PellwickLanguages.Greek,
        "he" => PellwickLanguages.Hebrew,
        "hu" => PellwickLanguages.Hungarian,
        "is" => PellwickLanguages.Icelandic,
        "id" => PellwickLanguages.Indonesian,
        "it" => PellwickLanguages.Italian,
        "ja" => PellwickLanguages.Japanese,
        "ko" => PellwickLanguages.Korean,
        "lv" => PellwickLanguages.Latvian,
        "lt" => PellwickLanguages.Lithuanian,
        "nb" or "nn" or "no" => PellwickLanguages.Norwegian,
        "pl" => PellwickLanguages.Polish,
        "pt" => PellwickLanguages.Portuguese,
        "ro" => PellwickLanguages.Romanian,
        "ru" => PellwickLanguages.Russian,
        "sh" or "sr" or "hr" => PellwickLanguages.SerboCroatian,
        "sk" => PellwickLanguages.Slovak,
        "sl" => PellwickLanguages.Slovenian,
        "es" => PellwickLanguages.Spanish,
        "sv" => PellwickLanguages.Swedish,
        "th" => PellwickLanguages.Thai,
        "tr" => PellwickLanguages.Turkish,
        "uk" => PellwickLanguages.Ukrainian,
        "vi" => PellwickLanguages.Vietnamese,
        _ => PellwickLanguages.Unknown,
    };

    private static string? LocaleCode(string? locale)
    {
        // "fr_FR.UTF-8" → "fr"; "C" and "POSIX" name no language.
        if (string.IsNullOrWhiteSpace(locale) || locale is "C" or "POSIX" || locale.StartsWith("C.", StringComparison.Ordinal))
        {
            return null;
        }

        var end = locale.IndexOfAny(['_', '.', '@', '-']);
        var code = (end < 0 ? locale : locale[..end]).ToLowerInvariant();
        return code.Length is 2 or 3 ? code : null;
    }

    private string LoadOrCreateDeviceId()
    {
        var path = _folder.Combine(DeviceIdFileName);
        var stored = AtomicFile.TryReadAllText(path)?.Trim();
        if (Guid.TryParse(stored, out var id))
        {
            return id.ToString("N");
        }

        var created = Guid.NewGuid().ToString("N");
        AtomicFile.WriteAllText(path, created);
        return created;
    }
}
