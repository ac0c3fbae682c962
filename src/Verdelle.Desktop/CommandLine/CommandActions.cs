using Verdelle.Desktop.CheckData;
using Verdelle.Desktop.Generate;
using Verdelle.Desktop.Hosting;
using Verdelle.Desktop.Scripting;
using Verdelle.Desktop.Simulate;

namespace Verdelle.Desktop.CommandLine;

/// <summary>What each command runs once its options are read; a test swaps them to look at the options alone.</summary>
public sealed record CommandActions
{
    public Func<PlayOptions, int> Play { get; init; } = PlayCommand.Run;
    public Func<ScriptOptions, int> Script { get; init; } = ScriptCommand.Run;
    public Func<GenerateOptions, TextWriter, TextWriter, int> Generate { get; init; } = GenerateCommand.Run;
    public Func<IReadOnlyList<string>, TextWriter, int> CheckData { get; init; } = CheckDataCommand.Run;
    public Func<SimulateOptions, TextWriter, TextWriter, int> Simulate { get; init; } = SimulateCommand.Run;
}
