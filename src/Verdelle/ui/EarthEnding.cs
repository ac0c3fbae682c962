using Verdelle.Restoration;

namespace Verdelle.UI;

/// <summary>
/// The ending: the heal that leaves no area sick closes the Earth panel, plays the stage's celebration, gives
/// the spirit its closing line and, a moment later, opens the summary with the next goal.
/// </summary>
public class EarthEnding : GameComponent
{
    /// <summary>Seconds from the last heal until the summary opens, while the celebration winds down.</summary>
    public const float SummaryDelay = 2.4f;

    public Celebration? celebration;
    public ClosingTip? closingTip;
    public Action? closeEarthPanel;
    public GameObject? summaryPanel;

    private EarthPanel? holder;

    protected override void OnEnable()
    {
        holder = Session.EarthHolder;
        if (holder != null) holder.EveryAreaHealed += OnEveryAreaHealed;
    }

    protected override void OnDisable()
    {
        if (holder != null) holder.EveryAreaHealed -= OnEveryAreaHealed;
    }

    // The heal is still running (the panel refreshes, the thank-you tip shows): the ending begins on the next frame.
    private void OnEveryAreaHealed() => Invoke(nameof(Celebrate), 0);

    public void Celebrate()
    {
        closeEarthPanel?.Invoke();
        celebration?.Play();
        closingTip?.EarthHealed();
        Invoke(nameof(ShowSummary), SummaryDelay);
    }

    public void ShowSummary() => summaryPanel?.SetActive(true);
}
