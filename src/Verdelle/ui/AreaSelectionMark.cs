namespace Verdelle.UI;

/// <summary>
/// Shows which Earth area is selected: each area's button moves the ring to itself, and the ring stays while
/// the panel is closed and opened again, as the selection does.
/// </summary>
public class AreaSelectionMark : Component
{
    /// <summary>One ring per area, in selection order.</summary>
    public GameObject?[] rings = Array.Empty<GameObject?>();

    public int Selected { get; private set; } = -1;

    public void Select(int index)
    {
        if (index < 0 || index >= rings.Length) return;
        Selected = index;
        for (int i = 0; i < rings.Length; i++) rings[i]?.SetActive(i == index);
    }
}
