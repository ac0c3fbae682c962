/*
 * Runs the command-line parser inside the test process and looks at what it hands on. Run gives it
 * three delegates that only store the options they receive and return Ok, so no game, script or
 * generator starts. A test then reads the stored options, or the text caught by the two writers.
 * xUnit builds a new instance for each test case, so these fields start out empty every time.
 */
using Verdelle.Desktop.CommandLine;
using Verdelle.Desktop.Generate;
using Verdelle.Desktop.Hosting;
using Verdelle.Desktop.Scripting;

namespace Verdelle.Tests.Desktop;

/// <summary>The command line read in this process: what each command is handed, and how a mistake is told.</summary>
public sealed class CommandLineTests
{
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();
    /// <summary>
    /// Null means the command was never dispatched; the test for mistakes relies on that to show
    /// that nothing ran.
    /// </summary>
    private PlayOptions? played;
    private ScriptOptions? scripted;
    private GenerateOptions? generated;

    /// <summary>
    /// A second call within one test replaces the options stored by the first, while the two
    /// writers keep adding text.
    /// </summary>
    private int Run(params string[] args) => VerdelleCommandLine.Run(args, output, errors, new CommandActions
    {
        Play = o => { played = o; return ExitCode.Ok; },
        Script = o => { scripted = o; return ExitCode.Ok; },
        Generate = (o, _, _) => { generated = o; return ExitCode.Ok; },
    });

    [Fact]
    public void EveryPlayOptionIsRead()
    {
        // Values differ from the defaults checked in the next test: warm-up is 0 here because it
        // is 120 when left out. The replay option is accepted only because --frames is present as
        // well.
        Assert.Equal(ExitCode.Ok, Run("--data-dir", "d", "--game-data", "g.xml", "--font", "f.ttf", "--frames", "120",
            "--screenshot", "s.png", "--window-size", "1080x1920", "--stats", "--warmup", "0", "--replay", "30", "--simulate-unfocused"));
        // IsType fails on null, so this also proves that the play delegate was called.
        var o = Assert.IsType<PlayOptions>(played);
        Assert.Equal(("d", "g.xml", "f.ttf", 120, "s.png"), (o.DataDirectory, o.GameDataFile, o.FontFile, o.Frames, o.ScreenshotFile));
        Assert.Equal((1080, 1920), o.WindowSize);
        Assert.Equal((true, 0, 30, true), (o.Measuring.Stats, o.Measuring.WarmupFrames, o.Measuring.ReplayFrames, o.Measuring.SimulateUnfocused));
    }

    [Fact]
    public void WithoutOptionsTheGamePlaysUntilClosedAndAScreenshotAloneIsOfTheFirstFrame()
    {
        Run();
        Assert.Equal((0, 120, false), (played!.Frames, played.Measuring.WarmupFrames, played.Measuring.Stats));
        Assert.Null(played.Measuring.CreateObserver());
        // A screenshot without --frames turns the frame count from 0, which plays until closed,
        // into 1.
        Run("--screenshot", "s.png");
        Assert.Equal(1, played.Frames);
    }

    [Fact]
    public void EveryScriptAndGenerateOptionIsRead()
    {
        // The seed begins with a dash and must still be taken as the value of --seed, not as
        // another option.
        Run("script", "--data-dir", "d", "--game-data", "g.xml", "--clock", "2026-03-29T01:30:00", "--seed", "-4", "--window");
        Assert.Equal(new ScriptOptions { DataDirectory = "d", GameDataFile = "g.xml", Clock = new DateTime(2026, 3, 29, 1, 30, 0, DateTimeKind.Local), Seed = -4, Window = true }, scripted);

        // A setting is split at its first equals sign, so B=x=y gives the name B and the value
        // x=y. Repeated settings are kept in the order given.
        Run("generate", "out.xml", "--from", "in.xml", "--set", "A=1", "--set", "B=x=y", "--keep-player-data", "--data-dir", "d");
        var g = Assert.IsType<GenerateOptions>(generated);
        Assert.Equal(("out.xml", "in.xml", true, "d"), (g.OutputFile, g.FromFile, g.KeepPlayerData, g.DataDirectory));
        Assert.Equal([("A", "1"), ("B", "x=y")], g.Settings);
    }

    [Theory]
    [InlineData("verdelle: --frames needs a whole number of at least 1, not '0'", "--frames", "0")]
    [InlineData("verdelle: --frames needs a whole number of at least 1, not 'many'", "--frames", "many")]
    [InlineData("verdelle: --window-size needs a size such as 1080x1920, not '1080'", "--window-size", "1080")]
    [InlineData("verdelle: --window-size needs a size such as 1080x1920, not '-5x10'", "--window-size", "-5x10")]
    [InlineData("verdelle: --data-dir needs a value (--data-dir DIR)", "--data-dir")]
    [InlineData("verdelle: --replay needs --frames: the replayed frame is the last one", "--replay", "10")]
    [InlineData("verdelle: unknown option '--colour'", "--colour", "green")]
    [InlineData("verdelle script: unknown option '--frames'", "script", "--frames", "3")]
    [InlineData("verdelle script: the option '--data-dir' comes before 'script': put it after the command", "--data-dir", "d", "script")]
    [InlineData("verdelle script: --seed needs a whole number, not 'x'", "script", "--seed", "x")]
    [InlineData("verdelle script: --clock needs a local date and time such as 2026-03-29T01:30:00, not 'noon'", "script", "--clock", "noon")]
    [InlineData("verdelle generate: unknown option '--colour'", "generate", "--colour")]
    [InlineData("verdelle generate: unexpected argument 'b.xml'", "generate", "a.xml", "b.xml")]
    [InlineData("verdelle generate: unknown option '--frames'", "generate", "--frames", "2")]
    [InlineData("verdelle: --frames is given more than once", "--frames", "2", "--frames", "3")]
    [InlineData("verdelle generate: --set needs NAME=VALUE, not '=1'", "generate", "--set", "=1")]
    public void AMistakeIsOneLineThatPointsToTheHelpAndNothingRuns(string message, params string[] args)
    {
        Assert.Equal(ExitCode.Usage, Run(args));

        // The text before the first colon names the command: "verdelle script: unknown option"
        // yields "verdelle script", so the expected hint is "See 'verdelle script --help'."
        string who = message[..message.IndexOf(':')];
        // The whole text is compared, so a second line or a missing hint fails.
        Assert.Equal($"{message}. See '{who} --help'.{Environment.NewLine}", errors.ToString());
        Assert.Equal("", output.ToString());
        Assert.True(played == null && scripted == null && generated == null, "a command ran despite the mistake");
    }
}
