namespace Korvex.SceneFader;

/// <summary>
/// The loading text with 0 to 3 trailing dots, one more each 1/speed seconds of game time; the four texts are built
/// once per base text so refreshing every frame allocates nothing.
/// </summary>
internal sealed class LoadingDots
{
    private readonly string[] _texts = new string[4];
    private string? _base;

    /// <summary>The base text followed by floor((time * speed) mod 4) dots.</summary>
    public string For(string baseText, float gameTime, float dotsSpeed)
    {
        if (!ReferenceEquals(baseText, _base))
        {
            _base = baseText;
            for (var i = 0; i < _texts.Length; i++)
            {
                _texts[i] = baseText + new string('.', i);
            }
        }

        var phase = gameTime * dotsSpeed % 4f;
        var dots = float.IsFinite(phase) ? (int)MathF.Floor(phase) : 0;
        // A negative speed counts down through the same four texts.
        if (dots < 0)
        {
            dots += 4;
        }

        return _texts[Math.Clamp(dots, 0, 3)];
    }
}
