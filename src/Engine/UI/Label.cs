using System.Globalization;
using System.Numerics;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Text in a rect: font size, colour, alignment, word wrapping, optional shrink-to-fit, and rich-text tags
/// (&lt;color=#hex&gt;, &lt;size=n&gt;, &lt;b&gt;). Every visible character (tags removed) can be recoloured, faded,
/// offset, rotated and scaled one by one for animation; that per-character state resets when the text changes.
/// </summary>
public sealed class Label : Graphic
{
    [Authored] private string _text = string.Empty;
    [Authored] private float _fontSize = 36f;
    [Authored] private bool _richText = true;
    [Authored] private bool _bold;

    // A number shown through SetNumber: kept as digits in a buffer, so a counter changing every second makes no string.
    [Authored] private bool _showsNumber;
    [Authored] private int _number;
    private readonly char[] _digits = new char[11];
    private string? _numberText;

    private readonly List<RichTextChar> _chars = new();
    private readonly List<CharState> _states = new();
    private readonly List<PlacedGlyph> _glyphs = new();
    private readonly List<Line> _lines = new();
    private readonly RichTextParser _parser = new();
    private bool _parsed;

    // What the cached layout was built for.
    private int _layoutVersion = -1;
    private Vector2 _layoutSize;
    private BoxAlignment _layoutAlignment;
    private bool _layoutWrap;
    private bool _layoutAutoSize;
    private float _layoutMin;
    private float _layoutMax;
    private IFontMetrics? _layoutMetrics;
    private float _layoutScale = 1f;

    public BoxAlignment Alignment = BoxAlignment.TopLeft;

    /// <summary>Break lines at spaces to fit the rect's width.</summary>
    public bool WordWrap = true;

    /// <summary>Shrink (or grow) the font between <see cref="MinFontSize"/> and <see cref="MaxFontSize"/> to fit the rect.</summary>
    public bool AutoSize;

    public float MinFontSize = 10f;

    public float MaxFontSize = 72f;

    /// <summary>Changes on every new text; per-character animators rebuild when it moves.</summary>
    public int TextVersion { get; private set; }

    public string Text
    {
        get
        {
            if (!_showsNumber)
            {
                return _text;
            }

            // Built only when someone reads it; drawing reads the digits.
            return _numberText ??= new string(Digits());
        }
        set
        {
            value ??= string.Empty;
            if (!_showsNumber && value == _text)
            {
                return;
            }

            _showsNumber = false;
            _numberText = null;
            _text = value;
            Invalidate();
        }
    }

    /// <summary>
    /// Shows <paramref name="value"/> as plain invariant digits (what <c>value.ToString(CultureInfo.InvariantCulture)</c>
    /// gives) without making a string; <see cref="Text"/> still reads it back.
    /// </summary>
    public void SetNumber(int value)
    {
        if (_showsNumber && value == _number)
        {
            return;
        }

        _showsNumber = true;
        _number = value;
        _numberText = null;
        Invalidate();
    }

