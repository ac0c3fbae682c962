/*
 * Turns the figures of a finished simulation into three PNG charts in a given folder. Write picks
 * one time unit from the length of the run, then builds and saves the charts one after another,
 * each on a fresh plot. The plots have plain linear axes: for the log charts the values are
 * converted with Log10 before they are added, and LogAxis only relabels the ticks as powers of
 * ten. Anything added to those two charts must therefore be converted the same way. The purchase
 * chart is linear and stays in minutes however long the run is.
 */
using System.Globalization;
using ScottPlot;

namespace Verdelle.Desktop.Simulate;

/// <summary>
/// The charts of a simulation as PNG files: money over time on a log scale, the purchases and milestones of each
/// 5-minute block, and how long the player waited before each purchase (log scale). Times are in minutes, or
/// in hours for runs longer than three hours; restarts are dashed lines.
/// </summary>
public static class Charts
{
    public const string MoneyFile = "money.png";
    public const string DecisionsFile = "decisions.png";
    public const string WaitsFile = "waits.png";
    private const int Width = 1000;
    private const int Height = 560;

    // The game's own colours: leaf, teal, sun, coral, plum, slate.
    private static readonly Color Leaf = Color.FromHex("#4E9F3D");
    private static readonly Color Teal = Color.FromHex("#2A9D8F");
    private static readonly Color Sun = Color.FromHex("#E9B949");
    private static readonly Color Coral = Color.FromHex("#E76F51");
    private static readonly Color Plum = Color.FromHex("#8E5C9E");
    private static readonly Color Slate = Color.FromHex("#5C6B73");

    /// <summary>Writes the three charts into the folder and returns their file names.</summary>
    public static string[] Write(PacingFigures figures, string folder)
    {
        // One scale for the whole run, so that the money and wait charts share a time axis and can
        // be compared side by side.
        var scale = TimeScale.For(figures.Duration);
        Save(Money(figures, scale), Path.Combine(folder, MoneyFile));
        Save(Decisions(figures), Path.Combine(folder, DecisionsFile));
        Save(Waits(figures, scale), Path.Combine(folder, WaitsFile));
        return [MoneyFile, DecisionsFile, WaitsFile];
    }

