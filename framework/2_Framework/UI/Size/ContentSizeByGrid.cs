/*
 * Recomputes a grid container's size from its child count at each physics step. FixedUpdate finds
 * the grid and applies CalcSize, which asks Count for columns and rows, turns them into a length
 * per axis, and then applies the parent minimum, the padding and the adjust mode.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Layout;

namespace TavrixFrameworkV3;

/// <summary>
/// Sizes its rectangle to hold its grid's cells (every child but one is a cell), at least as big as
/// <see cref="_parent"/>, plus <see cref="padding"/>. Runs at each physics step.
/// </summary>
public class ContentSizeByGrid : Component
{
    public const string TAG = "ContentSizeByGrid";

    public GridLayoutGroup? grid;
    public Vector2 padding;
    public AdjustMode adjustMode = AdjustMode.Both;
    public bool useMixWidthHeight = true;
    public RectTransform? _parent;

    protected override void FixedUpdate()
    {
        grid ??= GetComponent<GridLayoutGroup>();
        if (grid == null || Transform is not RectTransform rt) return;
        rt.SetSize(CalcSize(rt));
    }

    /// <summary>The size the rectangle should have for the grid's present children.</summary>
    public Vector2 CalcSize(RectTransform rt)
    {
        if (grid == null) throw new Exception("GridLayoutGroup is null");
        // One child is not counted as a cell, so 8 children give 7 cells.
        var (columns, rows) = Count(grid, Transform.ChildCount - 1, rt.Rect.Size);
        var cell = grid.CellSize;
        var spacing = grid.Spacing;
        // Spacing lies only between cells: 3 columns of 100 with spacing 10 give 320. With 0
        // columns the sum is minus one spacing, which Max lifts to 0.
        var size = new Vector2(
            MathF.Max(0, cell.X * columns + spacing.X * (columns - 1)),
            MathF.Max(0, cell.Y * rows + spacing.Y * (rows - 1)));
        // The parent's size is a minimum taken before padding, so the padded result can exceed the
        // parent.
        if (useMixWidthHeight && _parent != null) size = Vector2.Max(size, _parent.Rect.Size);
        var current = rt.Rect.Size;
        // An axis the mode leaves out keeps its current length and gets no padding.
        return adjustMode switch
        {
            AdjustMode.Width => new Vector2(size.X + padding.X, current.Y),
            AdjustMode.Height => new Vector2(current.X, size.Y + padding.Y),
            _ => size + padding,
        };
    }

    /// <summary>Columns and rows of <paramref name="cells"/> cells in a rectangle of <paramref name="rect"/>.</summary>
    public static (int Columns, int Rows) Count(GridLayoutGroup grid, int cells, Vector2 rect)
    {
        if (cells <= 0) return (0, 0);
        var cell = grid.CellSize;
        var spacing = grid.Spacing;
        switch (grid.ConstraintKind)
        {
            case GridLayoutGroup.Constraint.FixedColumnCount:
            {
                var c = Math.Max(1, grid.ConstraintCount);
                // Integer division rounded up: 7 cells in 3 columns give (7 + 2) / 3 = 3 rows.
                return (c, (cells + c - 1) / c);
            }
            case GridLayoutGroup.Constraint.FixedRowCount:
            {
                var r = Math.Max(1, grid.ConstraintCount);
                return ((cells + r - 1) / r, r);
            }
            case GridLayoutGroup.Constraint.Flexible:
                if (grid.StartAxis == GridLayoutGroup.Axis.Horizontal)
                {
                    // n cells need only n - 1 gaps, so one spacing is added before dividing: width
                    // 320, cell 100 and spacing 10 give 330 / 110 = 3. The minimum of 1 keeps a
                    // narrow rectangle from causing a division by zero in the next line.
                    var c = Math.Max(1, (int)MathF.Floor((rect.X + spacing.X) / (cell.X + spacing.X)));
                    return (c, (cells + c - 1) / c);
                }
                else
                {
                    var r = Math.Max(1, (int)MathF.Floor((rect.Y + spacing.Y) / (cell.Y + spacing.Y)));
                    return ((cells + r - 1) / r, r);
                }
            default:
                LogUtils.LogError(TAG, "Unknown constraint type");
                return (0, 0);
        }
    }
}
