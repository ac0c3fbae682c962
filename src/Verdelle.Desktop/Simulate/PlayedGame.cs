using System.Globalization;
using Verdelle.Core;
using Verdelle.Desktop.Scripting;
using Verdelle.Platform;
using Verdelle.Restoration;

namespace Verdelle.Desktop.Simulate;

/// <summary>
/// One session of the real game, opened on the saved game in the data folder, played through the script
/// driver: every move is a script line (frames or a click by path), written to the move script as well, so
/// the same lines through <c>verdelle script</c> play the same game. The player reads the game's state here;
/// only clicks change it.
/// </summary>
public sealed class PlayedGame : IDisposable
{
    public const string ClockFormat = "yyyy-MM-dd'T'HH:mm:ss.fffffff";

    private readonly ScriptSession session;
    private readonly MoveScript moves;

    private PlayedGame(ScriptSession session, MoveScript moves, DateTime openedAt)
    {
        this.session = session;
        this.moves = moves;
        OpenedAt = openedAt;
        Paths = new GamePaths(Session);
    }

    /// <summary>The wall-clock moment this session opened at.</summary>
    public DateTime OpenedAt { get; }

    public GameSession Session => GameSession.Of(session.Engine);
    public GameEconomy Economy => Session.Economy;
    public Engine Engine => session.Engine;
    public GamePaths Paths { get; }
    public EarthPanel? Earth => Session.EarthHolder;

    /// <summary>Game seconds since this session opened.</summary>
    public double Seconds => session.Engine.Clock.TimeSinceStart;

    /// <summary>Opens the game on the data folder at the given wall-clock moment; null and why when the game data did not load.</summary>
    public static PlayedGame? Open(string dataDirectory, string? gameDataFile, DateTime clock, int seed, int sessionNumber,
        MoveScript moves, out string? failure)
    {
        var scriptArguments = new List<string>
        {
            "--clock", clock.ToString(ClockFormat, CultureInfo.InvariantCulture),
            "--seed", seed.ToString(CultureInfo.InvariantCulture),
        };
        // The clock goes through its written form, as a script run's --clock does, so the two runs agree to the tick.
        var options = new ScriptOptions
        {
            DataDirectory = dataDirectory,
            GameDataFile = gameDataFile,
            Clock = ScriptOptions.ParseClock(scriptArguments[1]),
            Seed = seed,
        };
        var session = ScriptSession.Start(options);
        failure = session.LoadFailure;
        if (failure != null)
        {
            session.Dispose();
            return null;
        }
        moves.BeginSession(sessionNumber, scriptArguments);
        return new PlayedGame(session, moves, options.Clock!.Value);
    }

    /// <summary>Runs whole frames of 1/60 s.</summary>
    public void Frames(int count)
    {
        Expect(session.Execute("frames " + count.ToString(CultureInfo.InvariantCulture)), "frames");
        moves.Frames(count);
    }

    /// <summary>Clicks the object at the path; the script driver's answer ("ok", or "ignored: why").</summary>
    public string Click(string path)
    {
        string line = "click " + path;
        moves.Line(line);
        return session.Execute(line) ?? "";
    }

    /// <summary>The real quit: every quit hook runs, so the game saves.</summary>
    public void Quit()
    {
        moves.Line("quit");
        Expect(session.Execute("quit"), "quit");
    }

    private static void Expect(string? answer, string what)
    {
        if (answer != ScriptSession.Ok) throw new InvalidOperationException($"The script driver answered '{answer}' to {what}.");
    }

    public void Dispose() => session.Dispose();
}
