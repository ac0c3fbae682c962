using Verdelle.Desktop.CommandLine;
using Verdelle.Desktop.Hosting;

namespace Verdelle.Desktop.Simulate;

/// <summary>Which scripted player plays the simulated game.</summary>
public enum PlayerKind { Greedy, Tapper, Idler }

/// <summary>What "verdelle simulate" was asked to do.</summary>
public sealed record SimulateOptions
{
    public const double DefaultHours = 3;
    public const double MostHours = 24 * 365;
    public const string DefaultOutput = "simulation";

    public string? GameDataFile { get; init; }
    public double Hours { get; init; } = DefaultHours;
    public PlayerKind Player { get; init; } = PlayerKind.Greedy;
    public AwayPattern? Away { get; init; }
    public int Seed { get; init; } = 1;
    public string OutputFolder { get; init; } = DefaultOutput;
    public bool Charts { get; init; } = true;

    /// <summary>When the player has the game open: the pattern given, the idler's one minute every two hours, or always.</summary>
    public AwayPattern? Presence => Away ?? (Player == PlayerKind.Idler ? AwayPattern.IdlerDefault : null);

    /// <summary>The options the words after "simulate" ask for, read by the executable's own command line; null and why on a mistake.</summary>
    public static SimulateOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        SimulateOptions? parsed = null;
        var errors = new StringWriter();
        var actions = new CommandActions { Simulate = (options, _, _) => { parsed = options; return ExitCode.Ok; } };
        int exit = VerdelleCommandLine.Run(["simulate", .. args], TextWriter.Null, errors, actions);
        error = exit == ExitCode.Ok ? null : errors.ToString().Trim();
        return exit == ExitCode.Ok ? parsed : null;
    }
}
