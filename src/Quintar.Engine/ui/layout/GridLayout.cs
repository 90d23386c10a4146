/*
 * Lays children out in equal cells, row by row; measuring and arranging share the column count
 * from ColumnsInUse and the block size from SizeOf.
 */
namespace Quintar.Engine.UI;

/// <summary>Puts its children into cells of one size, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    [Authored] public Vector2 CellSize { get; set; } = new(100f, 100f);
    [Authored] public Vector2 Spacing { get; set; }

    /// <summary>Zero for as many as there is room for.</summary>
    [Authored] public int Columns { get; set; }

    /// <summary>
    /// Spacing is added because n columns have n - 1 gaps: a room of 320, cells of 100 and gaps of
    /// 10 give 330.01 / 110, so 3.
    /// </summary>
    int ColumnsInUse => Columns > 0 ? Columns : Math.Max(1, (int)((Room(Axis.Horizontal) + Spacing.x + 0.01f) / (CellSize.x + Spacing.x)));

    public override Extent Measure(Axis axis)
    {
        var length = (SizeOf(Children().Count) + Padding.Total)[(int)axis];
        return new(axis == Axis.Horizontal && Columns == 0 ? CellSize.x + Padding.Total.x : length, length);
    }

    protected override void Arrange(Axis axis)
    {
        var (children, columns, along) = (Children(), ColumnsInUse, (int)axis);
        var start = (Room(axis) - SizeOf(children.Count)[along]) * Lead(axis);
        for (var i = 0; i < children.Count; i++)
        {
            Place(children[i], axis, start + (new Vector2(i % columns, i / columns) * (CellSize + Spacing))[along], CellSize[along]);
        }
    }

    Vector2 SizeOf(int cells)
    {
        // Rows round up: 7 cells in 3 columns give (7 + 2) / 3 = 3.
        var count = new Vector2(Math.Min(cells, ColumnsInUse), (cells + ColumnsInUse - 1) / ColumnsInUse);
        // Without cells, taking off the spacing would leave a negative size.
        return Vector2.Max(count * (CellSize + Spacing) - Spacing, Vector2.Zero);
    }
}
