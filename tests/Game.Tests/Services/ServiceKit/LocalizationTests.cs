using Engine.Logging;
using Engine.Scenes;
using Engine.UI;
using PellwickSpace;

namespace Game.Tests.Services.ServiceKit;

public sealed class LocalizationTests : IDisposable
{
    private readonly KitFixture _kit = new();

    public LocalizationTests() => _kit.Start();

    public void Dispose() => _kit.Dispose();

    private static LocalizationData Row(string code, string en, string fr = "", string zh = "", string hi = "") =>
        new() { code = code, en = en, fr = fr, zh = zh, hi = hi };

    private void Setup(PellwickLanguages system, string locale, params LocalizationData[] rows)
    {
        _kit.Host.Device.SystemLanguage = system;
        _kit.Host.Device.NativeLocaleLanguage = locale;
        PellwickLocalization.Setup(rows);
    }

    [Theory]
    [InlineData(PellwickLanguages.French, "", "Jouer")]
    [InlineData(PellwickLanguages.English, "", "Play")]
    [InlineData(PellwickLanguages.Unknown, "hi", "खेलें")]
    [InlineData(PellwickLanguages.Unknown, "de", "Play")]
    [InlineData(PellwickLanguages.Unknown, "", "Play")]
    [InlineData(PellwickLanguages.Chinese, "", "开始")]
    [InlineData(PellwickLanguages.ChineseSimplified, "", "开始")]
    [InlineData(PellwickLanguages.ChineseTraditional, "", "开始")]
    public void The_system_language_picks_the_column(PellwickLanguages system, string locale, string expected)
    {
        Setup(system, locale, Row("play", "Play", fr: "Jouer", zh: "开始", hi: "खेलें"));

        Assert.Equal(expected, PellwickLocalization.GetLocalizedText("play"));
    }

    [Fact]
    public void An_unsupported_system_language_warns_once_and_shows_english()
    {
        using var log = new LogCapture();

        Setup(PellwickLanguages.Polish, "", Row("play", "Play", fr: "Jouer"));

        Assert.Equal(PellwickLanguages.English, PellwickLocalization.currentLanguage);
        Assert.Equal(["Lanugage: Polish is not supported! Changing to English!"], log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message));
        Assert.Equal("Play", PellwickLocalization.GetLocalizedText("play"));
    }

    [Fact]
    public void Values_fill_their_placeholders_and_escapes_become_line_breaks_and_tabs()
    {
        Setup(PellwickLanguages.English, "", Row("level", "Level {1} of {2}"), Row("two", "First\\nSecond\\tTabbed {1}{1}"));

        Assert.Equal("Level 3 of 10", PellwickLocalization.GetLocalizedText("level", "3", "10"));
        Assert.Equal("Level 3 of {2}", PellwickLocalization.GetLocalizedText("level", "3", null));
        Assert.Equal("First\nSecond\tTabbed xx", PellwickLocalization.GetLocalizedText("two", "x"));
    }

    [Fact]
    public void A_missing_key_gives_the_not_found_text_and_raises_the_flag_until_the_next_found_key()
    {
        Setup(PellwickLanguages.English, "", Row("play", "Play"));

        Assert.Equal("NOT FOUND[nope]", PellwickLocalization.GetLocalizedText("nope"));
        Assert.True(PellwickLocalization.keyNotFound);
        Assert.True(PellwickLocalization.NoLocalizationKey("nope"));
        Assert.Equal("Play", PellwickManager.GetLocalizedText("play"));
        Assert.False(PellwickLocalization.keyNotFound);
    }

    [Fact]
    public void A_repeated_key_keeps_its_last_row_and_setup_undoes_an_override()
    {
        Setup(PellwickLanguages.English, "", Row("play", "Old", fr: "Ancien"), Row("play", "New", fr: "Nouveau"));
        PellwickManager.OverrideLanguage(PellwickLanguages.French);
        Assert.Equal("Nouveau", PellwickLocalization.GetLocalizedText("play"));

        PellwickLocalization.Setup([Row("play", "New", fr: "Nouveau")]);

        Assert.Equal("New", PellwickLocalization.GetLocalizedText("play"));
    }

    [Fact]
    public void An_overridden_language_without_a_column_falls_back_to_english()
    {
        Setup(PellwickLanguages.English, "", Row("play", "Play"));
        PellwickLocalization.OverrideLanguage(PellwickLanguages.Polish);

        Assert.Equal("Play", PellwickLocalization.GetLocalizedText("play"));
    }

    [Theory]
    [InlineData("play", PellwickLocalizationText.TextTransformation.AsIs, "Jouer")]
    [InlineData("play", PellwickLocalizationText.TextTransformation.ToUpper, "JOUER")]
    [InlineData("missing", PellwickLocalizationText.TextTransformation.AsIs, "Authored text")]
    [InlineData("missing", PellwickLocalizationText.TextTransformation.ToUpper, "AUTHORED TEXT")]
    [InlineData("missing", PellwickLocalizationText.TextTransformation.ToLower, "authored text")]
    public void A_label_shows_its_translation_or_keeps_its_authored_text(string key, PellwickLocalizationText.TextTransformation transformation, string expected)
    {
        Setup(PellwickLanguages.French, "", Row("play", "Play", fr: "Jouer"));
        var owner = new SceneObject(_kit.Loop, "Label");
        var label = owner.AddComponent<Label>();
        label.Text = "Authored text";
        var text = owner.AddComponent<PellwickLocalizationText>();
        text.key = key;
        text.textTransformation = transformation;

        _kit.Frames(1);

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void A_localized_text_without_a_label_logs_and_changes_nothing()
    {
        using var log = new LogCapture();
        var owner = new SceneObject(_kit.Loop, "Bare");
        owner.AddComponent<PellwickLocalizationText>().key = "play";

        _kit.Frames(1);

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message == "No Text component attached!!");
    }
}
