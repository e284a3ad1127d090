/*
 * Exercises the grid and stripe fader animations on a bare loop: how many parts they build, in
 * which order the parts start, and when the callbacks run. Grid and Stripes wire an animation on
 * an inactive object and activate it last, because the parts are built from fields that must be
 * set by then. The loop and log capture are fields, and xUnit makes a new instance for each case,
 * so screen size and warnings don't carry over. Time moves only when a test ticks the loop by
 * Delta.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Time;
using Engine.UI;
using Game.Content;
using Korvex.SceneFader;

namespace Game.Tests.Shell.SceneFader;

public sealed class GridFaderTests : IDisposable
{
    private const float Delta = 1f / 60f;
    private readonly EngineLoop _loop = new();
    private readonly LogCapture _logs = new();

    public void Dispose() => _logs.Dispose();

    /// <summary>
    /// Counts from the construction of the test class, so a warning logged while a helper builds
    /// the animation is included.
    /// </summary>
    private int Warnings => _logs.Count(LogLevel.Warning);

    /// <summary>A grid fader on a window of the given size; its cell templates start transparent.</summary>
    private T Grid<T>(int width, int height, float cellSize, float perIterationCoef, int templates)
        where T : FaderSquareGridAnimation, new()
    {
        // The window size decides the cell count, so it is set before the grid is activated.
        _loop.Screen.SetSize(width, height);
        var canvas = new SceneObject(_loop, "Canvas");
        canvas.AddComponent<Canvas>();
        var owner = new SceneObject(_loop, "Grid");
        owner.SetActive(false);
        owner.AddComponent<RectTransform>().SetParent(canvas.Transform, false);
        var animation = owner.AddComponent<T>();
        var rows = new SceneObject(_loop, "Rows");
        rows.AddComponent<RectTransform>().SetParent(owner.Transform, false);
        rows.AddComponent<VerticalLayoutGroup>();
        animation.partParrent = rows.Transform;
        var rowTemplate = SceneObject.CreateTemplate("Row");
        rowTemplate.AddComponent<RectTransform>();
        animation.verticalPartPrefab = rowTemplate.AddComponent<HorizontalLayoutGroup>();
        for (var i = 0; i < templates; i++)
        {
            var cell = SceneObject.CreateTemplate("Cell" + i);
            cell.AddComponent<RectTransform>();
            animation.horizontalPartPrefabs.Add(cell.AddComponent<Image>());
            // With clear templates, an alpha above 0 shows that a cell's fade has begun.
            animation.horizontalPartPrefabs[i].Color = Color.Clear;
        }

        animation.partCountCoef = cellSize;
        animation.partsPerIterationCoef = perIterationCoef;
        owner.SetActive(true);
        return animation;
    }

    /// <summary>
    /// Needs no canvas or screen size, since the number of stripes is given directly. The 0.5 s
    /// animation time is what the timing checks below rely on.
    /// </summary>
    private FaderWaveAnimation Stripes(float count, int templates)
    {
        var owner = new SceneObject(_loop, "Wave");
        owner.SetActive(false);
        var animation = owner.AddComponent<FaderWaveAnimation>();
        var parent = new SceneObject(_loop, "Stripes");
        parent.Transform.SetParent(owner.Transform, false);
        animation.waveParrent = parent.AddComponent<VerticalLayoutGroup>();
        for (var i = 0; i < templates; i++)
        {
            var stripe = SceneObject.CreateTemplate("Stripe" + i);
            stripe.AddComponent<RectTransform>();
            animation.wavePrefabs.Add(stripe.AddComponent<Image>());
        }

        animation.waveCount = count;
        animation.animationTime = 0.5f;
        owner.SetActive(true);
        return animation;
    }

    /// <summary>Runs <paramref name="action"/> inside the next frame's update, as game code would.</summary>
    private void InNextFrame(Action action)
    {
        // Each call adds its own hook, which fires once in this tick and then stays idle.
        var hook = new SceneObject(_loop, "Hook").AddComponent<FrameHook>();
        hook.Action = action;
        _loop.Tick(Delta);
    }

    /// <summary>
    /// Ten cells at 3 per frame start as 1, 4, 7, 10; the last batch is full, so the end is noticed
    /// one frame later, in frame 5. With nine cells the last batch has only 2 of 3, so the callback
    /// comes in that same frame 4. A per-frame count of 0 starts all the remaining cells together
    /// in frame 2.
    /// </summary>
    [Theory]
    [InlineData(10, 3, new[] { 1, 4, 7, 10, 10 }, 5)]
    [InlineData(9, 3, new[] { 1, 4, 7, 9 }, 4)]
    [InlineData(5, 0, new[] { 1, 5 }, 2)]
    public void Wave_square_starts_one_cell_then_a_batch_per_frame_and_calls_back_after_the_last(int cells, int perIteration, int[] startedByFrame, int callbackFrame)
    {
        // One row of one-pixel cells: the per-iteration count is the coefficient itself.
        var animation = Grid<FaderWaveSquareAnimation>(cells, 1, 1f, perIteration, 1);
        Assert.Equal((cells, perIteration), (animation.Parts.Count, animation.PartsPerIteration));
        var calledInFrame = 0;
        var frame = 1;
        var started = new List<int>();
        InNextFrame(() => animation.Show(() => calledInFrame = frame));
        started.Add(animation.Parts.Count(c => c.Color.A > 0f));
        // The limit of 10 frames turns a missing callback into a failed assert instead of an
        // endless loop.
        while (calledInFrame == 0 && frame < 10)
        {
            // Counted up before the tick, so that a callback inside the tick records the frame it
            // runs in; the Show frame is 1.
            frame++;
            _loop.Tick(Delta);
            started.Add(animation.Parts.Count(c => c.Color.A > 0f));
        }

        Assert.Equal(callbackFrame, calledInFrame);
        Assert.Equal(startedByFrame, started);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void A_1080_by_1920_window_with_120_pixel_cells_gives_9_by_16_cells_alternating_templates_row_by_row(int templates)
    {
        var animation = Grid<FaderWaveSquareAnimation>(1080, 1920, 120f, 0.5f, templates);

        Assert.Equal(144, animation.Parts.Count);
        // 8 is 16 rows times the coefficient 0.5, just as one row times 3 gives 3 in the wave test
        // above.
        Assert.Equal(8, animation.PartsPerIteration);
        var rows = animation.partParrent!.Children;
        Assert.Equal(16, rows.Count);
        for (var r = 0; r < rows.Count; r++)
        {
            Assert.Equal(9, rows[r].Children.Count);
            for (var c = 0; c < 9; c++)
            {
                // Two templates make a checkerboard: row 0 begins with (0 + 1) % 2 = 1, so Cell1,
                // and row 1 with (0 + 0) % 2 = 0, so Cell0. A single template leaves only Cell0.
                var expected = templates == 1 ? 0 : (c + (r % 2 == 0 ? 1 : 0)) % 2;
                Assert.Equal("Cell" + expected + "(Clone)", rows[r].Children[c].SceneObject.Name);
                // Parts runs row by row, so row 2, column 3 is at index 2 * 9 + 3 = 21. Wave and
                // shuffle orders start from this sequence.
                Assert.Same(rows[r].Children[c].SceneObject.GetComponent<Image>(), animation.Parts[r * 9 + c]);
            }
        }
    }

    [Fact]
    public void The_game_grid_lays_out_120_unit_cells_over_the_whole_reference_screen()
    {
        using var fixture = new FaderFixture(FaderAnimationKind.WaveSquare);
        var animation = fixture.Animation<FaderWaveSquareAnimation>();
        // The cells get their sizes from layout, so one frame runs before the rects are read.
        fixture.Loop.Tick(Delta);

        Assert.Equal(144, animation.Parts.Count);
        Assert.All(animation.Parts, cell => Assert.Equal(new Vector2(120f, 120f), cell.RectTransform.Size));
        Assert.All(animation.Parts, cell => Assert.Equal(1f, cell.Color.A));
    }

    /// <summary>
    /// Zero, negative, NaN and infinite sizes give no usable cell count. A size of 0.01 would ask
    /// for 108000 by 192000 cells, and with no templates there is nothing to clone.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(-30f, 2)]
    [InlineData(float.NaN, 2)]
    [InlineData(float.PositiveInfinity, 2)]
    [InlineData(0.01f, 2)]
    [InlineData(120f, 0)]
    public void A_cell_size_of_zero_or_no_templates_builds_no_grid_logs_it_and_the_fades_still_call_back(float cellSize, int templates)
    {
        var animation = Grid<FaderRandomSquareAnimation>(1080, 1920, cellSize, 0.5f, templates);

        Assert.Empty(animation.Parts);
        Assert.Equal(1, Warnings);
        var covered = false;
        animation.Show(() => covered = true);
        // No frame has run since Show, so an empty grid calls back within the call itself and a
        // waiting load is not held up.
        Assert.True(covered);
        var revealed = false;
        animation.Hide(() => revealed = true);
        Assert.True(revealed);
    }

    [Fact]
    public void Random_square_fades_every_cell_in_a_shuffled_order()
    {
        var animation = Grid<FaderRandomSquareAnimation>(1080, 1920, 120f, 0.5f, 2);
        // The copy keeps the creation order, because Show reorders Parts itself.
        var created = animation.Parts.ToList();
        var covered = false;
        animation.Show(() => covered = true);
        Assert.True(_loop.RunUntil(() => covered, 60, Delta));
        // The callback comes once the last cells have started, so a few more frames let their
        // fades reach full alpha.
        _loop.RunFrames(10, Delta);

        // With 144 cells, a shuffle that happens to give the creation order back is too unlikely
        // to matter.
        Assert.NotEqual(created, animation.Parts);
        Assert.Equal(created.ToHashSet(), animation.Parts.ToHashSet());
        Assert.All(animation.Parts, c => Assert.Equal(1f, c.Color.A));
    }

    [Fact]
    public void Wave_order_is_nearest_first_and_keeps_the_previous_order_between_equal_distances()
    {
        var animation = Grid<FaderWaveSquareAnimation>(3, 1, 1f, 1f, 1);
        var cells = animation.Parts.ToList();
        // The distances from zero are 5, 2 and 2. Cells 1 and 2 tie and keep their list order, and
        // cell 0 comes last. No frame runs in between, so layout cannot move the cells back.
        cells[0].Transform.Position = new Vector3(5f, 0f, 0f);
        cells[1].Transform.Position = new Vector3(-2f, 0f, 0f);
        cells[2].Transform.Position = new Vector3(0f, 2f, 0f);

        var order = FaderWaveSquareAnimation.OrderByDistance(cells, Vector2.Zero);

        Assert.Equal(new[] { cells[1], cells[2], cells[0] }, order);
    }

    /// <summary>
    /// A count of 2.5 makes 3 stripes. The fill side alternates with the template, not the stripe:
    /// two templates give 1, 0, 1 and one template gives 1 throughout. A count of 0 is valid, so it
    /// builds nothing and logs no warning.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2, new[] { 1, 0, 1 })]
    [InlineData(3f, 1, new[] { 1, 1, 1 })]
    [InlineData(0f, 2, new int[0])]
    public void Wave_builds_the_stripe_count_rounded_up_filling_from_alternate_sides(float count, int templates, int[] origins)
    {
        var animation = Stripes(count, templates);

        Assert.Equal(origins, animation.Parts.Select(p => p.FillOrigin));
        Assert.All(animation.Parts, p => Assert.Equal((ImageType.Filled, FillMethod.Horizontal), (p.Type, p.FillMethod)));
        Assert.Equal(0, Warnings);
    }

    [Theory]
    [InlineData(float.NaN, 2)]
    [InlineData(5000f, 2)]
    [InlineData(3f, 0)]
    public void Wave_refuses_a_runaway_count_or_missing_templates_and_still_waits_out_its_time(float count, int templates)
    {
        var animation = Stripes(count, templates);
        Assert.Empty(animation.Parts);
        Assert.Equal(1, Warnings);

        var covered = false;
        animation.Show(() => covered = true);
        var start = _loop.Time.Time;
        Assert.True(_loop.RunUntil(() => covered, 60, Delta));
        // Unlike the empty grid, an empty wave calls back only after its 0.5 s; the tolerance of
        // 0.05 s is three frames.
        Assert.Equal(0.5f, _loop.Time.Time - start, 0.05f);
    }

    [Fact]
    public void Wave_fills_every_stripe_to_cover_and_empties_it_to_uncover_in_its_animation_time()
    {
        var animation = Stripes(4f, 2);
        // Emptied first, so that Show has the full way from 0 to 1 to play.
        animation.HideImmediately();
        Assert.All(animation.Parts, p => Assert.Equal(0f, p.FillAmount));
        var covered = false;
        animation.Show(() => covered = true);
        // 15 frames of 1/60 s are 0.25 s, half of the animation time, hence a fill of about 0.5.
        _loop.RunFrames(15, Delta);
        Assert.All(animation.Parts, p => Assert.Equal(0.5f, p.FillAmount, 0.05f));
        Assert.True(_loop.RunUntil(() => covered, 30, Delta));
        Assert.All(animation.Parts, p => Assert.Equal(1f, p.FillAmount));
    }

    private sealed class FrameHook : Component
    {
        public Action? Action;

        protected override void OnUpdate()
        {
            var action = Action;
            // Cleared before the call, so the action runs once even if it throws, and an action
            // that sets a new one does not lose it.
            Action = null;
            action?.Invoke();
        }
    }
}
