/*
 * Turns a simulation log into two CSV texts, one row per sample and one row per decision, and
 * returns them as strings. Numbers pass through Figures.Exact or Whole, both culture-invariant, so
 * a decimal comma can't split a column. Free text passes through Quote for the same reason.
 */
using System.Globalization;
using System.Text;

namespace Verdelle.Desktop.Simulate;

/// <summary>timeline.csv (the figures every 10 s of play) and events.csv (one row per click).</summary>
public static class CsvFiles
{
    public static string Timeline(SimulationLog log)
    {
        // The names stand in the order the loop appends the values; a new column has to go at the
        // same position in both.
        var csv = new StringBuilder("time,balance,earnings_per_second,lifetime,shareholders_total,shareholders_active,shareholders_available,ventures_owned,units,managers,upgrades,areas_healed,restarts\n");
        foreach (var s in log.Samples)
        {
            // The available shareholders are derived here, not logged: 30 in total with 10 active
            // are written as 20.
            csv.Append(Figures.Exact(s.Time)).Append(',').Append(Figures.Exact(s.Balance)).Append(',')
                .Append(Figures.Exact(s.EarningsPerSecond)).Append(',').Append(Figures.Exact(s.Lifetime)).Append(',')
                .Append(Whole(s.TotalShareholders)).Append(',').Append(Whole(s.ActiveShareholders)).Append(',')
                .Append(Whole(s.TotalShareholders - s.ActiveShareholders)).Append(',').Append(Whole(s.VenturesOwned)).Append(',')
                .Append(Whole(s.Units)).Append(',').Append(Whole(s.Managers)).Append(',').Append(Whole(s.Upgrades)).Append(',')
                .Append(Whole(s.AreasHealed)).Append(',').Append(Whole(s.Restarts)).Append('\n');
        }
        return csv.ToString();
    }

    public static string Events(SimulationLog log)
    {
        var csv = new StringBuilder("time,session,action,subject,price,balance_before,balance_after,answer,milestones,path\n");
        foreach (var d in log.Decisions)
        {
            // The action goes in unquoted because its fixed words hold no comma or quote; subject,
            // answer, milestones and path may hold either.
            csv.Append(Figures.Exact(d.Time)).Append(',').Append(Whole(d.Session)).Append(',').Append(Action(d.Kind)).Append(',')
                .Append(Quote(d.Subject)).Append(',').Append(Figures.Exact(d.Price)).Append(',')
                .Append(Figures.Exact(d.BalanceBefore)).Append(',').Append(Figures.Exact(d.BalanceAfter)).Append(',')
                .Append(Quote(d.Answer)).Append(',').Append(Quote(d.Milestones)).Append(',').Append(Quote(d.Path)).Append('\n');
        }
        return csv.ToString();
    }

    /// <summary>
    /// The last arm takes Restart and any kind not listed, so a new MoveKind is written as
    /// "restart" until it gets its own arm.
    /// </summary>
    public static string Action(MoveKind kind) => kind switch
    {
        MoveKind.Dismiss => "dismiss",
        MoveKind.Navigate => "navigate",
        MoveKind.Tap => "tap",
        MoveKind.BuyUnit => "buy-unit",
        MoveKind.Hire => "hire",
        MoveKind.Upgrade => "upgrade",
        MoveKind.SelectArea => "select-area",
        MoveKind.Heal => "heal",
        MoveKind.OpenRestart => "open-restart",
        _ => "restart",
    };

    private static string Whole(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A field quoted when it holds a comma, a quote or a line break; quotes doubled.</summary>
    private static string Quote(string field)
        => field.IndexOfAny([',', '"', '\n', '\r']) < 0 ? field : "\"" + field.Replace("\"", "\"\"") + "\"";
}