    private static Plot Money(PacingFigures figures, TimeScale scale)
    {
        var plot = NewPlot("Balance, earnings per second and lifetime earnings", scale.Label, "influence (log scale)");
        var samples = figures.Log.Samples;
        // Later lines are drawn over earlier ones, so earnings per second ends up on top where the
        // three meet.
        AddLogLine(plot, samples.Select(s => (s.Time, s.Lifetime)), scale, "lifetime earnings", Slate);
        AddLogLine(plot, samples.Select(s => (s.Time, s.Balance)), scale, "balance", Leaf);
        AddLogLine(plot, samples.Select(s => (s.Time, s.EarningsPerSecond)), scale, "earnings per second", Coral);
        MarkRestarts(plot, figures, scale);
        LogAxis(plot);
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    private static Plot Decisions(PacingFigures figures)
    {
        var plot = NewPlot("Purchases and milestones per 5 minutes", "minutes (start of each 5-minute block)", "count");
        var perBlock = figures.PurchasesPerBlock();
        // Needs an entry for each purchase kind that PurchasesPerBlock returns, since the lookup
        // below throws on a missing key. Waits repeats the same pairs, and the two must agree for
        // a colour to mean the same kind in both charts.
        var colours = new Dictionary<PurchaseKind, Color>
        {
            [PurchaseKind.Unit] = Leaf,
            [PurchaseKind.Manager] = Teal,
            [PurchaseKind.Upgrade] = Sun,
            [PurchaseKind.Area] = Plum,
            [PurchaseKind.Restart] = Coral,
        };
        // The height already reached in each block, shared by all kinds so that each kind's bars
        // start where the previous kind's ended.
        var stacked = new double[figures.Blocks];
        foreach (var (kind, blocks) in perBlock)
        {
            var bars = new List<Bar>();
            for (int b = 0; b < blocks.Length; b++)
            {
                // An empty bar would add nothing to the stack, so the running height can stay as
                // it is.
                if (blocks[b] == 0) continue;
                // The bar sits in the middle of its block: with 300-second blocks, block 2 covers
                // minutes 10 to 15 and is centred on 2 * 300 / 60 + 2.5 = 12.5. A width of 4.2 out
                // of 5 leaves a gap between neighbours. If the block already holds 4 purchases and
                // this kind adds 3, the bar runs from 4 to 7.
                bars.Add(new Bar
                {
                    Position = b * PacingFigures.BlockSeconds / 60 + 2.5,
                    ValueBase = stacked[b],
                    Value = stacked[b] + blocks[b],
                    Size = 4.2,
                    FillColor = colours[kind],
                    LineWidth = 0,
                });
                stacked[b] += blocks[b];
            }
            var plottable = plot.Add.Bars(bars);
            plottable.LegendText = ReportJson.Word(kind);
            plottable.Color = colours[kind];
        }
        var milestones = figures.MilestonesPerBlock();
        // The same centres as the bars, so each milestone point stands over the block it counts.
        // The 2.5 is half a block in minutes and has to change along with the block length.
        var xs = Enumerable.Range(0, milestones.Length).Select(b => b * PacingFigures.BlockSeconds / 60 + 2.5).ToArray();
        var line = plot.Add.Scatter(xs, milestones.Select(m => (double)m).ToArray());
        line.LegendText = "milestones";
        line.Color = Colors.Black;
        line.LineWidth = 2;
        line.MarkerSize = 4;
        // Without a bottom margin the bars stand directly on the axis instead of floating above
        // it.
        plot.Axes.Margins(bottom: 0);
        plot.ShowLegend(Alignment.UpperRight);
        return plot;
    }

    private static Plot Waits(PacingFigures figures, TimeScale scale)
    {
        var plot = NewPlot("Wait before each purchase (since the one before)", scale.Label, "seconds waited (log scale)");
        // The order here is the order of the legend. A kind left out of this list is simply not
        // drawn.
        foreach (var (kind, colour) in new[] { (PurchaseKind.Unit, Leaf), (PurchaseKind.Manager, Teal), (PurchaseKind.Upgrade, Sun), (PurchaseKind.Area, Plum), (PurchaseKind.Restart, Coral) })
        {
            // A purchase made at the same moment as the one before has waited 0 seconds, which has
            // no logarithm, so it does not appear in this chart.
            var points = figures.Log.Purchases.Where(p => p.Kind == kind && p.Waited > 0).ToList();
            if (points.Count == 0) continue;
            // A purchase at 5400 s after a wait of 100 s lands at x = 90 on the minutes scale, or
            // 1.5 on the hours scale, and at y = 2.
            var dots = plot.Add.ScatterPoints(points.Select(p => p.Time / scale.Seconds).ToArray(), points.Select(p => Math.Log10(p.Waited)).ToArray());
            dots.LegendText = ReportJson.Word(kind);
            dots.Color = colour;
            // Purchases of the other kinds get larger dots so that they stand out among the unit
            // purchases.
            dots.MarkerSize = kind == PurchaseKind.Unit ? 3 : 7;
        }
        // The reference line needs the same conversion as the dots: 300 seconds is drawn at about
        // 2.48.
        var fiveMinutes = plot.Add.HorizontalLine(Math.Log10(300));
        fiveMinutes.LinePattern = LinePattern.Dashed;
        fiveMinutes.Color = Slate;
        fiveMinutes.LegendText = "5 minutes";
        MarkRestarts(plot, figures, scale);
        LogAxis(plot);
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    private static Plot NewPlot(string title, string x, string y)
    {
        var plot = new Plot();
        plot.Font.Set(Fonts.Sans);
        plot.Title(title);
        plot.XLabel(x);
        plot.YLabel(y);
        return plot;
    }

    /// <summary>A line of positive values drawn as their logarithm; values of 0 or less leave a gap.</summary>
    private static void AddLogLine(Plot plot, IEnumerable<(double Time, double Value)> points, TimeScale scale, string label, Color colour)
    {
        // The logarithm of 0 is minus infinity and that of a negative number is NaN, so only
        // positive, finite values reach the plot. A series with none left adds no line and no
        // legend entry.
        var kept = points.Where(p => p.Value > 0 && double.IsFinite(p.Value)).ToList();
        if (kept.Count == 0) return;
        var line = plot.Add.ScatterLine(kept.Select(p => p.Time / scale.Seconds).ToArray(), kept.Select(p => Math.Log10(p.Value)).ToArray());
        line.LegendText = label;
        line.Color = colour;
        line.LineWidth = 2;
    }

    private static void MarkRestarts(Plot plot, PacingFigures figures, TimeScale scale)
    {
        // Only the first line carries the label, so several restarts still give a single legend
        // entry.
        bool first = true;
        foreach (var restart in figures.Of(MilestoneKind.Restart))
        {
            var line = plot.Add.VerticalLine(restart.Time / scale.Seconds);
            line.LinePattern = LinePattern.Dashed;
            line.Color = Coral.WithAlpha(0.6);
            if (first) line.LegendText = "restart";
            first = false;
        }
    }

    /// <summary>Ticks at whole powers of ten, written 1e3, with the log-spaced minor ticks between them.</summary>
    private static void LogAxis(Plot plot)
    {
        // Positions on this axis are exponents, so a tick at 3 stands for 1000 and is written 1e3.
        // Whole-number ticks matter because the label format rounds: a tick at 2.5 would carry the
        // label of a different power.
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = y => "1e" + y.ToString("0", CultureInfo.InvariantCulture),
        };
    }

    private static void Save(Plot plot, string path) => plot.SavePng(path, Width, Height);

    /// <summary>Minutes on the time axis, or hours for a long run.</summary>
    private sealed record TimeScale(double Seconds, string Label)
    {
        /// <summary>
        /// Seconds is the length of one axis unit, by which times are divided. A run of exactly
        /// three hours (10800 s) still uses minutes; only a longer one switches to hours.
        /// </summary>
        public static TimeScale For(double duration)
            => duration > 3 * 3600 ? new TimeScale(3600, "hours") : new TimeScale(60, "minutes");
    }
}
