namespace Verdelle.Core;

/// <summary>
/// What a shareholder restart would give now: the shareholders waiting, the payout bonus before and after (a bonus
/// counts from two active shareholders on), and the lifetime earnings at which the next shareholder arrives.
/// </summary>
public readonly record struct ShareholderOutlook(int Active, int Total, float Multiplier, double Lifetime)
{
    public static ShareholderOutlook Of(GameEconomy economy)
        => new(economy.ActiveShareholders, economy.TotalShareholders, economy.ShareholderMultiplier, economy.LifeTimeEarnings);

    /// <summary>Earned but not yet made active.</summary>
    public int Waiting => Math.Max(0, Total - Active);

    public double BonusPercentNow => BonusPercent(Active);

    public double BonusPercentAfter => BonusPercent(Math.Max(Active, Total));

    /// <summary>The lifetime earnings at which the count of shareholders earned first passes the present one.</summary>
    public double LifetimeForNextShareholder
        => Total == int.MaxValue ? double.PositiveInfinity : GameEconomy.LifetimeForShareholders(Total + 1);

    private double BonusPercent(int active) => active > 1 ? active * (double)Multiplier * 100 : 0;
}
