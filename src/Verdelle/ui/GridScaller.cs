using System.Globalization;
using System.Numerics;

namespace Verdelle.UI;

/// <summary>Fits a grid's cells to a reference rectangle once, when it starts: cells 1.2 times its width, height kept.</summary>
public class GridScaller : Component
{
    public const float WidthFactor = 1.2f;

    private GridLayout? grid;
    public RectBox? rect;

    protected override void Start()
    {
        grid = GetComponent<GridLayout>();
        if (rect == null) return;
        Log.Info(rect.Width.ToString(CultureInfo.CurrentCulture));
        if (grid != null) grid.CellSize = new Vector2(WidthFactor * rect.Width, grid.CellSize.Y);
    }
}
