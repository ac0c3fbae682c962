using System.Diagnostics;
using Verdelle.Core;

namespace Verdelle.Desktop.Simulate;

/// <summary>Where a simulation stands, for a progress bar: simulated seconds done of all.</summary>
public readonly record struct SimulationProgress(double Done, double Total);

/// <summary>A finished simulation: what it saw, its moves, and how fast it ran.</summary>
public sealed record SimulationResult(SimulationLog Log, string Moves, double SimulatedSeconds, TimeSpan WallTime);

/// <summary>
/// Runs the real game with a scripted player for a stretch of simulated wall-clock time. The player looks and
/// clicks every <see cref="ActionFrames"/> frames; in between the game runs in frames of 1/60 s. With a presence
/// pattern the game is open only for the start of every period: at the end of a visit the game quits (and
/// saves), the clock moves on, and the next visit starts the game again on the saved game, offline earnings
/// and all. The figures are sampled every <see cref="SampleFrames"/> frames of play.
/// </summary>
public sealed class Simulation
{
    public const int FramesPerSecond = 60;
    public const int ActionFrames = 12;
    public const int SampleFrames = 600;

    /// <summary>The wall clock at the start of every simulation, so every run repeats exactly (a January Monday: no daylight-saving change for weeks).</summary>
    public static readonly DateTime StartClock = new(2026, 1, 5, 9, 0, 0, DateTimeKind.Local);

    private const double ProgressEverySeconds = 60;

    private readonly SimulateOptions options;
    private readonly IPlayer player;
    private readonly SimulationLog log = new();
    private readonly MilestoneWatch watch;
    private readonly MoveScript moves = new();

    public Simulation(SimulateOptions options)
    {
        this.options = options;
        watch = new MilestoneWatch(log);
        var presence = options.Presence;
        double awayShare = presence == null ? 1 : presence.Open.TotalSeconds / presence.Period.TotalSeconds;
        player = options.Player == PlayerKind.Tapper ? new TapperPlayer(options.Seed) : new GreedyPlayer(awayShare);
    }

    /// <summary>Plays the whole stretch; null and why when the game data does not load.</summary>
    public SimulationResult? Run(Action<SimulationProgress>? progress, out string? failure)
    {
        failure = null;
        var wall = Stopwatch.StartNew();
        double total = options.Hours * 3600;
        var presence = options.Presence;
        string dataDirectory = Path.Combine(Path.GetTempPath(), "verdelle-simulate-" + Guid.NewGuid().ToString("N"));
        try
        {
            int session = 0;
            for (double visitStart = 0; visitStart < total; visitStart += presence?.Period.TotalSeconds ?? total)
            {
                double length = Math.Min(presence?.Open.TotalSeconds ?? total, total - visitStart);
                var clock = StartClock.AddTicks((long)Math.Round(visitStart * TimeSpan.TicksPerSecond));
                using var game = PlayedGame.Open(dataDirectory, options.GameDataFile, clock, options.Seed, ++session, moves, out failure);
                if (game == null) return null;
                Play(game, session, visitStart, length, total, progress);
            }
        }
        finally
        {
            TryDelete(dataDirectory);
        }
        progress?.Invoke(new SimulationProgress(total, total));
        return new SimulationResult(log, moves.ToString(), total, wall.Elapsed);
    }

    private void Play(PlayedGame game, int session, double offset, double length, double total, Action<SimulationProgress>? progress)
    {
        if (log.VentureNames.Count == 0) log.VentureNames.AddRange(game.Economy.StoreList.Select(v => v.StoreName));
        watch.Adopt(game);
        watch.NoteOwned(game);
        player.Opened(game);
        if (session > 1) log.Visits.Add(VisitNotes.OnReturn(game, session, offset));
        else if (options.Presence != null) log.Visits.Add(VisitNotes.OnReturn(game, session, offset));
        int visitIndex = log.Visits.Count - 1;
        var bought = new List<string>();

        long frames = (long)Math.Round(length * FramesPerSecond);
        Sample(game, offset);
        double nextProgress = 0;
        for (long done = 0; done < frames;)
        {
            double now = offset + game.Seconds;
            if (player.Decide(game) is { } move) Click(game, move, session, now, bought);
            int step = (int)Math.Min(ActionFrames, frames - done);
            game.Frames(step);
            done += step;
            if (done % SampleFrames == 0 || done == frames) Sample(game, offset + done / (double)FramesPerSecond);
            if (progress != null && now >= nextProgress)
            {
                progress(new SimulationProgress(now, total));
                nextProgress = now + ProgressEverySeconds;
            }
        }
        if (visitIndex >= 0) log.Visits[visitIndex] = log.Visits[visitIndex] with { NewBought = bought };
        game.Quit();
    }

    private void Click(PlayedGame game, Move move, int session, double now, List<string> bought)
    {
        double before = game.Economy.CurrentBalance;
        string answer = game.Click(move.Path);
        int seen = log.Milestones.Count;
        string milestones = watch.See(game, now, move.Price);
        for (int m = seen; m < log.Milestones.Count; m++)
            if (log.Milestones[m].Kind is not MilestoneKind.CycleShortened) bought.Add(log.Milestones[m].Kind + ": " + log.Milestones[m].Subject);
        log.Decisions.Add(new Decision(now, session, move.Kind, move.Subject, move.Path, move.Price, before, game.Economy.CurrentBalance, answer, milestones));
    }

    private void Sample(PlayedGame game, double time)
    {
        var economy = game.Economy;
        int owned = 0, managers = 0;
        long units = 0;
        foreach (var venture in economy.StoreList)
        {
            if (venture.StoreCount > 0) owned++;
            if (venture.ManagerUnlocked) managers++;
            units += venture.StoreCount;
        }
        log.Samples.Add(new Sample(time, economy.CurrentBalance, economy.EarningsPerSecond, economy.LifeTimeEarnings,
            economy.TotalShareholders, economy.ActiveShareholders, owned, units, managers,
            economy.StoreUpgrades.Count(u => u.UpgradeUnlocked), AreaState.HealedCount(game.Earth), watch.Restarts));
    }

    private static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
