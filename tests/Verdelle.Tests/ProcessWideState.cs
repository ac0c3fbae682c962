namespace Verdelle.Tests;

/// <summary>
/// Tests that change what the whole process shares (the local time zone, standard error) run in this collection,
/// which runs alone; every other test class runs in parallel with the rest, each on its own engine.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideState
{
    public const string Name = "process-wide state";
}
