namespace Verdelle.UI;

/// <summary>
/// Sits on the floating video-bonus button: while the button shows, the venture column's viewport ends above it,
/// so no card's buy button lies under it; when the button is hidden the column reaches down to the bar again.
/// </summary>
public class ColumnClearance : Component
{
    public RectBox? column;

    /// <summary>How far above the column's band the viewport ends while the button shows.</summary>
    public float clearedBottom;

    protected override void OnEnable() => SetColumnEnd(clearedBottom);

    protected override void OnDisable() => SetColumnEnd(0);

    private void SetColumnEnd(float bottom)
    {
        if (column != null) column.MarginBottom = bottom;
    }
}
