/*
 * Checks helpers that scroll a view to a grid cell and helpers that switch animator bools and list
 * clips. The constructor builds a 400 high view over 1200 high content holding nine cells in three
 * columns, that is three rows. The scroll tests change this layout or the scroll position and read
 * back the normalized position, where 1 is the top.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;
using Engine.UI;
using OstrumDev.Utils.Extensions;

namespace Game.Tests.Core.Utils.Extensions;

public sealed class UIExtensionsTests
{
    private readonly EngineLoop _loop;
    private readonly ScrollView _scroll;
    private readonly GridLayoutGroup _grid;

    public UIExtensionsTests()
    {
        _loop = new EngineLoop();
        _loop.Screen.SetSize(1080, 1920);
        var canvas = new SceneObject(_loop, "canvas").AddComponent<Canvas>();
        var view = Rect("view", canvas.Transform, new Vector2(400, 400));
        _scroll = view.SceneObject.AddComponent<ScrollView>();
        var content = Rect("content", view, new Vector2(400, 1200));
        _scroll.Content = content;
        _grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        _grid.Constraint = GridConstraint.FixedColumnCount;
        _grid.ConstraintCount = 3;
        // Cells are parented in order, so GetChild(4) is "cell4".
        for (var i = 0; i < 9; i++)
        {
            Rect("cell" + i, content, new Vector2(100, 100));
        }
    }

    /// <summary>
    /// The row is the index divided by the column count, and the position is 1 minus row over row
    /// count. Index 4 is row 1 of 3, giving 2/3; index 8 is row 2, giving 1/3, so the last row does
    /// not map to 0.
    /// </summary>
    [Theory]
    [InlineData(4, 1f - 1f / 3f)]
    [InlineData(0, 1f)]
    [InlineData(8, 1f / 3f)]
    public void Grid_rows_map_to_the_vertical_position(int index, float expected)
    {
        _scroll.SetVerticalViewToGridLayoutElement(_grid, _grid.Transform.GetChild(index));

        Assert.Equal(expected, _scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void A_grid_without_columns_or_a_missing_element_leaves_the_top()
    {
        _scroll.VerticalNormalizedPosition = 0.2f;
        // With no element to aim at, the position set beforehand must survive; 0.2 is neither end
        // of the range, so any move would show.
        _scroll.SetVerticalViewToGridLayoutElement(_grid, null);
        Assert.Equal(0.2f, _scroll.VerticalNormalizedPosition, 4);

        // With no columns a row cannot be computed, and the view goes to the top instead of
        // dividing by zero.
        _grid.ConstraintCount = 0;
        _scroll.SetVerticalViewToGridLayoutElement(_grid, _grid.Transform.GetChild(4));
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void ScrollTo_of_content_that_fits_shows_the_top()
    {
        // Content as high as the view leaves a scroll range of zero, so there is no fraction to
        // work out and the top is expected.
        _scroll.Content!.SizeDelta = new Vector2(400, 400);
        _scroll.ScrollTo(_grid.Transform.GetChild(4));

        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void Animator_helpers_switch_bools_and_list_clips()
    {
        var controller = new AnimatorController().AddBool("Idle").AddBool("Attack");
        controller.AddState("idle", new AnimationClip("idle-clip"));
        controller.AddState("attack", new AnimationClip("attack-clip"));
        var animator = new SceneObject(_loop, "fighter").AddComponent<Animator>();
        animator.Controller = controller;
        animator.SetBool("Idle", true);
        var current = "Idle";

        // The call turns off the bool named by the ref variable, turns on the new one and stores
        // its name, so the variable must name the active bool beforehand.
        animator.SetBoolState(ref current, "Attack");

        Assert.Equal("Attack", current);
        Assert.False(animator.GetBool("Idle"));
        Assert.True(animator.GetBool("Attack"));

        var lines = LogCapture.During(controller.PrintAnimationsNamesToConsole);
        Assert.Equal(["<color=yellow>name = idle-clip, index = 0 </color>", "<color=yellow>name = attack-clip, index = 1 </color>"], lines);
    }

    /// <summary>
    /// The new object joins the loop of its parent, so the parent must already belong to a scene
    /// object.
    /// </summary>
    private static RectTransform Rect(string name, Transform parent, Vector2 size)
    {
        var rect = new SceneObject(parent.SceneObject.Loop, name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.SizeDelta = size;
        return rect;
    }
}
