/*
 * Exercises the world canvas that shows floating damage numbers and flies dropped resource icons
 * to the HUD. Each test builds a fixture, spawns through the canvas, steps time in eighths of a
 * second and then checks the canvas counters, the pooled objects and the session resources. The
 * expected moments follow from the durations and linear eases the fixture sets, so changing those
 * means reworking the times here.
 */
using System.Numerics;
using Engine.Mathematics;
using Entities;
using GameResourceSystem.Data;
using UI.WorldUI;

namespace Game.Tests.UI.WorldUI;

public sealed class LevelWorldCanvasTests
{
    /// <summary>
    /// Only damage and the critical flag vary between the tests; the two vectors are fixed filler.
    /// </summary>
    private static DamageData Hit(float damage, bool critical = false) => new(damage, critical, Vector3.Zero, Vector3.UnitX);

    /// <summary>
    /// Counts what is really shown in the scene, as a check on the canvas's own counter. Inactive
    /// children are skipped, so numbers that have gone back to the pool do not count.
    /// </summary>
    private static List<WorldCanvasText> LiveTexts(WorldCanvasFixture fixture)
    {
        var texts = new List<WorldCanvasText>();
        foreach (var child in fixture.Canvas._textHolder!.Children)
        {
            if (child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<WorldCanvasText>() is { } text)
            {
                texts.Add(text);
            }
        }

        return texts;
    }

    /// <summary>
    /// 25 requests leave 21 alive, so a spawn is still accepted at 20 live numbers and refused at
    /// 21. The last spawn shows that finished numbers free their places.
    /// </summary>
    [Fact]
    public void One_number_more_than_the_cap_is_alive_and_numbers_come_back_when_one_ends()
    {
        var fixture = new WorldCanvasFixture();
        for (var i = 0; i < 25; i++)
        {
            fixture.Canvas.SpawnDamageText(Hit(10), Vector3.Zero, EntityTeam.Attacker, 0f);
        }

        Assert.Equal(21, fixture.Canvas.LiveDamageTexts);
        Assert.Equal(21, LiveTexts(fixture).Count);

        // With the fixture's timings, fading starts at 0.5 s and takes 0.5 s, so normal numbers
        // end at 1 s.
        fixture.Seconds(1f);
        Assert.Equal(0, fixture.Canvas.LiveDamageTexts);
        Assert.Empty(LiveTexts(fixture));

        fixture.Canvas.SpawnDamageText(Hit(10), Vector3.Zero, EntityTeam.Attacker, 0f);
        Assert.Equal(1, fixture.Canvas.LiveDamageTexts);
    }

    /// <summary>
    /// A critical hit takes its colour whichever team is passed; the team decides only for normal
    /// hits.
    /// </summary>
    [Theory]
    [InlineData(30f, false, EntityTeam.Attacker, "30", "default")]
    [InlineData(12.5f, false, EntityTeam.Defender, "12.5", "defender")]
    [InlineData(7f, true, EntityTeam.Attacker, "7", "crit")]
    [InlineData(7f, true, EntityTeam.Defender, "7", "crit")]
    public void A_number_shows_the_damage_in_the_colour_of_the_hit(float damage, bool critical, EntityTeam team, string shown, string colour)
    {
        var fixture = new WorldCanvasFixture();
        fixture.Canvas._critTextColor = new Color(1f, 1f, 0f);
        fixture.Canvas._defaultTextColor = new Color(1f, 1f, 1f);
        fixture.Canvas._defenderTextColor = new Color(1f, 0f, 0f);
        fixture.Canvas.SpawnDamageText(Hit(damage, critical), new Vector3(2f, 1f, 0f), team, 0.5f);

        var text = Assert.Single(LiveTexts(fixture));
        Assert.Equal(shown, text.Text!.Text);
        var expected = colour switch
        {
            "crit" => fixture.Canvas._critTextColor,
            "defender" => fixture.Canvas._defenderTextColor,
            _ => fixture.Canvas._defaultTextColor,
        };
        Assert.Equal(expected with { A = 1f }, text.Text.Color);
        // The height is the spawn point's 1 plus the 0.5 passed as the last argument. No frame has
        // run yet, so drift has not moved the number.
        Assert.Equal(1.5f, text.Transform.Position.Y, 3);
    }

    /// <summary>
    /// A normal number ends at 1 s, a critical one at 1.5 s: it is still there after 1.25 s and
    /// gone a quarter of a second later.
    /// </summary>
    [Fact]
    public void A_critical_number_grows_and_lives_half_as_long_again()
    {
        var fixture = new WorldCanvasFixture();
        fixture.Canvas.SpawnDamageText(Hit(5, true), Vector3.Zero, EntityTeam.Attacker, 0f);
        var text = Assert.Single(LiveTexts(fixture));

        fixture.Seconds(1.25f);
        Assert.Equal(1, fixture.Canvas.LiveDamageTexts);
        Assert.True(text.Transform.LocalScale.X > 1.3f);

        fixture.Seconds(0.25f);
        Assert.Equal(0, fixture.Canvas.LiveDamageTexts);
    }

