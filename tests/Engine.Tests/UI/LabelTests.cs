/*
 * Checks how a label turns text into glyphs: rich text tags, per-character overrides, wrapping and
 * sizing, and numbers. Tests put a label on the fixture's canvas, paint into a recorder and
 * compare the glyphs with what the label's getters report. Glyph metrics are fixed, so widths and
 * positions can be worked out by hand. The last test measures allocation and therefore reuses one
 * recorder instead of the Paint helper, which creates a new one per call.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LabelTests
{
    [Fact]
    public void Rich_text_tags_colour_and_size_characters_and_are_not_counted()
    {
        using var ui = new UiFixture();
        var label = UiFixture.Element("label", ui.Canvas.Transform, new Vector2(1000, 200)).SceneObject.AddComponent<Label>();
        label.Color = Color.White with { A = 0.5f };
        label.FontSize = 40;
        // The unknown colour is not taken as a tag and stays as text. That makes 5 letters, the 12
        // characters of the tag and the f, 18 in all.
        label.Text = "a<color=#FF0000>bc</color><size=20>d</size><b>e</b><color=nope>f";

        Assert.Equal("abcde<color=nope>f", label.PlainText);
        Assert.Equal(18, label.CharacterCount);
        Assert.Equal(Color.White with { A = 0.5f }, label.GetCharColor(0));
        // A colour tag replaces red, green and blue, but the alpha of 0.5 still comes from the
        // label.
        Assert.Equal(new Color(1, 0, 0, 0.5f), label.GetCharColor(1));
        Assert.Equal(new Color(1, 0, 0, 0.5f), label.GetCharColor(2));

        var painter = new RecordingPainter();
        ui.Ui.Paint(painter);
        var glyphs = painter.Glyphs;
        Assert.Equal('b', glyphs[1].Codepoint);
        Assert.Equal(40f, glyphs[1].Size, 3);
        Assert.Equal(20f, glyphs[3].Size, 3);
        Assert.True(glyphs[4].Bold);
        Assert.False(glyphs[0].Bold);
    }

    [Fact]
    public void Per_character_alpha_and_offset_show_in_the_painted_glyphs_and_reset_with_new_text()
    {
        using var ui = new UiFixture();
        var label = UiFixture.Element("label", ui.Canvas.Transform, new Vector2(1000, 200)).SceneObject.AddComponent<Label>();
        label.Text = "<color=#00FF00>ok</color>";
        // Taken before any override, this is the position the offset is measured against.
        var before = Paint(ui)[1].Position;

        label.SetCharAlpha(0, 0f);
        label.SetCharOffset(1, new Vector3(0, 20, 0));
        var glyphs = Paint(ui);

        // A character with zero alpha yields no glyph, so k moves to index 0 in the painted list
        // while keeping character index 1 in the label.
        Assert.Single(glyphs);
        Assert.Equal('k', glyphs[0].Codepoint);
        Assert.Equal(new Color(0, 1, 0), glyphs[0].Color);
        Assert.Equal(before + new Vector2(0, 20), glyphs[0].Position);
        Assert.Equal(0f, label.GetCharAlpha(0));

        var version = label.TextVersion;
        label.Text = "new";
        Assert.NotEqual(version, label.TextVersion);
        Assert.Equal(1f, label.GetCharAlpha(0));
        Assert.Equal(Vector3.Zero, label.GetCharOffset(1));
        // An index past the end returns the label's own colour instead of throwing.
        Assert.Equal(label.Color, label.GetCharColor(99));
    }

    [Fact]
    public void Wrapping_alignment_and_shrink_to_fit_use_the_font_metrics()
    {
        using var ui = new UiFixture();

        // Fixed metrics: every character is half the size wide, lines are 1.2 sizes tall.
        var label = UiFixture.Element("label", ui.Canvas.Transform, new Vector2(80, 200)).SceneObject.AddComponent<Label>();
        label.FontSize = 20;
        // At size 20 a character is 10 wide. Two words with their space need 90, more than the 80
        // available, so each word gets its own line. Preferred width ignores wrapping, 14 * 10 =
        // 140; height is 3 * 24 = 72.
        label.Text = "aaaa bbbb cccc";
        Assert.Equal(3, label.LineCount);
        Assert.Equal(140f, label.PreferredWidth, 3);
        Assert.Equal(72f, label.PreferredHeight, 3);

        label.Alignment = BoxAlignment.Right;
        var glyphs = Paint(ui);
        // The 80-wide box is centred on 540 and ends at 580, so the last glyph starts at 570.
        var rightEdge = 540 + 40;
        Assert.Equal(rightEdge - 10, glyphs[^1].Position.X, 3);

        label.WordWrap = false;
        label.AutoSize = true;
        label.MaxFontSize = 40;
        // On one line, 14 characters of half the size must fit in 80, which gives about 11.4, well
        // below the maximum of 40.
        Assert.Equal(80f / 14f / 0.5f, label.EffectiveFontSize, 1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-42)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void A_number_paints_and_reads_back_as_its_invariant_digits_and_survives_a_clone(int value)
    {
        using var ui = new UiFixture();
        var label = UiFixture.Element("label", ui.Canvas.Transform, new Vector2(1000, 200)).SceneObject.AddComponent<Label>();
        label.Text = "old";
        var version = label.TextVersion;

        label.SetNumber(value);
        var expected = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected, label.Text);
        Assert.NotEqual(version, label.TextVersion);
        Assert.Equal(expected, new string(Paint(ui).Select(g => (char)g.Codepoint).ToArray()));

        // The clone must carry the number's digits, not the string set before it.
        var copy = Engine.Scenes.SceneObject.Instantiate(label.SceneObject, ui.Canvas.Transform).GetComponent<Label>()!;
        Assert.Equal(expected, copy.Text);
        Assert.Equal(expected, copy.PlainText);

        // This is the same string as before the number, so a setter that compared it with a stale
        // copy would skip the change.
        label.Text = "old";
        Assert.Equal("old", label.Text);
        Assert.Equal(3, label.CharacterCount);
    }

    [Fact]
    public void A_changing_number_makes_no_garbage_once_warm()
    {
        using var ui = new UiFixture();
        var label = UiFixture.Element("label", ui.Canvas.Transform, new Vector2(1000, 200)).SceneObject.AddComponent<Label>();
        var painter = new RecordingPainter();
        // The warm-up lets buffers and the glyph list grow; clearing a list keeps its capacity.
        for (var i = 0; i < 20; i++)
        {
            label.SetNumber(100 + i);
            painter.Glyphs.Clear();
            ui.Ui.Paint(painter);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            // The values run from 900 to 1099, so the step from three to four digits is also held
            // to zero allocation.
            label.SetNumber(900 + i);
            painter.Glyphs.Clear();
            ui.Ui.Paint(painter);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static List<UiGlyph> Paint(UiFixture ui)
    {
        var painter = new RecordingPainter();
        ui.Ui.Paint(painter);
        return painter.Glyphs;
    }
}
