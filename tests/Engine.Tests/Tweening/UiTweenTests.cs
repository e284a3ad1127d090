/*
 * Checks that the tween shortcuts for UI components write the right property and finish on the
 * exact target value. One test runs many shortcuts side by side on a single panel, the other
 * staggers per-character label tweens inside a sequence. Both step the fixture by 0.125 s per
 * frame.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public sealed class UiTweenTests
{
    [Fact]
    public void Rect_transform_group_image_and_graphic_shortcuts_reach_their_targets()
    {
        using var f = new TweenFixture();
        var panel = f.Object("panel");
        var rect = panel.AddComponent<RectTransform>();
        rect.AnchoredPosition = new Vector2(10f, 20f);
        var group = panel.AddComponent<CanvasGroup>();
        var image = panel.AddComponent<Image>();
        image.Color = Color.Red;
        // The X and Y tweens run together on one vector, so each may write only its own axis or
        // the other's progress would be lost.
        rect.AnchorPosXTo(50f, 0.5f);
        rect.AnchorPosYTo(-20f, 0.5f);
        rect.SizeTo(new Vector2(300f, 40f), 0.5f);
        rect.AnchorMinTo(new Vector2(0.5f, 0f), 0.5f);
        rect.AnchorMaxTo(new Vector2(1f, 1f), 0.5f);
        group.FadeTo(0f, 0.5f).SetUnscaledTime();
        image.FadeTo(0.5f, 0.5f);
        image.FillTo(0.25f, 0.5f);
        // At half scale two frames give the scaled tweens 0.125 s, but the unscaled fade gets 0.25
        // s of its 0.5 s, hence alpha 0.5.
        f.Loop.Time.TimeScale = 0.5f;
        f.Frames(2);
        Assert.Equal(0.5f, group.Alpha, 4);
        f.Loop.Time.TimeScale = 1f;
        f.Frames(6);
        Assert.Equal(new Vector2(50f, -20f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(300f, 40f), rect.SizeDelta);
        Assert.Equal(new Vector2(0.5f, 0f), rect.AnchorMin);
        Assert.Equal(Vector2.One, rect.AnchorMax);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(Color.Red.WithAlpha(0.5f), image.Color);
        Assert.Equal(0.25f, image.FillAmount);

        image.ColorTo(Color.Blue, 0.25f);
        rect.AnchorPosTo(Vector2.Zero, 0.25f);
        f.Frames(2);
        Assert.Equal(Color.Blue, image.Color);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }

    [Fact]
    public void Per_character_tweens_stagger_inside_a_sequence()
    {
        using var f = new TweenFixture();
        var title = f.Object("title");
        title.AddComponent<RectTransform>();
        var label = title.AddComponent<Label>();
        label.Text = "abc";
        var sequence = f.Tweens.Sequence();
        for (var i = 0; i < label.CharacterCount; i++)
        {
            label.SetCharAlpha(i, 0f);
            // Character i is animated from i * 0.25 to (i + 1) * 0.25 seconds. After two frames
            // the first is done and the second is just starting; a third frame puts the second at
            // 0.5.
            sequence.Insert(i * 0.25f, label.CharAlphaTo(i, 1f, 0.25f));
            sequence.Insert(i * 0.25f, label.CharOffsetTo(i, new Vector3(0f, 20f, 0f), 0.25f));
        }

        f.Frames(2);
        Assert.Equal(1f, label.GetCharAlpha(0));
        Assert.Equal(0f, label.GetCharAlpha(1));
        Assert.Equal(new Vector3(0f, 20f, 0f), label.GetCharOffset(0));
        f.Frames(1);
        Assert.Equal(0.5f, label.GetCharAlpha(1), 4);
        Assert.Equal(0f, label.GetCharAlpha(2));
        // This tween stands outside the sequence and changes the third character before its own
        // fade begins at 0.5 s.
        label.CharColorTo(2, Color.Green, 0f);
        // Seven frames in total make 0.875 s, past the sequence's end at 0.75 s.
        f.Frames(4);
        Assert.Equal(Color.Green, label.GetCharColor(2));
        Assert.Equal(1f, label.GetCharAlpha(1));
        Assert.False(sequence.IsAlive);
    }
}
