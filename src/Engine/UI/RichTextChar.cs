using Engine.Mathematics;

namespace Engine.UI;

/// <summary>One visible character of a parsed label text with the style its tags gave it.</summary>
internal readonly record struct RichTextChar(char Code, bool HasColor, Color Color, float Size, bool Bold);
