namespace Verdelle.UI;

/// <summary>A short "saved" note above the bottom bar after the player saves; it hides itself again.</summary>
public class SaveNotice : Component
{
    public const float ShownSeconds = 1.5f;

    private double shownAt;

    public void Show()
    {
        shownAt = Time.TimeSinceStart;
        GameObject.SetActive(true);
        Invoke(nameof(HideWhenDue), ShownSeconds);
    }

    /// <summary>Hides the note unless a later save showed it again.</summary>
    public void HideWhenDue()
    {
        if (Time.TimeSinceStart - shownAt >= ShownSeconds - 1e-3) GameObject.SetActive(false);
    }
}
