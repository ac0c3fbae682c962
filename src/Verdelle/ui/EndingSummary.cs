/*
 * Writes the ending sheet's labels each time the sheet is enabled, so the figures are those of
 * that moment; nothing here rewrites them while it stays open. NextGoal takes all its figures from
 * one ShareholderOutlook and words them in one of two ways, depending on whether shareholders are
 * waiting.
 */
using System.Globalization;

namespace Verdelle.UI;

/// <summary>The ending's summary sheet: the time played, lifetime earnings and areas healed, and the next goal.</summary>
public class EndingSummary : GameComponent
{
    public const string WhatARestartResets = "Ventures, managers, upgrades and influence start over; the healed Earth stays healed.";

    public Label? timePlayed;
    public Label? lifetime;
    public Label? areasHealed;
    public Label? nextGoal;

    protected override void OnEnable()
    {
        if (timePlayed != null) timePlayed.Text = TimeSpanText.Precise(Session.Statistics.SecondsPlayed);
        if (lifetime != null) lifetime.Text = Session.Money(Economy.LifeTimeEarnings);
        // Without an Earth holder the count falls back to zero, so the label still gets a text.
        if (areasHealed != null) areasHealed.Text = StatisticsSheet.AreasText(Session.EarthHolder?.HealedAreaCount ?? 0);
        if (nextGoal != null) nextGoal.Text = NextGoal(Session);
    }

    /// <summary>The next shareholder restart: what it would give now, or how far the next shareholder is.</summary>
    public static string NextGoal(GameSession session)
    {
        var outlook = ShareholderOutlook.Of(session.Economy);
        var culture = CultureInfo.CurrentCulture;
        if (outlook.Waiting > 0)
        {
            string waiting = outlook.Waiting == 1 ? "1 shareholder is" : outlook.Waiting.ToString(culture) + " shareholders are";
            // The bonuses are already percentages and the sign is appended as plain text: 2.5
            // reads "2.50%".
            return "A shareholder restart: " + waiting + " waiting. Restarting makes " + outlook.Total.ToString(culture)
                + " active, and every payout then gains " + outlook.BonusPercentAfter.ToString("0.00", culture) + "% instead of "
                + outlook.BonusPercentNow.ToString("0.00", culture) + "%. " + WhatARestartResets;
        }
        double needed = outlook.LifetimeForNextShareholder;
        // Clamped so the distance never reads negative: needed 100 with lifetime 130 gives 0, with
        // 70 gives 30.
        return "Your next shareholder comes at " + session.Money(needed) + " of lifetime earnings, "
            + session.Money(Math.Max(0, needed - outlook.Lifetime)) + " from now. A shareholder restart then makes it active. " + WhatARestartResets;
    }
}
