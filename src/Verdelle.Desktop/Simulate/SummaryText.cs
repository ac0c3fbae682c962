/*
 * Turns the figures of a finished simulation into plain text, one labelled line per topic, and
 * returns it as a single string. Write goes from the opening line through the first run, the areas
 * and restarts, the pacing and the visits to the speed, appending to one StringBuilder, so the
 * order of the statements is the order of the report. It computes little itself: PacingFigures
 * supplies the numbers and Figures formats most times and amounts. Blocks prints the two series of
 * counts, and At labels a checkpoint with its time.
 */
using System.Text;

namespace Verdelle.Desktop.Simulate;

/// <summary>The short summary on standard output: the first run's firsts, the Earth, restarts, the pacing, speed.</summary>
public static class SummaryText
{
    public static string Write(PacingFigures figures, SimulateOptions options)
    {
        var text = new StringBuilder();
        string presence = options.Presence is { } p ? ", open " + p : "";
        text.AppendLine($"verdelle simulate: {options.Player.ToString().ToLowerInvariant()}{presence}, {Figures.Amount(options.Hours)} h, "
                        + $"{options.GameDataFile ?? "the built-in game"} ({figures.Log.VentureNames.Count} ventures), seed {options.Seed}");
        // Runs must return at least one run, because the first is read without a check. The unit,
        // manager and upgrade lines describe that run alone.
        var runs = figures.Runs();
        var first = runs[0];
        text.AppendLine("First units:  " + string.Join(", ", first.Ventures.Select(v => Figures.Clock(v.FirstUnit))));
        text.AppendLine("Managers:     " + string.Join(", ", first.Ventures.Select(v => Figures.Clock(v.Manager))));
        // The empty case is split off because indexing the first and last upgrade would throw on
        // an empty list. With a single upgrade both times are the same.
        text.AppendLine(first.Upgrades.Count == 0
            ? "Upgrades:     none"
            : $"Upgrades:     {first.Upgrades.Count} in the first run, the first at {Figures.Clock(first.Upgrades[0].Time)}, the last at {Figures.Clock(first.Upgrades[^1].Time)}");
        var areas = figures.Of(MilestoneKind.Area).ToList();
        text.AppendLine("Areas healed: " + (areas.Count == 0 ? "none" : string.Join(", ", areas.Select(a => a.Subject + " " + Figures.Clock(a.Time)))));
        text.AppendLine("Spirit healed: " + Figures.Clock(figures.FirstTime(MilestoneKind.Spirit)) + "; flowers: " + Figures.Clock(figures.FirstTime(MilestoneKind.Flowers)));
        var restarts = figures.Of(MilestoneKind.Restart).ToList();
        text.AppendLine("Restarts:     " + (restarts.Count == 0 ? "none" : string.Join(", ", restarts.Select(r => Figures.Clock(r.Time) + " (" + r.Subject + ")"))));
        var purchases = figures.PurchasesPerBlock();
        // Adds up the purchase counts block by block, whatever their key. Each array needs at
        // least figures.Blocks entries: a shorter one would throw, and entries past that length
        // are not counted.
        var all = new int[figures.Blocks];
        foreach (var blocks in purchases.Values)
            for (int b = 0; b < all.Length; b++) all[b] += blocks[b];
        Blocks(text, "Milestones", figures.MilestonesPerBlock());
        Blocks(text, "Purchases", all);
        var gap = figures.LongestGap();
        text.AppendLine($"Longest stretch without a milestone: {Figures.Clock(gap.Length)} (from {Figures.Clock(gap.From)} to {Figures.Clock(gap.To)})");
        var points = figures.Checkpoints();
        // Checkpoints without figures are dropped here, which is what makes the null-forgiving
        // reads below valid. If none remain, both lines are left out.
        var open = points.Where(c => c.Figures != null).ToList();
        if (open.Count > 0)
        {
            text.AppendLine("Earnings per second:  " + string.Join(", ", open.Select(c => At(c) + " " + Figures.Amount(c.Figures!.EarningsPerSecond))));
            text.AppendLine("Shareholders to claim: " + string.Join(", ", open.Select(c => At(c) + " " + (c.Figures!.TotalShareholders - c.Figures.ActiveShareholders))));
        }
        if (figures.Last is { } last) text.AppendLine("Lifetime earnings: " + Figures.Amount(last.Lifetime));
        foreach (var v in figures.Log.Visits)
            text.AppendLine($"Visit {v.Number} at {Figures.Clock(v.Start)}: offline {Figures.Amount(v.OfflineEarnings)}, balance {Figures.Amount(v.BalanceOnReturn)}, "
                            + $"{v.NewAffordable.Count} new things affordable, {v.NewBought.Count} bought");
        text.AppendLine($"Speed: {Figures.Amount(figures.Duration / 3600)} simulated hours in {figures.WallSeconds:0.0} s, "
                        + $"{figures.HoursPerWallSecond:0.00} simulated hours per wall second");
        return text.ToString();
    }

    private static string At(Checkpoint c) => Figures.Clock(c.Time);

    /// <summary>Counts per 5-minute block for the first three hours, then per hour.</summary>
    private static void Blocks(StringBuilder text, string what, int[] blocks)
    {
        // Blocks last 5 minutes, so 36 of them make 3 hours and 12 make one hour.
        const int shown = 36, perHour = 12;
        text.AppendLine($"{what} per 5 min: " + string.Join(" ", blocks.Take(shown)));
        if (blocks.Length <= shown) return;
        // The last chunk may be short: 50 blocks leave 14 after the first 36, giving sums over 12
        // and 2 blocks, so the final number covers just 10 minutes.
        var hours = blocks.Skip(shown).Chunk(perHour).Select(hour => hour.Sum());
        text.AppendLine($"{what} per hour after 3 h: " + string.Join(" ", hours));
    }
}
