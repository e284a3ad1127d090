using System.Numerics;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// One character to draw: <see cref="Position"/> is the top-left of its line box in screen pixels (y up),
/// <see cref="Size"/> the font size in pixels, and the rotation turns it about its centre (degrees, counter-clockwise).
/// </summary>
public readonly record struct UiGlyph(int Codepoint, Vector2 Position, float Size, Color Color, bool Bold, float RotationDegrees);
