using Verdelle.Desktop.Simulate;

namespace Verdelle.Tests.Simulate;

/// <summary>Runs a simulation in this process from command-line options, as <c>verdelle simulate</c> would.</summary>
internal static class SimulationRun
{
    public static (SimulationResult Result, PacingFigures Figures) Play(params string[] args)
    {
        var options = SimulateOptions.Parse(args, out var error) ?? throw new ArgumentException(error);
        var result = new Simulation(options).Run(null, out var failure) ?? throw new InvalidOperationException(failure);
        return (result, new PacingFigures(result));
    }
}
