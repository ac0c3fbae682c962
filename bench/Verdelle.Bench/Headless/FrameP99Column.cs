/*
 * Adds a column to the BenchmarkDotNet summary table by sorting a case's measurements and picking
 * one by rank, without interpolating.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Verdelle.Bench.Headless;

/// <summary>The 99th percentile of the measurements (nearest rank), in milliseconds: with one frame per measurement, that of frames.</summary>
public sealed class FrameP99Column : IColumn
{
    public string Id => nameof(FrameP99Column);
    public string ColumnName => "P99 ms";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Statistics;
    public int PriorityInCategory => 10;
    public bool IsNumeric => true;
    /// <summary>
    /// Dimensionless because GetValue already converts to milliseconds, the unit the header names.
    /// </summary>
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "99th percentile of the measurements, in milliseconds";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
    {
        var values = summary[benchmarkCase]?.ResultStatistics?.OriginalValues;
        // A case without results shows a dash, which also keeps the indexing below off an empty
        // list.
        if (values == null || values.Count == 0) return "-";
        var sorted = values.OrderBy(v => v).ToList();
        // For 15 values, ceil(14.85) - 1 = 14, the largest; only from 100 values on can it be a
        // smaller one.
        int rank = (int)Math.Ceiling(0.99 * sorted.Count) - 1;
        // The measurements are in nanoseconds, hence the division by 1e6.
        return (sorted[Math.Clamp(rank, 0, sorted.Count - 1)] / 1e6).ToString("F3", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The style is ignored, so the figure stays in milliseconds whatever time unit the table uses.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
