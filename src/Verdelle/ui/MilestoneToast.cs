using System.Globalization;

namespace Verdelle.UI;

/// <summary>
/// A short note at the foot of the stage when a purchase shortens a venture's cycle ("Bin There Recycling reached
/// 25 units: cycle ×½"). It fades in, stays a moment and fades out; a later milestone replaces it.
/// </summary>
public class MilestoneToast : GameComponent
{
    public const float ShownSeconds = 2.5f;
    private const float FadeSeconds = 0.2f;

    public Label? label;
    private GroupFader? fader;
    private float shownFor = float.PositiveInfinity;
    private Action<store, int>? onShortened;

    /// <summary>True while the note is on screen.</summary>
    public bool Showing => shownFor < ShownSeconds;

    /// <summary>Shows the note for a venture whose cycle a purchase shortened from <paramref name="stepsBefore"/> steps.</summary>
    public void Show(store venture, int stepsBefore)
    {
        int steps = venture.CycleSteps(venture.StoreCount);
        if (steps <= stepsBefore || label == null) return;
        int reached = steps * venture.StoreTimerDivision;
        label.Text = venture.StoreName + " reached " + reached.ToString(CultureInfo.CurrentCulture) + " units: cycle ×"
            + MilestoneCaption.Ratio(stepsBefore + 1, steps + 1);
        shownFor = 0;
        Apply();
    }

    protected override void Awake()
    {
        fader = GetComponent<GroupFader>();
        onShortened = Show;
        Apply();
    }

    protected override void OnEnable() => Economy.CycleShortened += onShortened;

    protected override void OnDisable() => Economy.CycleShortened -= onShortened;

    protected override void Update()
    {
        if (shownFor >= ShownSeconds) return;
        shownFor += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (fader == null) return;
        float left = ShownSeconds - shownFor;
        fader.Alpha = shownFor >= ShownSeconds ? 0 : Math.Min(1f, Math.Min(shownFor, left) / FadeSeconds);
    }
}
