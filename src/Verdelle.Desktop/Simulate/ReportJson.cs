/*
 * Turns a simulation's pacing figures and the options it ran with into one indented JSON text.
 * Write opens the root object and passes a single Utf8JsonWriter through the section helpers,
 * which append as they are called, so the order of the calls is the order of the properties. Each
 * helper writes a named property and closes whatever it opens, so it may be called only while an
 * object is open. Amount and Time take the values a JSON number can't hold: a non-finite amount
 * becomes text and a missing time becomes null.
 */
using System.Text;
using System.Text.Json;

namespace Verdelle.Desktop.Simulate;

/// <summary>report.json: every figure of the pacing, times in seconds since the simulation began.</summary>
public static class ReportJson
{
    public static string Write(PacingFigures figures, SimulateOptions options)
    {
        using var stream = new MemoryStream();
        // The writer buffers, so this block must end and flush it before the stream is read;
        // otherwise the text would lack its tail.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("gameData", options.GameDataFile ?? "built-in");
            w.WriteString("player", options.Player.ToString().ToLowerInvariant());
            w.WriteNumber("hours", options.Hours);
            // Takes Presence, not Away, so an idler run without --away still reports its default
            // pattern. The property is absent when the game was open throughout.
            if (options.Presence is { } presence) w.WriteString("away", presence.ToString());
            w.WriteNumber("seed", options.Seed);
            WriteRuns(w, figures);
            WriteMilestones(w, "areas", figures.Of(MilestoneKind.Area));
            // Null when no such milestone was logged; otherwise the time of the first one in log
            // order.
            Time(w, "spiritHealed", figures.FirstTime(MilestoneKind.Spirit));
            Time(w, "flowers", figures.FirstTime(MilestoneKind.Flowers));
            WriteMilestones(w, "restarts", figures.Of(MilestoneKind.Restart));
            // Lets a reader turn a block's index into time: with 300 seconds, index 2 starts at
            // 600.
            w.WriteNumber("blockSeconds", PacingFigures.BlockSeconds);
            Numbers(w, "milestonesPerBlock", figures.MilestonesPerBlock());
            w.WriteStartObject("purchasesPerBlock");
            // The dictionary has an entry for every PurchaseKind, so a kind with no purchases
            // still gets an array of zeros.
            foreach (var (kind, blocks) in figures.PurchasesPerBlock()) Numbers(w, Word(kind), blocks);
            w.WriteEndObject();
            var gap = figures.LongestGap();
            w.WriteStartObject("longestGap");
            w.WriteNumber("seconds", gap.Length);
            w.WriteNumber("from", gap.From);
            w.WriteNumber("to", gap.To);
            w.WriteEndObject();
            WriteCheckpoints(w, figures);
            // Left out when nothing was sampled.
            if (figures.Last is { } last) Amount(w, "lifetime", last.Lifetime);
            WriteVisits(w, figures.Log.Visits);
            w.WriteStartObject("speed");
            w.WriteNumber("simulatedHours", figures.Duration / 3600);
            w.WriteNumber("wallSeconds", figures.WallSeconds);
            // The rate is infinite when the measured wall time is 0, and WriteNumber throws on
            // that, so it goes through Amount.
            Amount(w, "hoursPerWallSecond", figures.HoursPerWallSecond);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    /// <summary>
    /// Writes one entry for each stretch between restarts, so a game with no restart gives a single
    /// run ending at the simulation's end. A run starts at the time the one before it ended, and
    /// both are counted from the start of the simulation, not of the run.
    /// </summary>
    private static void WriteRuns(Utf8JsonWriter w, PacingFigures figures)
    {
        w.WriteStartArray("runs");
        foreach (var run in figures.Runs())
        {
            w.WriteStartObject();
            w.WriteNumber("run", run.Number);
            w.WriteNumber("start", run.Start);
            w.WriteNumber("end", run.End);
            w.WriteStartArray("ventures");
            foreach (var (venture, firstUnit, manager) in run.Ventures)
            {
                w.WriteStartObject();
                w.WriteString("name", venture);
                // Equals the run's start for a venture already owned then, and null for one that
                // got no unit in this run.
                Time(w, "firstUnit", firstUnit);
                Time(w, "manager", manager);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("upgrades");
            foreach (var (upgrade, time) in run.Upgrades)
            {
                w.WriteStartObject();
                w.WriteString("name", upgrade);
                w.WriteNumber("time", time);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteNumber("cyclesShortened", run.CyclesShortened);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    private static void WriteMilestones(Utf8JsonWriter w, string name, IEnumerable<Milestone> milestones)
    {
        w.WriteStartArray(name);
        foreach (var m in milestones)
        {
            w.WriteStartObject();
            w.WriteString("what", m.Subject);
            w.WriteNumber("time", m.Time);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    private static void WriteCheckpoints(Utf8JsonWriter w, PacingFigures figures)
    {
        w.WriteStartArray("checkpoints");
        foreach (var point in figures.Checkpoints())
        {
            w.WriteStartObject();
            w.WriteNumber("time", point.Time);
            if (point.Figures is { } s)
            {
                Amount(w, "earningsPerSecond", s.EarningsPerSecond);
                Amount(w, "balance", s.Balance);
                Amount(w, "lifetime", s.Lifetime);
                // The total includes the active ones: 150 in total with 100 active gives 50
                // available.
                w.WriteNumber("shareholdersAvailable", s.TotalShareholders - s.ActiveShareholders);
                w.WriteNumber("shareholdersActive", s.ActiveShareholders);
            }
            else
            {
                // A checkpoint at which the game was closed has only this null beside its time;
                // the other figures are absent.
                w.WriteNull("earningsPerSecond");
            }
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>
    /// The array is empty when there is no presence pattern, because such a run is one unbroken
    /// session and logs no visit.
    /// </summary>
    private static void WriteVisits(Utf8JsonWriter w, IReadOnlyList<Visit> visits)
    {
        w.WriteStartArray("visits");
        foreach (var v in visits)
        {
            w.WriteStartObject();
            w.WriteNumber("visit", v.Number);
            w.WriteNumber("start", v.Start);
            Amount(w, "offlineEarnings", v.OfflineEarnings);
            Amount(w, "balanceOnReturn", v.BalanceOnReturn);
            Strings(w, "newAffordable", v.NewAffordable);
            Strings(w, "newBought", v.NewBought);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>JSON has no infinity: an amount that overflowed is written as the text "Infinity".</summary>
    private static void Amount(Utf8JsonWriter w, string name, double value)
    {
        // WriteNumber throws on NaN as well as on infinity, so both become text. The invariant
        // culture keeps the spelling the same on every machine.
        if (double.IsFinite(value)) w.WriteNumber(name, value);
        else w.WriteString(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Writes null instead of dropping the property, so a reader finds the name whether or not the
    /// thing happened.
    /// </summary>
    private static void Time(Utf8JsonWriter w, string name, double? time)
    {
        if (time is { } t) w.WriteNumber(name, t);
        else w.WriteNull(name);
    }

    private static void Numbers(Utf8JsonWriter w, string name, int[] values)
    {
        w.WriteStartArray(name);
        foreach (var v in values) w.WriteNumberValue(v);
        w.WriteEndArray();
    }

    private static void Strings(Utf8JsonWriter w, string name, IEnumerable<string> values)
    {
        w.WriteStartArray(name);
        foreach (var v in values) w.WriteStringValue(v);
        w.WriteEndArray();
    }

    /// <summary>
    /// These words are the property names under purchasesPerBlock. A kind without its own arm falls
    /// through to "restarts", so one added to PurchaseKind needs an arm here or its counts appear
    /// under that name.
    /// </summary>
    public static string Word(PurchaseKind kind) => kind switch
    {
        PurchaseKind.Unit => "units",
        PurchaseKind.Manager => "managers",
        PurchaseKind.Upgrade => "upgrades",
        PurchaseKind.Area => "areas",
        _ => "restarts",
    };
}
