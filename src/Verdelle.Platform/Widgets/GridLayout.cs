using System.Numerics;

namespace Verdelle.Platform.Widgets;

/// <summary>Places the active children in cells, row by row, and sizes them to the cell (not those with <see cref="LayoutIgnored"/>).</summary>
public sealed class GridLayout : LayoutGroup
{
    private Vector2 cellSize = new(100, 100);
    private Vector2 spacing = new(8, 8);
    private int columns = 3;
    private float padding;

    public Vector2 CellSize { get => cellSize; set { cellSize = value; MarkDirty(); } }
    public Vector2 Spacing { get => spacing; set { spacing = value; MarkDirty(); } }
    public int Columns { get => columns; set { columns = Math.Max(1, value); MarkDirty(); } }
    public float Padding { get => padding; set { padding = value; MarkDirty(); } }

    protected override void ArrangeChildren()
    {
        // The grid takes its height first, so cells are placed from where its top then lies, whatever its pivot.
        int count = 0;
        foreach (var child in GameObject.Children)
            if (LayoutIgnored.Arranged(child)) count++;
        int rows = (count + columns - 1) / columns;
        var own = GameObject.Rect;
        if (own != null && rows > 0)
            own.Size = new Vector2(own.Size.X, padding * 2 + rows * cellSize.Y + (rows - 1) * spacing.Y);

        int index = 0;
        var origin = -(own?.Pivot ?? Vector2.Zero) * (own?.EffectiveSize ?? Vector2.Zero);
        foreach (var child in GameObject.Children)
        {
            if (!LayoutIgnored.Arranged(child)) continue;
            int col = index % columns, row = index / columns;
            var topLeft = new Vector2(padding + col * (cellSize.X + spacing.X), padding + row * (cellSize.Y + spacing.Y));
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
    }
}
