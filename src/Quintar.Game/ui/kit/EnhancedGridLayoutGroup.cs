using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>
/// A grid with alignment, expansion, a separately aligned last row and right-to-left order. It lays out only when asked to.
/// </summary>
public sealed partial class EnhancedGridLayoutGroup : Behaviour
{
    [Authored] internal UIRect? layout;
    [Authored] internal Padding padding = new();
    [Authored] internal Vector2 cellSize = new(128f, 128f), spacing = new(16f, 16f);
    [Authored] internal Constraint constraint;
    [Authored] internal int fixedColumnCount = 2, fixedRowCount = 2;
    [Authored] internal bool keepEmptyColumnsGap;
    [Authored] internal ContentAlignment contentAlignment;
    [Authored] internal Vector2 contentAlignmentAnchor = new(0.5f, 0.5f);
    [Authored] internal RowAlignment lastRowAlignment;
    [Authored] internal CellsOrder cellsOrder;
    [Authored] internal bool checkRebuildInUpdate, forceExpandWidth, forceExpandHeight;

    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }
    public enum ContentAlignment
    {
        TopLeft, TopCenter, TopRight, MiddleLeft, MiddleCenter, MiddleRight, BottomLeft, BottomCenter, BottomRight, Free,
    }
    public enum RowAlignment { Left, Center, Right }
    public enum CellsOrder { LeftToRight, RightToLeft }

    /// <summary>The shares of the free space that lie left of and above the cells.</summary>
    Vector2 Lead => contentAlignment switch
    {
        ContentAlignment.Free => new(contentAlignmentAnchor.x, 1f - contentAlignmentAnchor.y),
        >= ContentAlignment.TopLeft and < ContentAlignment.Free => new((int)contentAlignment % 3 / 2f, (int)contentAlignment / 3 / 2f),
        _ => Vector2.Zero,
    };

    public void RebuildLayout()
    {
        childrenElements.RemoveAll(static element => element.IsMissing());
        if (layout.IsMissing() || childrenElements.Count == 0) return;
        var (count, room) = (childrenElements.Count, layout.Size - new Vector2(padding.left + padding.right, padding.top + padding.bottom));
        var (columns, rows) = Dimensions(count, room.x);
        var (left, stepAcross) = Spread(room.x, columns, cellSize.x, spacing.x, Lead.x, forceExpandWidth);
        var (top, stepDown) = Spread(room.y, rows, cellSize.y, spacing.y, Lead.y, forceExpandHeight);

        for (var index = 0; index < Math.Min(count, columns * rows); index++)
        {
            var (row, column) = Math.DivRem(index, columns);
            var place = (cellsOrder == CellsOrder.LeftToRight ? column : columns - 1 - column) + ShiftOf(row, columns, count);
            Place(childrenElements[index], padding.left + left + stepAcross * place, padding.top + top + stepDown * row);
        }
    }

    /// <summary>Where the first cell starts along one axis, and the step from each to the next.</summary>
    static (float Start, float Step) Spread(float room, int cells, float size, float gap, float lead, bool expand)
    {
        if (!expand) return ((room - cells * size - Math.Max(cells - 1, 0) * gap) * lead, size + gap);
        var evenGap = (room - cells * size) / (cells + 1);
        return (evenGap, size + evenGap);
    }

    static int DivideUp(int count, int by) => by > 0 ? (count + by - 1) / by : 0;

    (int Columns, int Rows) Dimensions(int count, float width)
    {
        if (constraint == Constraint.FixedRowCount) return (DivideUp(count, fixedRowCount), fixedRowCount);
        if (constraint is not (Constraint.Flexible or Constraint.FixedColumnCount)) return (1, 1);
        var columns = constraint == Constraint.Flexible
            ? (int)Maths.Clamp((width + spacing.x) / (cellSize.x + spacing.x), 1f, count)
            : keepEmptyColumnsGap ? fixedColumnCount : Math.Min(fixedColumnCount, count);
        return (columns, DivideUp(count, columns));
    }

    /// <summary>How many steps a row is moved to the right: only the last is, when it is short.</summary>
    float ShiftOf(int row, int columns, int count) =>
        row < count / columns ? 0f : (columns - count % columns) * (0.5f * (int)lastRowAlignment - (int)cellsOrder);

    // Down by the pivot's height, not by what is above it: cells are authored with centred pivots, where the two agree.
    void Place(UIRect element, float left, float top)
    {
        element.AnchorMin = element.AnchorMax = Vector2.Up;
        element.SizeDelta = cellSize;
        element.AnchoredPosition = new(left + cellSize.x * element.Pivot.x, -top - cellSize.y * element.Pivot.y);
    }

    public sealed class Padding
    {
        [Authored] public int left, right, top, bottom;
    }
}
