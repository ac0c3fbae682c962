/*
 * Checks what a start of the game does with a preference file in which one value was changed to
 * something impossible. A first run plays and quits to produce a real save, Edit replaces one
 * entry in it, and a second run loads the result. Both runs share one temporary folder and one
 * manual clock, so the second finds what the first left behind. Results are read from the static
 * members of gamemanager, the second world's log and the files in the folder, so the order play,
 * edit, run has to hold.
 */
using Verdelle.Core;
using Verdelle.Platform.Services;
using Verdelle.Platform.Storage;
using Verdelle.Restoration;
using Verdelle.Tests.Data;
using Verdelle.Tests.Generator;
using Verdelle.Tests.Platform;

namespace Verdelle.Tests.Persistence;

/// <summary>
/// A saved game edited by hand (entry count and checksum put right, so the file itself is sound): a value that
/// cannot be right is not adopted, the file as found is kept aside, and the rest of the progress loads.
/// </summary>
public sealed class HandEditedSaveTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ManualWallClock clock = new(new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Local));
    private readonly CultureScope culture = new("en-US");
    /// <summary>
    /// A test can start the game twice, so worlds are collected here and released together in
    /// Dispose, before the folder under them goes.
    /// </summary>
    private readonly List<TestWorld> worlds = new();

    public void Dispose()
    {
        foreach (var world in worlds) world.Dispose();
        culture.Dispose();
        folder.Dispose();
    }

    private string PrefsPath => folder.File(FilePreferenceStore.DefaultFileName);

    /// <summary>A run of the game on the player's file in this test's folder.</summary>
    private TestWorld Run()
    {
        var services = EngineServices.InMemory(Path.Combine(AppContext.BaseDirectory, "Resources"));
        services.Preferences = new FilePreferenceStore(PrefsPath, services.Log, clock);
        services.WallClock = clock;
        var world = new TestWorld(services);
        worlds.Add(world);
        world.StartGame();
        return world;
    }

    /// <summary>Two minutes of play, two ventures and a healed river, saved on quit.</summary>
    private void PlayAndQuit()
    {
        var world = Run();
        gamemanager.AddToBalance(1000);
        PatientPlayer.Play(world, 120);
        world.Session.EarthHolder!.Unlock("river");
        world.Host.Quit();
        // Reads the file back through a fresh store. Without an owned second venture on disk, the
        // later comparison of its count would prove nothing.
        Assert.True(new FilePreferenceStore(PrefsPath).GetInt("storecount_2") > 0);
    }

    private void Edit(string key, PreferenceValue value)
    {
        // Works on the decoded entries and encodes them again, so only the value differs and the
        // file still reads as well formed.
        var values = PreferenceFileFormat.TryRead(File.ReadAllBytes(PrefsPath), out _)!;
        values[key] = value;
        File.WriteAllBytes(PrefsPath, PreferenceFileFormat.Write(values));
    }

    /// <summary>
    /// The rows cover text that is no finite number ("1e400" lies beyond the double range of about
    /// 1.8e308), counts below zero, flags other than 0 and 1, a cycle length of zero, and a string
    /// under a key that is saved as an int.
    /// </summary>
    public static TheoryData<string, PreferenceValue> Edits => new()
    {
        { "Cash", PreferenceValue.Of("NaN") },
        { "Cash", PreferenceValue.Of("Infinity") },
        { "Cash", PreferenceValue.Of("-250") },
        { "Cash", PreferenceValue.Of("1e400") },
        { "LifeTimeEarnings", PreferenceValue.Of("-Infinity") },
        { "ActiveShareholders", PreferenceValue.Of(-4) },
        { "Ads", PreferenceValue.Of(int.MaxValue) },
        { "Ads", PreferenceValue.Of(-1) },
        { "River", PreferenceValue.Of(7) },
        { "SaveDateTime", PreferenceValue.Of("99999999999999999999") },
        { "storecount_1", PreferenceValue.Of(-3) },
        { "storetimer_1", PreferenceValue.Of(float.NaN) },
        { "storetimer_1", PreferenceValue.Of(0f) },
        { "storetimer_1", PreferenceValue.Of(float.NegativeInfinity) },
        { "storemultiple_1", PreferenceValue.Of(float.PositiveInfinity) },
        { "storemultiple_1", PreferenceValue.Of(-2f) },
        { "storecurrenttimer_1", PreferenceValue.Of(float.NaN) },
        { "storemanagerunlocked_1", PreferenceValue.Of(3) },
        { "storeupgradeunlocked_1", PreferenceValue.Of("yes") },
        { "StatsTaps", PreferenceValue.Of("-12") },
        { "StatsTimePlayed", PreferenceValue.Of("NaN") },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void AnEditedValueIsNotAdoptedTheFileIsKeptAsideAndTheRestOfTheProgressLoads(string key, PreferenceValue edited)
    {
        PlayAndQuit();
        // Taken before the edit, because these are the values the untouched entries must still
        // have after loading.
        var saved = new FilePreferenceStore(PrefsPath).Snapshot();
        Edit(key, edited);
        // Taken after the edit and before the second run, since the copy kept aside must match the
        // edited bytes and not the first save.
        var asFound = File.ReadAllBytes(PrefsPath);
        clock.Advance(TimeSpan.FromMinutes(5));

        var world = Run();

        var aside = Directory.GetFiles(folder.Path, "prefs.rejected-*.txt");
        Assert.Single(aside);
        Assert.Equal(asFound, File.ReadAllBytes(aside[0]));
        // The quotes around the key keep a longer key that merely begins with it from matching.
        var error = Assert.Single(world.Services.Log.Memory.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("'" + key + "'"));
        Assert.Contains(SaveTableShow(edited), error.Message);
        Assert.Contains(aside[0], error.Message);
        // The rest of the progress: the second venture, the healed river, the upgrades.
        Assert.Equal(saved["storecount_2"].IntValue, gamemanager.StoreList[1].StoreCount);
        // When River itself is the edited entry, its healed state cannot be expected to survive.
        if (key != "River") Assert.True(world.Session.EarthHolder!.river);
        Assert.Equal(gamemanager.State.Running, gamemanager.CurrentState);
        Assert.True(double.IsFinite(gamemanager.CurrentBalance) && gamemanager.CurrentBalance >= 0);

        PatientPlayer.Play(world, 30);
        world.Host.Quit();
        var after = new FilePreferenceStore(PrefsPath);
        SavedNumbers.AssertAllFinite(after);
        // The indexer throws for a missing key, so this also requires the new save to have written
        // the entry again.
        Assert.NotEqual(edited, after.Snapshot()[key]);
        // Still one copy: playing on and saving again sets nothing further aside.
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.rejected-*.txt"));
    }

    [Fact]
    public void ASavedMarkerOutOfRangeStartsANewGameAndKeepsTheOldOneAside()
    {
        PlayAndQuit();
        // The marker is 0 or 1 in a proper save. With 5 the whole game is turned down, not just
        // one entry.
        Edit("GameSaved", PreferenceValue.Of(5));

        Run();

        Assert.Equal(gamemanager.StartingBalance, gamemanager.CurrentBalance);
        Assert.Equal(gamemanager.StartingBalance, gamemanager.LifeTimeEarnings);
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.rejected-*.txt"));
    }

    /// <summary>
    /// Builds the text expected in the error message: strings in quotes, so "-250" keeps its
    /// quotes, and other kinds as their ToString gives them.
    /// </summary>
    private static string SaveTableShow(PreferenceValue value)
        => value.Kind == PreferenceKind.String ? "\"" + value.StringValue + "\"" : value.ToString();
}