    [Fact]
    public void Each_number_drifts_to_the_next_of_fifty_offsets_drawn_once()
    {
        var fixture = new WorldCanvasFixture();
        Assert.Equal(DamageTextAnim.OffsetCount, fixture.Anim.MovePositions.Count);
        fixture.Canvas.SpawnDamageText(Hit(1), Vector3.Zero, EntityTeam.Attacker, 0f);
        fixture.Canvas.SpawnDamageText(Hit(1), Vector3.Zero, EntityTeam.Attacker, 0f);
        var texts = LiveTexts(fixture);
        // Stops one frame short of the 1 s move, while the numbers are still live. The linear ease
        // puts each at 0.875 of its offset, and the first two numbers use the first two offsets in
        // spawn order.
        fixture.Seconds(0.875f);
        for (var i = 0; i < 2; i++)
        {
            var offset = fixture.Anim.MovePositions[i];
            var position = texts[i].Transform.LocalPosition;
            Assert.InRange(position.X, offset.X * 0.875f - 0.02f, offset.X * 0.875f + 0.02f);
            Assert.InRange(position.Y, offset.Y * 0.875f - 0.02f, offset.Y * 0.875f + 0.02f);
        }
    }

    /// <summary>
    /// Five icons is the ceiling, and the credit follows the icons rather than the request: 8 gives
    /// 5 coins. Zero and negative counts start nothing.
    /// </summary>
    [Theory]
    [InlineData(8, 5)]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    public void A_drop_shows_and_credits_the_capped_count_when_its_last_icon_lands(int count, int expected)
    {
        var fixture = new WorldCanvasFixture();
        fixture.Canvas.DropResourceUI(GameResourceId.Coin, new Vector3(1f, 1f, 0f), count);
        Assert.Equal(expected, fixture.Canvas.FlyingIcons);
        Assert.Equal(0, fixture.Coins);

        // The icons are still on their way at 0.375 s, so nothing may be credited yet. By 0.875 s
        // all have landed, and two more seconds must not add a second credit.
        fixture.Seconds(0.375f);
        Assert.Equal(0, fixture.Coins);

        fixture.Seconds(0.5f);
        Assert.Equal(0, fixture.Canvas.FlyingIcons);
        Assert.Equal(expected, fixture.Coins);

        fixture.Seconds(2f);
        Assert.Equal(expected, fixture.Coins);
    }

    [Fact]
    public void Drops_in_flight_are_credited_at_the_level_end_exactly_once()
    {
        var fixture = new WorldCanvasFixture();
        fixture.Canvas.DropResourceUI(GameResourceId.Coin, Vector3.Zero, 8);
        fixture.Canvas.DropResourceUI(GameResourceId.Coin, Vector3.Zero, 2);
        fixture.Canvas.DropResourceUI(GameResourceId.Mana, Vector3.Zero, 4);
        fixture.Seconds(0.25f);

        fixture.Canvas.ForceCompleteAllDrops();
        Assert.Equal(0, fixture.Canvas.FlyingIcons);
        // The drop of 8 is cut to 5 and the drop of 2 stays whole, which makes 7. Mana is credited
        // apart from coins.
        Assert.Equal(7, fixture.Coins);
        Assert.Equal(4, fixture.Resources.GetSessionResource(GameResourceId.Mana).Count.Value);

        // Neither the time left on the interrupted flights nor a second forced completion may
        // credit again.
        fixture.Seconds(2f);
        fixture.Canvas.ForceCompleteAllDrops();
        Assert.Equal(7, fixture.Coins);
        Assert.Equal(4, fixture.Resources.GetSessionResource(GameResourceId.Mana).Count.Value);
    }

    [Fact]
    public void Icons_fly_from_the_drop_to_the_point_under_the_HUD_coin_counter()
    {
        var fixture = new WorldCanvasFixture();
        var hud = new Engine.Scenes.SceneObject(fixture.Loop, "Hud");
        hud.AddComponent<Engine.UI.Canvas>();
        var counter = new Engine.Scenes.SceneObject(fixture.Loop, "Coins");
        counter.Transform.SetParent(hud.Transform, false);
        counter.AddComponent<Engine.UI.RectTransform>();
        fixture.Battle._coinUI = counter.AddComponent<global::UI.SessionGameResourceUI>();
        counter.Transform.Position = new Vector3(100f, 900f, 0f);
        // The camera stands at z = -10, so a depth of 10 places the point on the z = 0 plane.
        var expected = fixture.Camera.ScreenToWorldPoint(new Vector3(100f, 900f, 10f));

        fixture.Canvas.DropResourceUI(GameResourceId.Coin, new Vector3(2f, -3f, 0f), 1);
        // The icon is fetched before time runs, because landing returns it to the pool.
        var icon = fixture.Canvas._cameraFollowHolder!.Children[0];
        fixture.Seconds(1f);
        Assert.Equal(expected.X, icon.Position.X, 3);
        Assert.Equal(expected.Y, icon.Position.Y, 3);
        Assert.Equal(1, fixture.Coins);
    }

    [Fact]
    public void Icons_go_back_to_the_pool_and_serve_the_next_drop()
    {
        var fixture = new WorldCanvasFixture();
        fixture.Canvas.DropResourceUI(GameResourceId.Coin, Vector3.Zero, 5);
        fixture.Seconds(1f);
        Assert.True(fixture.Pools.HasItemsToSpawn(fixture.Canvas._dropResourceUIPrefab!));

        // The pool already holds returned icons here, so this drop can reuse them; the total of 10
        // shows that they fly and credit again.
        fixture.Canvas.DropResourceUI(GameResourceId.Coin, Vector3.Zero, 5);
        fixture.Seconds(1f);
        Assert.Equal(10, fixture.Coins);
    }
}
