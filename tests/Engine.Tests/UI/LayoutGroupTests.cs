/*
 * Checks where layout groups put and size their children. Tests build a parent with a few child
 * elements, run the layout by a loop tick or by calling Apply directly, then compare sizes and
 * centre positions. Parents are centred on (540, 960) and Y grows upwards, so offsets from the top
 * are subtracted.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutGroupTests
{
    [Fact]
    public void Vertical_group_stacks_children_with_padding_spacing_and_fits_its_height()
    {
        using var ui = new UiFixture();
        var list = UiFixture.Element("list", ui.Canvas.Transform, new Vector2(400, 1000));
        var group = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        // The asserts show the order left, right, top, bottom: width is 400 - 10 - 10 = 380, and
        // the first child starts 20 below the top.
        group.Padding = new LayoutPadding(10, 10, 20, 30);
        group.Spacing = 5;
        group.ControlChildWidth = true;
        group.FitContent = true;
        var a = UiFixture.Element("a", list, new Vector2(50, 100));
        var b = UiFixture.Element("b", list, new Vector2(50, 60));
        var hidden = UiFixture.Element("hidden", list, new Vector2(50, 60));
        // An inactive child takes neither height nor spacing; otherwise the list would be 65
        // taller than 215.
        hidden.SceneObject.SetActive(false);

        ui.Loop.Tick(1f / 60f);

        Assert.Equal(new Vector2(380, 100), a.Size);
        Assert.Equal(20 + 100 + 5 + 60 + 30, list.Size.Y);
        // The fitted list stays centred, so its top edge is at 960 + 107.5. This has to be read
        // after the tick, when the height is no longer 1000.
        var top = 960 + list.Size.Y / 2;
        Assert.Equal(top - 20 - 50, a.Position.Y, 3);
        Assert.Equal(top - 20 - 100 - 5 - 30, b.Position.Y, 3);
        Assert.Equal(540, b.Position.X, 3);
    }

    [Fact]
    public void Grid_fills_rows_of_cells_and_centres_the_block()
    {
        using var ui = new UiFixture();
        var grid = UiFixture.Element("grid", ui.Canvas.Transform, new Vector2(350, 400));
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 20);
        layout.ChildAlignment = BoxAlignment.Top;
        var cells = new List<RectTransform>();
        for (var i = 0; i < 5; i++)
        {
            cells.Add(UiFixture.Element("cell" + i, grid, new Vector2(1, 1)));
        }

        layout.Apply();

        // Three columns need 3 * 100 + 2 * 10 = 320 of the 350, a fourth would need 430, and five
        // cells then take two rows.
        Assert.Equal((3, 2), layout.Grid);
        // The spare 30 is split evenly, so the block starts 15 inside the grid's left edge, at
        // 380.
        var left = 540 - 175 + (350 - 320) / 2f;
        var top = 960 + 200;
        Assert.Equal(new Vector2(100, 50), cells[4].Size);
        Assert.Equal(left + 50, cells[0].Position.X, 3);
        Assert.Equal(top - 25, cells[0].Position.Y, 3);
        // Index 4 is the second row's second cell, one pitch of 110 to the right and 70 down.
        Assert.Equal(left + 110 + 50, cells[4].Position.X, 3);
        Assert.Equal(top - 70 - 25, cells[4].Position.Y, 3);
    }

    [Fact]
    public void Horizontal_group_shares_the_width()
    {
        using var ui = new UiFixture();
        var row = UiFixture.Element("row", ui.Canvas.Transform, new Vector2(310, 50));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 10;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        var a = UiFixture.Element("a", row, new Vector2(1, 1));
        var b = UiFixture.Element("b", row, new Vector2(1, 1));
        layout.Apply();
        // The 310 width less one gap of 10 is shared by two children, 150 each.
        Assert.Equal(new Vector2(150, 50), a.Size);
        // From the left edge at 385, the second child starts 160 in and its centre is 75 further,
        // at 620.
        Assert.Equal(540 - 155 + 160 + 75, b.Position.X, 3);
    }
}
