/*
 * Reads the scene fader's animation from a settings file and checks both the chosen kind and the
 * number of warnings. Load writes the given JSON into a temporary folder first, or leaves the file
 * absent when given null.
 */
using Engine.Assets;
using Engine.Logging;
using Game.Content;

namespace Game.Tests.Content;

public sealed class SceneFaderSettingsTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly LogCapture _logs = new();

    public void Dispose()
    {
        _logs.Dispose();
        _dir.Dispose();
    }

    private FaderAnimationKind Load(string? json)
    {
        if (json is not null)
        {
            Directory.CreateDirectory(Path.Combine(_dir.Path, "config"));
            File.WriteAllText(Path.Combine(_dir.Path, SceneFaderSettings.RelativePath), json);
        }

        return SceneFaderSettings.LoadKind(_dir.Path);
    }

    /// <summary>
    /// Letter case and a trailing comma are tolerated. A missing file or property falls back
    /// silently, while an unknown name, a null or cut-off JSON warns once. "3" is refused too,
    /// although Enum.TryParse alone would accept digits.
    /// </summary>
    [Theory]
    [InlineData("""{ "animation": "WaveSquare" }""", FaderAnimationKind.WaveSquare, 0)]
    [InlineData("""{ "Animation": "upToDown", }""", FaderAnimationKind.UpToDown, 0)]
    [InlineData(null, FaderAnimationKind.BlackScreen, 0)]
    [InlineData("""{ }""", FaderAnimationKind.BlackScreen, 0)]
    [InlineData("""{ "animation": "Spiral" }""", FaderAnimationKind.BlackScreen, 1)]
    [InlineData("""{ "animation": "3" }""", FaderAnimationKind.BlackScreen, 1)]
    [InlineData("""{ "animation": null }""", FaderAnimationKind.BlackScreen, 1)]
    [InlineData("""{ "animation": """, FaderAnimationKind.BlackScreen, 1)]
    public void The_choice_is_read_by_name_and_anything_else_falls_back_to_the_black_screen(string? json, FaderAnimationKind expected, int warnings)
    {
        Assert.Equal(expected, Load(json));
        Assert.Equal(warnings, _logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void The_shipped_setting_is_the_black_screen()
    {
        Assert.Equal(FaderAnimationKind.BlackScreen, SceneFaderSettings.LoadKind(ContentLocator.Find()));
        // The fallback is the same kind, so this count is what rules out a damaged shipped file.
        Assert.Equal(0, _logs.Count(LogLevel.Warning));
    }
}
