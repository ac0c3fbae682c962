using System.Numerics;

namespace Verdelle.Platform.Widgets;

/// <summary>Places the active children in cells, row by row, and sizes them to the cell.</summary>
public sealed class GridLayout : LayoutGroup
{
    private Vector2 cellSize = new(100, 100);
    private Vector2 spacing = new(8, 8);
    private int columns = 3;

    public Vector2 CellSize { get => cellSize; set { cellSize = value; MarkDirty(); } }
    public Vector2 Spacing { get => spacing; set { spacing = value; MarkDirty(); } }
    public int Columns { get => columns; set { columns = Math.Max(1, value); MarkDirty(); } }
    public float Padding { get; set; }

    protected override void ArrangeChildren()
    {
        int index = 0;
        var origin = -(GameObject.Rect?.Pivot ?? Vector2.Zero) * (GameObject.Rect?.Size ?? Vector2.Zero);
        foreach (var child in GameObject.Children)
        {
            if (!child.ActiveSelf) continue;
            int col = index % columns, row = index / columns;
            var topLeft = new Vector2(Padding + col * (cellSize.X + spacing.X), Padding + row * (cellSize.Y + spacing.Y));
            if (child.Rect is { } rect)
            {
                rect.Detach();
                rect.Anchor = null;
                rect.Size = cellSize;
                child.LocalPosition = origin + topLeft + rect.Pivot * cellSize;
            }
            else
            {
                child.LocalPosition = origin + topLeft;
            }
            index++;
        }
        int rows = (index + columns - 1) / columns;
        if (GameObject.Rect is { } own && rows > 0)
            own.Size = new Vector2(own.Size.X, Padding * 2 + rows * cellSize.Y + (rows - 1) * spacing.Y);
    }
}
