/*
 * Lays out the active children of its object in a grid of equal cells, whatever their own
 * preferred sizes. SetLayout and PreferredSize both take their column and row counts from
 * GridShape, so placement and reported size agree for the same rectangle and child count.
 * SetLayout aligns the grid as one block, then turns each child's index into a column and row.
 * Setters request a new layout only when the value differs.
 */
using System.Numerics;

namespace Engine.UI.Layout;

/// <summary>Fills cells of a fixed size row by row (or column by column), with a spacing between them.</summary>
public class GridLayoutGroup : LayoutGroup
{
    public enum Corner { UpperLeft = 0, UpperRight = 1, LowerLeft = 2, LowerRight = 3 }
    public enum Axis { Horizontal = 0, Vertical = 1 }
    public enum Constraint { Flexible = 0, FixedColumnCount = 1, FixedRowCount = 2 }

    private Vector2 _cellSize = new(100, 100);

    public Vector2 CellSize { get => _cellSize; set { if (_cellSize == value) return; _cellSize = value; MarkLayoutChanged(); } }
    private Vector2 _spacing;
    public Vector2 Spacing { get => _spacing; set { if (_spacing == value) return; _spacing = value; MarkLayoutChanged(); } }
    private Corner _startCorner = Corner.UpperLeft;
    public Corner StartCorner { get => _startCorner; set { if (_startCorner == value) return; _startCorner = value; MarkLayoutChanged(); } }
    /// <summary>Horizontal fills a row before the next; vertical a column.</summary>
    private Axis _startAxis = Axis.Horizontal;
    public Axis StartAxis { get => _startAxis; set { if (_startAxis == value) return; _startAxis = value; MarkLayoutChanged(); } }
    private Constraint _constraintKind = Constraint.Flexible;
    public Constraint ConstraintKind { get => _constraintKind; set { if (_constraintKind == value) return; _constraintKind = value; MarkLayoutChanged(); } }
    private int _constraintCount = 2;
    /// <summary>
    /// Read only in the two fixed modes; GridShape raises anything below 1 to 1, so its division
    /// never meets zero.
    /// </summary>
    public int ConstraintCount { get => _constraintCount; set { if (_constraintCount == value) return; _constraintCount = value; MarkLayoutChanged(); } }
    /// <summary>Columns and rows for <paramref name="count"/> cells in the current rectangle.</summary>
    public (int Columns, int Rows) GridShape(int count)
    {
        if (count <= 0) return (0, 0);
        int cols, rows;
        var inner = RectTransform.Rect.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        switch (ConstraintKind)
        {
            case Constraint.FixedColumnCount:
                cols = Math.Max(1, ConstraintCount); rows = (count + cols - 1) / cols; break;
            case Constraint.FixedRowCount:
                rows = Math.Max(1, ConstraintCount); cols = (count + rows - 1) / rows; break;
            default:
                if (StartAxis == Axis.Horizontal)
                {
                    // n columns have n - 1 gaps, so one spacing is added before dividing: inner
                    // width 320, cells of 100 and spacing 10 give 330.001 / 110, so 3 columns. The
                    // 0.001 keeps an exact fit from losing a column to float rounding.
                    cols = Math.Max(1, (int)MathF.Floor((inner.X + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                    rows = (count + cols - 1) / cols;
                }
                else
                {
                    rows = Math.Max(1, (int)MathF.Floor((inner.Y + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));
                    cols = (count + rows - 1) / rows;
                }
                break;
        }
        return (cols, rows);
    }

    /// <summary>
    /// In flexible mode the shape follows the current rectangle, so the result changes with it.
    /// ContentSizeFitter sets the width first and then asks again for the height, which uses the
    /// new column count.
    /// </summary>
    public override Vector2 PreferredSize()
    {
        var (cols, rows) = GridShape(LayoutChildren.Count);
        return new Vector2(Span(cols, CellSize.X, Spacing.X) + Padding.Horizontal, Span(rows, CellSize.Y, Spacing.Y) + Padding.Vertical);
    }

    private static float Span(int n, float cell, float gap) => n <= 0 ? 0 : n * cell + (n - 1) * gap;

    public override void SetLayout()
    {
        var kids = LayoutChildren;
        var (cols, rows) = GridShape(kids.Count);
        if (cols == 0) return;
        var inner = RectTransform.Rect.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var used = new Vector2(Span(cols, CellSize.X, Spacing.X), Span(rows, CellSize.Y, Spacing.Y));
        var off = AlignmentOffset(used, inner);
        bool flipX = StartCorner is Corner.UpperRight or Corner.LowerRight;
        bool flipY = StartCorner is Corner.LowerLeft or Corner.LowerRight;
        for (int i = 0; i < kids.Count; i++)
        {
            // With 5 cells in 3 columns and 2 rows, index 4 lands in column 1, row 1 when filling
            // rows, but in column 2, row 0 when filling columns.
            int col = StartAxis == Axis.Horizontal ? i % cols : i / rows;
            int row = StartAxis == Axis.Horizontal ? i / cols : i % rows;
            // Mirroring the index keeps the fill order but starts it at the opposite side, so a
            // partly filled last row sits at the right.
            if (flipX) col = cols - 1 - col;
            if (flipY) row = rows - 1 - row;
            float x = Padding.Left + off.X + col * (CellSize.X + Spacing.X);
            float y = Padding.Top + off.Y + row * (CellSize.Y + Spacing.Y);
            Place(kids[i], x, y, CellSize.X, CellSize.Y);
        }
    }
}
