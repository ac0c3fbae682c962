using System.Globalization;

namespace Verdelle.UI;

/// <summary>
/// The statistics sheet's view: each line's value in its own way (amounts in the chosen number style, spans of
/// time as hours and minutes, counts as whole numbers). Written when the sheet opens and four times a second
/// while it stays open, each text only when what it shows has changed.
/// </summary>
public class StatisticsSheet : GameComponent
{
    public const float RefreshSeconds = 0.25f;
    public const string PerSecondSuffix = "/s";

    public Label? lifetime;
    public Label? timePlayed;
    public Label? timeAway;
    public Label? taps;
    public Label? unitsBought;
    public Label? restarts;
    public Label? areasHealed;
    public Label? bestEarnings;

    private float sinceRefresh;

    // What each label shows now, so an unchanged value builds no text.
    private double shownLifetime = double.NaN, shownBest = double.NaN;
    private long shownPlayed = -1, shownAway = -1, shownTaps = -1, shownUnits = -1, shownRestarts = -1, shownAreas = -1;
    private NumberStyle shownStyle;
    private CultureInfo? shownCulture;

    protected override void OnEnable()
    {
        shownCulture = null;
        Refresh();
    }

    protected override void Update()
    {
        sinceRefresh += Time.DeltaTime;
        if (sinceRefresh < RefreshSeconds) return;
        Refresh();
    }

    public void Refresh()
    {
        sinceRefresh = 0;
        var stats = Session.Statistics;
        var style = Session.NumberStyle.Value;
        var culture = CultureInfo.CurrentCulture;
        bool restyled = style != shownStyle || !ReferenceEquals(culture, shownCulture);
        (shownStyle, shownCulture) = (style, culture);

        if (restyled || !Economy.LifeTimeEarnings.Equals(shownLifetime))
        {
            shownLifetime = Economy.LifeTimeEarnings;
            Write(lifetime, Session.Money(shownLifetime));
        }
        if (restyled || !stats.BestEarningsPerSecond.Equals(shownBest))
        {
            shownBest = stats.BestEarningsPerSecond;
            Write(bestEarnings, Session.Money(shownBest) + PerSecondSuffix);
        }
        Span(timePlayed, stats.SecondsPlayed, ref shownPlayed, restyled);
        Span(timeAway, stats.SecondsAwayCredited, ref shownAway, restyled);
        Count(taps, stats.Taps, ref shownTaps, restyled);
        Count(unitsBought, stats.UnitsBought, ref shownUnits, restyled);
        Count(restarts, stats.ShareholderRestarts, ref shownRestarts, restyled);
        int healed = Session.EarthHolder?.HealedAreaCount ?? 0;
        if (restyled || healed != shownAreas)
        {
            shownAreas = healed;
            Write(areasHealed, AreasText(healed));
        }
    }

    /// <summary>"3 of 9".</summary>
    public static string AreasText(int healed)
        => healed.ToString(CultureInfo.CurrentCulture) + " of " + Restoration.EarthAreas.All.Length.ToString(CultureInfo.CurrentCulture);

    private static void Span(Label? label, double seconds, ref long shown, bool restyled)
    {
        long whole = double.IsFinite(seconds) && seconds < long.MaxValue ? (long)Math.Floor(seconds) : long.MaxValue;
        if (!restyled && whole == shown) return;
        shown = whole;
        Write(label, TimeSpanText.Precise(seconds));
    }

    private static void Count(Label? label, long value, ref long shown, bool restyled)
    {
        if (!restyled && value == shown) return;
        shown = value;
        Write(label, value.ToString("N0", CultureInfo.CurrentCulture));
    }

    private static void Write(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
