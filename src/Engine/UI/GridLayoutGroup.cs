/*
 * Sizes and places children in a grid of equal cells, ignoring the sizes the children themselves
 * would ask for. The two calculate methods turn the child count and the constraint into column and
 * row counts, and report the space these need through SetLayoutInputForAxis. SetLayoutVertical
 * then does all the placing, for both axes. With the flexible constraint the row count is worked
 * out from the rectangle's current width, so the width must be settled before the vertical
 * calculation runs.
 */
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>Places its children in cells of <see cref="cellSize"/> with <see cref="spacing"/>, filling rows
/// (or columns) from <see cref="startCorner"/>; <see cref="constraint"/> can fix the number of columns or rows.</summary>
public class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// SetLayoutVertical decodes these numbers with % 2 and / 2, so renumbering them changes where
    /// the grid starts.
    /// </summary>
    public enum Corner { UpperLeft = 0, UpperRight = 1, LowerLeft = 2, LowerRight = 3 }
    public enum Axis { Horizontal = 0, Vertical = 1 }
    public enum Constraint { Flexible = 0, FixedColumnCount = 1, FixedRowCount = 2 }

    private int _constraintCount = 2;

    public Corner startCorner = Corner.UpperLeft;
    public Axis startAxis = Axis.Horizontal;
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    public Constraint constraint = Constraint.Flexible;
    /// <summary>
    /// Held at 1 or more because the count is used as a divisor when columns or rows are derived
    /// from it.
    /// </summary>
    public int constraintCount { get => _constraintCount; set => _constraintCount = Math.Max(1, value); }

    /// <summary>
    /// HashCode.Combine takes at most eight values and seven are used here; a new setting that
    /// affects layout belongs in this hash too.
    /// </summary>
    protected override int SettingsHash() => HashCode.Combine(base.SettingsHash(), startCorner, startAxis, cellSize, spacing, constraint, _constraintCount);

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int n = rectChildren.Count;
        int minColumns, preferredColumns;
        switch (constraint)
        {
            case Constraint.FixedColumnCount: minColumns = preferredColumns = _constraintCount; break;
            // Rounds up so a partly filled column counts: 7 children in 2 rows need 4 columns. The
            // 0.001 keeps float error from adding a column to an exact division.
            case Constraint.FixedRowCount: minColumns = preferredColumns = (int)Math.Ceiling(n / (float)_constraintCount - 0.001f); break;
            default: minColumns = 1; preferredColumns = (int)Math.Ceiling(Math.Sqrt(n)); break;
        }
        // Each column brings one spacing and the last is taken back: 3 columns of 100 with spacing
        // 10 and padding 20 give 20 + 330 - 10 = 340.
        SetLayoutInputForAxis(
            padding.horizontal + (cellSize.X + spacing.X) * minColumns - spacing.X,
            padding.horizontal + (cellSize.X + spacing.X) * preferredColumns - spacing.X, -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int n = rectChildren.Count;
        int minRows;
        switch (constraint)
        {
            case Constraint.FixedColumnCount: minRows = (int)Math.Ceiling(n / (float)_constraintCount - 0.001f); break;
            case Constraint.FixedRowCount: minRows = _constraintCount; break;
            default:
                float width = rectTransform.rect.width;
                // Adding one spacing to the width offsets the one missing after the last cell:
                // width 320 without padding, cells of 100 and spacing 10 give 330 / 110 = 3
                // columns.
                int cellCountX = Math.Max(1, (int)Math.Floor((width - padding.horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
                minRows = (int)Math.Ceiling(n / (float)cellCountX);
                break;
        }
        float minSpace = padding.vertical + (cellSize.Y + spacing.Y) * minRows - spacing.Y;
        SetLayoutInputForAxis(minSpace, minSpace, -1, 1);
    }

    /// <summary>
    /// Empty because SetLayoutVertical sets positions on both axes, once width and height can both
    /// be read.
    /// </summary>
    public override void SetLayoutHorizontal() { }

    public override void SetLayoutVertical()
    {
        int n = rectChildren.Count;
        // Also protects the clamps below, since Math.Clamp throws when its maximum (n) is less
        // than 1.
        if (n == 0) return;
        var size = rectTransform.rect.size;
        int cellCountX = 1, cellCountY = 1;
        if (constraint == Constraint.FixedColumnCount)
        {
            cellCountX = _constraintCount;
            // Integer division rounded up: 7 children in 3 columns give 2 + 1 = 3 rows.
            if (n > cellCountX) cellCountY = n / cellCountX + (n % cellCountX > 0 ? 1 : 0);
        }
        else if (constraint == Constraint.FixedRowCount)
        {
            cellCountY = _constraintCount;
            if (n > cellCountY) cellCountX = n / cellCountY + (n % cellCountY > 0 ? 1 : 0);
        }
        else
        {
            // A step of zero or less can't be divided by, so the count becomes unlimited and is
            // cut down to the child count below.
            cellCountX = cellSize.X + spacing.X <= 0 ? int.MaxValue : Math.Max(1, (int)Math.Floor((size.X - padding.horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
            cellCountY = cellSize.Y + spacing.Y <= 0 ? int.MaxValue : Math.Max(1, (int)Math.Floor((size.Y - padding.vertical + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
        }

        // Splits the corner into a right flag and a lower flag: LowerLeft (2) gives cornerX 0 and
        // cornerY 1.
        int cornerX = (int)startCorner % 2, cornerY = (int)startCorner / 2;
        int perMainAxis, actualX, actualY;
        if (startAxis == Axis.Horizontal)
        {
            perMainAxis = cellCountX;
            // Counts only the cells in use, so alignment works on the real block: room for 5
            // columns with 3 children gives actualX 3.
            actualX = Math.Clamp(cellCountX, 1, n);
            actualY = Math.Clamp(cellCountY, 1, (int)Math.Ceiling(n / (float)perMainAxis));
        }
        else
        {
            perMainAxis = cellCountY;
            actualY = Math.Clamp(cellCountY, 1, n);
            actualX = Math.Clamp(cellCountX, 1, (int)Math.Ceiling(n / (float)perMainAxis));
        }
        var required = new Vector2(actualX * cellSize.X + (actualX - 1) * spacing.X, actualY * cellSize.Y + (actualY - 1) * spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (int i = 0; i < n; i++)
        {
            int px, py;
            if (startAxis == Axis.Horizontal) { px = i % perMainAxis; py = i / perMainAxis; }
            else { px = i / perMainAxis; py = i % perMainAxis; }
            // Mirrors the index within the used columns: with 3 columns, 0 becomes 2, so a partly
            // filled last row gathers at the right.
            if (cornerX == 1) px = actualX - 1 - px;
            if (cornerY == 1) py = actualY - 1 - py;
            SetChildAlongAxis(rectChildren[i], 0, start.X + (cellSize.X + spacing.X) * px, cellSize.X);
            SetChildAlongAxis(rectChildren[i], 1, start.Y + (cellSize.Y + spacing.Y) * py, cellSize.Y);
        }
    }
}