    /// <summary>Font size in the element's own units (reference pixels on a screen-space canvas).</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Warning("UI: label " + Name + " ignored font size " + value + "; it must be a positive number.");
                return;
            }

            if (value == _fontSize)
            {
                return;
            }

            _fontSize = value;
            Invalidate();
        }
    }

    /// <summary>Read tags in the text; off shows them literally.</summary>
    public bool RichText
    {
        get => _richText;
        set
        {
            if (value != _richText)
            {
                _richText = value;
                Invalidate();
            }
        }
    }

    public bool Bold
    {
        get => _bold;
        set
        {
            if (value != _bold)
            {
                _bold = value;
                Invalidate();
            }
        }
    }

    /// <summary>Number of characters after tags are removed (spaces and line breaks count).</summary>
    public int CharacterCount
    {
        get
        {
            EnsureParsed();
            return _chars.Count;
        }
    }

    /// <summary>The text without its tags.</summary>
    public string PlainText
    {
        get
        {
            EnsureParsed();
            return string.Create(_chars.Count, _chars, static (span, chars) =>
            {
                for (var i = 0; i < span.Length; i++)
                {
                    span[i] = chars[i].Code;
                }
            });
        }
    }

    /// <summary>Width of the text on one line per explicit line break (no wrapping).</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureParsed();
            BuildLines(float.PositiveInfinity, false, 1f, Metrics());
            var width = 0f;
            foreach (var line in _lines)
            {
                width = MathF.Max(width, line.Width);
            }

            _layoutVersion = -1;
            return width;
        }
    }

    /// <summary>Height of the text wrapped to the rect's current width.</summary>
    public float PreferredHeight
    {
        get
        {
            EnsureParsed();
            BuildLines(RectTransform.Size.X, WordWrap, 1f, Metrics());
            var height = 0f;
            foreach (var line in _lines)
            {
                height += line.Height;
            }

            _layoutVersion = -1;
            return height;
        }
    }

    /// <summary>The font size actually used after shrink-to-fit.</summary>
    public float EffectiveFontSize
    {
        get
        {
            EnsureLayout(Metrics());
            return _fontSize * _layoutScale;
        }
    }

    /// <summary>Colour of character <paramref name="index"/>: its animated colour, else its tag colour, else the label's.</summary>
    public Color GetCharColor(int index)
    {
        if (!CheckIndex(index))
        {
            return Color;
        }

        var state = _states[index];
        return state.HasColor ? state.Color : BaseColor(index);
    }

    public void SetCharColor(int index, Color color)
    {
        if (CheckIndex(index))
        {
            var state = _states[index];
            state.HasColor = true;
            state.Color = color;
            _states[index] = state;
        }
    }

    public float GetCharAlpha(int index) => GetCharColor(index).A;

    public void SetCharAlpha(int index, float alpha)
    {
        if (CheckIndex(index) && !float.IsNaN(alpha))
        {
            SetCharColor(index, GetCharColor(index) with { A = Math.Clamp(alpha, 0f, 1f) });
        }
    }

    /// <summary>Offset of character <paramref name="index"/> from its laid-out place, in the element's units.</summary>
    public Vector3 GetCharOffset(int index) => CheckIndex(index) ? _states[index].Offset : Vector3.Zero;

    public void SetCharOffset(int index, Vector3 offset)
    {
        if (CheckIndex(index))
        {
            var state = _states[index];
            state.Offset = offset;
            _states[index] = state;
        }
    }

    /// <summary>Euler rotation (degrees) of character <paramref name="index"/> about its centre; z turns it on screen.</summary>
    public Vector3 GetCharRotation(int index) => CheckIndex(index) ? _states[index].Rotation : Vector3.Zero;

    public void SetCharRotation(int index, Vector3 eulerDegrees)
    {
        if (CheckIndex(index))
        {
            var state = _states[index];
            state.Rotation = eulerDegrees;
            _states[index] = state;
        }
    }

    /// <summary>Scale of character <paramref name="index"/> about its centre (x is used for the glyph size).</summary>
    public Vector3 GetCharScale(int index) => CheckIndex(index) ? _states[index].Scale : Vector3.One;

    public void SetCharScale(int index, Vector3 scale)
    {
        if (CheckIndex(index))
        {
            var state = _states[index];
            state.Scale = scale;
            _states[index] = state;
        }
    }

    /// <summary>Drops every per-character colour, offset, rotation and scale.</summary>
    public void ResetCharacters()
    {
        EnsureParsed();
        for (var i = 0; i < _states.Count; i++)
        {
            _states[i] = CharState.Default;
        }
    }

    internal override void Paint(UiPaintContext context)
    {
        var rectTransform = RectTransform;
        var rect = rectTransform.Rect;
        if (!float.IsFinite(rect.X) || !float.IsFinite(rect.Y) || !float.IsFinite(rect.Width) || !float.IsFinite(rect.Height))
        {
            ReportBadGeometry();
            return;
        }

        EnsureLayout(context.System.FontMetrics);
        if (_glyphs.Count == 0)
        {
            return;
        }

        var origin = context.ToScreen(rectTransform.TransformPoint(Vector3.Zero));
        var unitX = context.ToScreen(rectTransform.TransformPoint(Vector3.UnitX)) - origin;
        var unitY = context.ToScreen(rectTransform.TransformPoint(Vector3.UnitY)) - origin;
        var pixelsPerUnit = unitX.Length();
        if (!float.IsFinite(pixelsPerUnit) || !float.IsFinite(origin.X) || !float.IsFinite(origin.Y))
        {
            ReportBadGeometry();
            return;
        }

        // Glyphs may overhang the rect a little (offsets, tall tags), so cull on a rect one line taller.
        var margin = _fontSize;
        if (context.IsCulled(origin + unitX * (rect.XMin - margin) + unitY * (rect.YMin - margin), unitX * (rect.Width + 2f * margin), unitY * (rect.Height + 2f * margin)))
        {
            return;
        }

        var elementDegrees = MathF.Atan2(unitX.Y, unitX.X) * Mathf.Rad2Deg;
        var tint = Tint;
        for (var g = 0; g < _glyphs.Count; g++)
        {
            var glyph = _glyphs[g];
            var ch = _chars[glyph.Index];
            if (char.IsWhiteSpace(ch.Code))
            {
                continue;
            }

            var state = _states[glyph.Index];
            var color = (state.HasColor ? state.Color : BaseColor(glyph.Index)) * tint;
            color = color with { A = color.A * context.Alpha };
            if (color.A <= 0f)
            {
                continue;
            }

            // Scale and turn the character's box about its centre, in the element's own units.
            var scale = state.Scale.X;
            var size = glyph.Size * scale;
            var centre = new Vector2(glyph.X + glyph.Advance * 0.5f, glyph.Top - glyph.Size * 0.5f)
                + new Vector2(state.Offset.X, state.Offset.Y);
            var corner = new Vector2(-glyph.Advance * 0.5f * scale, size * 0.5f);
            var charRadians = state.Rotation.Z * Mathf.Deg2Rad;
            if (charRadians != 0f)
            {
                var cos = MathF.Cos(charRadians);
                var sin = MathF.Sin(charRadians);
                corner = new Vector2(corner.X * cos - corner.Y * sin, corner.X * sin + corner.Y * cos);
            }

            var local = centre + corner;
            var screen = origin + unitX * local.X + unitY * local.Y;
            context.Painter.DrawGlyph(new UiGlyph(ch.Code, screen, size * pixelsPerUnit, color, ch.Bold, elementDegrees + state.Rotation.Z));
        }
    }

    private IFontMetrics Metrics() => Loop.GetModule<UiSystem>().FontMetrics;

    private Color BaseColor(int index)
    {
        var ch = _chars[index];
        return ch.HasColor ? ch.Color with { A = ch.Color.A * Color.A } : Color;
    }

    private bool CheckIndex(int index)
    {
        EnsureParsed();
        return (uint)index < (uint)_chars.Count;
    }

    private void Invalidate()
    {
        _parsed = false;
        TextVersion++;
        _layoutVersion = -1;
    }

    private ReadOnlySpan<char> Digits()
    {
        // Formatted on every read rather than cached, so a clone (which copies the number, not the buffer) is right too.
        _number.TryFormat(_digits, out var count, default, CultureInfo.InvariantCulture);
        return _digits.AsSpan(0, count);
    }

    private void EnsureParsed()
    {
        if (_parsed)
        {
            return;
        }

        _parsed = true;
        _parser.Parse(_showsNumber ? Digits() : _text.AsSpan(), _richText, _fontSize, _bold, _chars);
        _states.Clear();
        for (var i = 0; i < _chars.Count; i++)
        {
            _states.Add(CharState.Default);
        }
    }

    private void EnsureLayout(IFontMetrics metrics)
    {
        EnsureParsed();
        var size = RectTransform.Size;
        if (_layoutVersion == TextVersion && _layoutSize == size && _layoutAlignment == Alignment && _layoutWrap == WordWrap
            && _layoutAutoSize == AutoSize && _layoutMin == MinFontSize && _layoutMax == MaxFontSize && ReferenceEquals(_layoutMetrics, metrics))
        {
            return;
        }

        _layoutVersion = TextVersion;
        _layoutSize = size;
        _layoutAlignment = Alignment;
        _layoutWrap = WordWrap;
        _layoutAutoSize = AutoSize;
        _layoutMin = MinFontSize;
        _layoutMax = MaxFontSize;
        _layoutMetrics = metrics;
        _layoutScale = AutoSize ? FitScale(size, metrics) : 1f;
        BuildLines(size.X, WordWrap, _layoutScale, metrics);
        PlaceGlyphs(RectTransform.Rect, metrics);
    }

    private float FitScale(Vector2 size, IFontMetrics metrics)
    {
        var min = MathF.Max(1f, MathF.Min(MinFontSize, MaxFontSize));
        var max = MathF.Max(min, MaxFontSize);
        if (Fits(size, max / _fontSize, metrics))
        {
            return max / _fontSize;
        }

        // Binary search on the font size; a dozen halvings is finer than a pixel.
        var low = min;
        var high = max;
        for (var i = 0; i < 12; i++)
        {
            var mid = (low + high) * 0.5f;
            if (Fits(size, mid / _fontSize, metrics))
            {
                low = mid;
            }
            else
            {
                high = mid;
            }
        }

        return low / _fontSize;
    }

    private bool Fits(Vector2 size, float scale, IFontMetrics metrics)
    {
        BuildLines(size.X, WordWrap, scale, metrics);
        var height = 0f;
        foreach (var line in _lines)
        {
            if (line.Width > size.X + 0.01f)
            {
                return false;
            }

            height += line.Height;
        }

        return height <= size.Y + 0.01f;
    }

    private void BuildLines(float maxWidth, bool wrap, float scale, IFontMetrics metrics)
    {
        _lines.Clear();
        _glyphs.Clear();
        var lineStart = 0;
        var width = 0f;
        var lastSpace = -1;
        var i = 0;
        while (i < _chars.Count)
        {
            var ch = _chars[i];
            if (ch.Code == '\n')
            {
                AddLine(lineStart, i, scale, metrics);
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                i++;
                continue;
            }

            var advance = metrics.Advance(ch.Code, ch.Size * scale, ch.Bold);
            if (wrap && width + advance > maxWidth && i > lineStart && ch.Code != ' ')
            {
                if (lastSpace >= lineStart)
                {
                    AddLine(lineStart, lastSpace, scale, metrics);
                    lineStart = lastSpace + 1;
                }
                else
                {
                    AddLine(lineStart, i, scale, metrics);
                    lineStart = i;
                }

                width = Measure(lineStart, i, scale, metrics);
                lastSpace = -1;
                continue;
            }

            if (ch.Code == ' ')
            {
                lastSpace = i;
            }

            width += advance;
            i++;
        }

        AddLine(lineStart, _chars.Count, scale, metrics);
    }

    private float Measure(int start, int end, float scale, IFontMetrics metrics)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            var ch = _chars[i];
            width += metrics.Advance(ch.Code, ch.Size * scale, ch.Bold);
        }

        return width;
    }

    private void AddLine(int start, int end, float scale, IFontMetrics metrics)
    {
        // Trailing spaces take no room when aligning.
        var visibleEnd = end;
        while (visibleEnd > start && _chars[visibleEnd - 1].Code == ' ')
        {
            visibleEnd--;
        }

        var maxSize = 0f;
        for (var i = start; i < end; i++)
        {
            maxSize = MathF.Max(maxSize, _chars[i].Size * scale);
        }

        if (maxSize <= 0f)
        {
            maxSize = _fontSize * scale;
        }

        _lines.Add(new Line(start, end, Measure(start, visibleEnd, scale, metrics), metrics.LineHeight(maxSize), maxSize, scale));
    }

    private void PlaceGlyphs(Rect rect, IFontMetrics metrics)
    {
        _glyphs.Clear();
        var (horizontal, vertical) = Factors(Alignment);
        var total = 0f;
        foreach (var line in _lines)
        {
            total += line.Height;
        }

        var top = rect.YMax - (rect.Height - total) * vertical;
        foreach (var line in _lines)
        {
            var x = rect.XMin + (rect.Width - line.Width) * horizontal;
            for (var i = line.Start; i < line.End; i++)
            {
                var ch = _chars[i];
                var size = ch.Size * line.Scale;
                var advance = metrics.Advance(ch.Code, size, ch.Bold);

                // Smaller characters sit on the line's baseline rather than at its top.
                var glyphTop = top - (line.MaxSize - size) * 0.8f;
                _glyphs.Add(new PlacedGlyph(i, x, glyphTop, advance, size));
                x += advance;
            }

            top -= line.Height;
        }
    }

    private static (float Horizontal, float Vertical) Factors(BoxAlignment alignment) => alignment switch
    {
        BoxAlignment.TopLeft => (0f, 0f),
        BoxAlignment.Top => (0.5f, 0f),
        BoxAlignment.TopRight => (1f, 0f),
        BoxAlignment.Left => (0f, 0.5f),
        BoxAlignment.Center => (0.5f, 0.5f),
        BoxAlignment.Right => (1f, 0.5f),
        BoxAlignment.BottomLeft => (0f, 1f),
        BoxAlignment.Bottom => (0.5f, 1f),
        _ => (1f, 1f),
    };

    /// <summary>Number of laid-out lines.</summary>
    internal int LineCount
    {
        get
        {
            EnsureLayout(Metrics());
            return _lines.Count;
        }
    }

    private record struct CharState(bool HasColor, Color Color, Vector3 Offset, Vector3 Rotation, Vector3 Scale)
    {
        public static CharState Default => new(false, Color.White, Vector3.Zero, Vector3.Zero, Vector3.One);
    }

    private readonly record struct PlacedGlyph(int Index, float X, float Top, float Advance, float Size);

    private readonly record struct Line(int Start, int End, float Width, float Height, float MaxSize, float Scale);
}
