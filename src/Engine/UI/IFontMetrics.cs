namespace Engine.UI;

/// <summary>Text measurement for labels; the host supplies its font's metrics, tests use the fixed default.</summary>
public interface IFontMetrics
{
    /// <summary>Horizontal advance of one character at <paramref name="size"/>.</summary>
    float Advance(int codepoint, float size, bool bold);

    /// <summary>Distance between the tops of two lines at <paramref name="size"/>.</summary>
    float LineHeight(float size);
}
