namespace Verdelle.Desktop.Hosting;

/// <summary>How a player's engine is set up: the data folder, and for reproducible runs the seed and the clock.</summary>
public sealed record HostSettings
{
    /// <summary>The folder given with --data-dir; null: the player's usual data folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Seeds every random source, so a run repeats; null: seeded from the system.</summary>
    public int? Seed { get; init; }

    /// <summary>When set, the wall clock starts here and then moves with game time; null: the system clock.</summary>
    public DateTime? GameTimeClockStart { get; init; }

    /// <summary>The longest frame the engine is stepped by; null: no cap.</summary>
    public float? MaxFrameTime { get; init; }

    /// <summary>The saved game's file is read (or touched) only when the store is first used (the generator's wipe).</summary>
    public bool OpenStoreOnFirstUse { get; init; }
}
