/*
 * Arranges children in a grid in one pass: Arrange settles the column and row counts, measures the
 * block of cells in use, aligns that block inside the padded rect and places each child by its
 * index. The constraint fixes one count or derives it from the space through Fitting, and the
 * other follows from the number of children. The size needed across the fill direction finally
 * goes to FitAxis.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Lays its children out in cells of one size, row by row (or column by column) from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize = new(100f, 100f);

    public Vector2 Spacing;

    /// <summary>Fill rows first (horizontal) or columns first (vertical).</summary>
    public GridAxis StartAxis = GridAxis.Horizontal;

    public GridConstraint Constraint = GridConstraint.Flexible;

    /// <summary>Columns (fixed column count) or rows (fixed row count).</summary>
    public int ConstraintCount = 2;

    /// <summary>Columns and rows of the last arrangement.</summary>
    public (int Columns, int Rows) Grid { get; private set; }

    protected override void Arrange(List<RectTransform> children)
    {
        var count = children.Count;
        var inner = InnerRect();
        var cell = new Vector2(MathF.Max(0f, CellSize.X), MathF.Max(0f, CellSize.Y));
        int columns;
        int rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = Math.Max(1, ConstraintCount);
                // Rounds up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows. The lower bound of
                // 1 covers an empty list and keeps the divisors below above zero.
                rows = Math.Max(1, (count + columns - 1) / columns);
                break;
            case GridConstraint.FixedRowCount:
                rows = Math.Max(1, ConstraintCount);
                columns = Math.Max(1, (count + rows - 1) / rows);
                break;
            default:
                if (StartAxis == GridAxis.Horizontal)
                {
                    columns = Fitting(inner.Width, cell.X, Spacing.X);
                    rows = Math.Max(1, (count + columns - 1) / columns);
                }
                else
                {
                    rows = Fitting(inner.Height, cell.Y, Spacing.Y);
                    columns = Math.Max(1, (count + rows - 1) / rows);
                }

                break;
        }

        Grid = (columns, rows);
        // Alignment uses the columns that hold children, not the nominal count. Two children in a
        // five-column horizontal fill are aligned as a block two wide; with 3 fixed columns,
        // vertical fill and 4 children, the 2 rows fill only 2 columns.
        var usedColumns = Math.Max(1, Math.Min(columns, StartAxis == GridAxis.Horizontal ? count : (count + rows - 1) / rows));
        var usedRows = Math.Max(1, Math.Min(rows, StartAxis == GridAxis.Vertical ? count : (count + columns - 1) / columns));
        var blockWidth = usedColumns * cell.X + (usedColumns - 1) * Spacing.X;
        var blockHeight = usedRows * cell.Y + (usedRows - 1) * Spacing.Y;
        var (h, v) = AlignmentFactors();
        // A block larger than the rect has its slack clamped to 0, so it starts at the inner edge
        // whatever the alignment and overflows at the far side.
        var startX = inner.X + MathF.Max(0f, inner.Width - blockWidth) * h;
        var startY = inner.Y + MathF.Max(0f, inner.Height - blockHeight) * v;
        for (var i = 0; i < count; i++)
        {
            int column;
            int row;
            if (StartAxis == GridAxis.Horizontal)
            {
                column = i % columns;
                row = i / columns;
            }
            else
            {
                row = i % rows;
                column = i / rows;
            }

            Place(children[i], startX + column * (cell.X + Spacing.X), startY + row * (cell.Y + Spacing.Y), cell);
        }

        FitAxis(StartAxis == GridAxis.Horizontal, StartAxis == GridAxis.Horizontal
            ? blockHeight + Padding.Vertical
            : blockWidth + Padding.Horizontal);
    }

    private static int Fitting(float length, float cell, float spacing)
    {
        // n cells need only n - 1 gaps, so one spacing is added to the length before dividing: 320
        // units with cells of 100 and gaps of 10 give 330 / 110 = 3. The 0.001 keeps an exact fit
        // from being lost to rounding, and a step of zero or less falls back to one cell.
        var step = cell + spacing;
        return step <= 0f ? 1 : Math.Max(1, (int)MathF.Floor((length + spacing + 0.001f) / step));
    }
}
