namespace Verdelle.Platform.Services;

/// <summary>Local wall-clock time. <see cref="DateTime.ToBinary"/> gives its lossless signed 64-bit form.</summary>
public interface IWallClock
{
    DateTime Now { get; }
}

public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that stands still until it is set or moved; for tests.</summary>
public sealed class ManualWallClock(DateTime start) : IWallClock
{
    public DateTime Now { get; set; } = DateTime.SpecifyKind(start, DateTimeKind.Local);

    public void Advance(TimeSpan by) => Now = Now.Add(by);
}

/// <summary>
/// A clock that starts at a given local time and then moves with game time, so scripted and headless runs
/// are reproducible; <see cref="Move"/> jumps it without advancing the game.
/// </summary>
public sealed class GameTimeWallClock(DateTime start, Func<double> gameSeconds) : IWallClock
{
    private TimeSpan offset;
    private readonly DateTime start = DateTime.SpecifyKind(start, DateTimeKind.Local);

    public DateTime Now => start.AddSeconds(gameSeconds()).Add(offset);

    public void Move(TimeSpan by) => offset += by;
}
