using System.Numerics;

namespace Verdelle.UI;

/// <summary>
/// Sits on the floating video-bonus button: while the button shows, the venture column's viewport ends above it,
/// so no card's buy button lies under it; when the button is hidden the column takes its full height again.
/// </summary>
public class ColumnClearance : Component
{
    public RectBox? column;
    public float fullHeight;
    public float clearedHeight;

    protected override void OnEnable() => SetColumnHeight(clearedHeight);

    protected override void OnDisable() => SetColumnHeight(fullHeight);

    private void SetColumnHeight(float height)
    {
        if (column != null) column.Size = new Vector2(column.Size.X, height);
    }
}
