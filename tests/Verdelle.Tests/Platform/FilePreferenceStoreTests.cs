/*
 * Checks the store that keeps typed preferences in one text file, mostly by writing through one
 * store and reading through another opened on the same path, as a restart would. A store loads
 * when it is constructed, holds changes in memory until Flush or FlushIfDirty, and writes a
 * temporary file first, while the former current file becomes the backup. The damage, crash and
 * blocked-path tests begin with SaveTwoGenerations, which leaves Cash at 2 in the current file and
 * 1 in the backup, so the value read tells which of them was loaded.
 */
using Verdelle.Platform.Services;
using Verdelle.Platform.Storage;

namespace Verdelle.Tests.Platform;

public sealed class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// The date and time in both names come from the test world's manual clock, so the names can be
    /// written out in advance.
    /// </summary>
    private const string DamagedName = "prefs.damaged-20260101-120000.txt";
    private const string DamagedBackupName = "prefs.backup-damaged-20260101-120000.txt";
    private readonly TempFolder folder = new();
    private readonly TestWorld world = new();

    public void Dispose()
    {
        world.Dispose();
        folder.Dispose();
    }

    private string MainPath => folder.File(FilePreferenceStore.DefaultFileName);
    private MemoryLogSink Log => world.Services.Log.Memory;

    /// <summary>
    /// Stores opened in one test share the path, the log and the clock, so a log check sees the
    /// entries of each of them, including those opened just to look at the file.
    /// </summary>
    private FilePreferenceStore Open() => new(MainPath, world.Services.Log, world.Services.WallClock);

    private bool LogHas(LogLevel level, string part) => Log.Entries.Any(e => e.Level == level && e.Message.Contains(part));

    [Fact]
    public void IntsFloatsAndTextsRoundTripExactlyThroughTheFile()
    {
        // These hold the characters that the file itself uses as separators and escapes: tab, line
        // break and backslash. "back\\slash\\t" has a real backslash before a t, which must not
        // come back as a tab. The empty key is a valid key too.
        string[] keys = { "plain", "tab\tkey", "line\nbreak\r\n", "back\\slash\\t", "ünï cødé 🌱", "" };
        string[] texts = { "", "a\tb", "first\nsecond\r\nthird", "C:\\saves\\n", "Grüße 🌍 ∞", "trailing\\" };
        // The edge values include negative zero, the smallest positive float and both ends of the
        // range.
        float[] floats = { 0.1f, -0f, float.Epsilon, float.MaxValue, -float.MaxValue, 1234567.9f, -3.4e-38f };
        int[] ints = { 0, -1, int.MinValue, int.MaxValue };

        var store = Open();
        for (int i = 0; i < keys.Length; i++)
        {
            store.SetString("s:" + keys[i], texts[i]);
            store.SetString(keys[i], texts[i]);
        }
        for (int i = 0; i < floats.Length; i++) store.SetFloat("f" + i, floats[i]);
        for (int i = 0; i < ints.Length; i++) store.SetInt("i" + i, ints[i]);
        store.Flush();
        Assert.False(store.IsDirty);

        var reread = Open();
        // Equal counts show that no two awkward keys ran together and that no line break split an
        // entry in two.
        Assert.Equal(store.Snapshot().Count, reread.Snapshot().Count);
        for (int i = 0; i < keys.Length; i++)
        {
            Assert.Equal(texts[i], reread.GetString(keys[i]));
            Assert.Equal(texts[i], reread.GetString("s:" + keys[i]));
        }
        // Compared by bits, because -0f equals 0f as a number and a lost sign would go unnoticed.
        for (int i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reread.GetFloat("f" + i)));
        for (int i = 0; i < ints.Length; i++) Assert.Equal(ints[i], reread.GetInt("i" + i));
        // A refused value or a damaged line would have left an entry here.
        Assert.Empty(Log.Entries);
        // An entry is one line of type mark, key and value parted by tabs; the line breaks on both
        // sides show that nothing else stands on it.
        Assert.Contains("\ni\ti3\t2147483647\n", File.ReadAllText(MainPath));
    }

    [Fact]
    public void AStrayHalfOfASurrogatePairIsSavedAsTheReplacementCharacterAndTheRestAsItIs()
    {
        // Built here rather than as theory data, which would not carry a stray half through unchanged.
        (string Text, string ReadBack)[] cases =
        {
            ("lone \uD83C high", "lone \uFFFD high"),
            ("lone \uDF31 low", "lone \uFFFD low"),
            ("\uD83C\\ before an escape", "\uFFFD\\ before an escape"),
            ("pair \uD83C\uDF31\t", "pair \uD83C\uDF31\t"),
        };
        var store = Open();
        // The third case puts a stray half right before a backslash, which must still be escaped
        // as a character of its own. The fourth holds a whole pair, which must not be taken for
        // two strays.
        for (int i = 0; i < cases.Length; i++) store.SetString("text" + i, cases[i].Text);
        store.SetString("key \uD83C", "under a stray half");
        store.Flush();

        var reread = Open();
        for (int i = 0; i < cases.Length; i++) Assert.Equal(cases[i].ReadBack, reread.GetString("text" + i));
        // Keys go through the same replacement, so after a reload the entry is found under the
        // replaced key.
        Assert.Equal("under a stray half", reread.GetString("key \uFFFD"));
    }

    [Fact]
    public void DeleteKeyAndDeleteAllReachTheFileAndMissingKeysReadAsDefaults()
    {
        var store = Open();
        store.SetInt("Keep", 3);
        store.SetInt("Drop", 4);
        store.Flush();
        // The key is already on disk, so the deletion has to count as a change for the next flush
        // to remove it there.
        store.DeleteKey("Drop");
        store.Flush();
        var reread = Open();
        Assert.True(reread.HasKey("Keep"));
        Assert.False(reread.HasKey("Drop"));
        Assert.Equal((0, 0f, ""), (reread.GetInt("Drop"), reread.GetFloat("Drop"), reread.GetString("Drop")));

        reread.DeleteAll();
        reread.Flush();
        // A file without entries is still a valid file; were it taken for damaged, the backup
        // would load and bring "Keep" back.
        Assert.Empty(Open().Snapshot());
    }

    /// <summary>Two saved generations: "Cash" was 1, then 2. Returns the current file's bytes.</summary>
    private byte[] SaveTwoGenerations()
    {
        var store = Open();
        store.SetInt("Cash", 1);
        store.Flush();
        store.SetInt("Cash", 2);
        // This second flush turns the file holding 1 into prefs.txt.bak. After a single flush
        // there would be no backup to fall back on.
        store.Flush();
        Assert.Equal(2, Open().GetInt("Cash"));
        return File.ReadAllBytes(MainPath);
    }

    public enum Damage { CutShort, CutAtALineEnd, Garbage, OneByteChanged, Emptied }

    /// <summary>
    /// CutAtALineEnd starts its backward search at the last byte but one, to skip the final line
    /// break: "a\nb\n" becomes "a\n". The lines that remain are whole, so the loss cannot be seen
    /// from any one of them. OneByteChanged flips the lowest bit of one byte behind the header and
    /// keeps the length.
    /// </summary>
    private static byte[] Damaged(byte[] good, Damage damage) => damage switch
    {
        Damage.CutShort => good[..(good.Length / 2)],
        Damage.CutAtALineEnd => good[..(Array.LastIndexOf(good, (byte)'\n', good.Length - 2) + 1)],
        Damage.Garbage => new byte[] { 0xFF, 0xFE, 0x00, 0x41, 0x0A },
        Damage.OneByteChanged => good.Select((b, i) => i == PreferenceFileFormat.Header.Length + 3 ? (byte)(b ^ 1) : b).ToArray(),
        _ => Array.Empty<byte>(),
    };

    [Theory]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.CutAtALineEnd)]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.OneByteChanged)]
    [InlineData(Damage.Emptied)]
    public void ADamagedFileIsKeptAsideAndTheBackupLoads(Damage damage)
    {
        var good = SaveTwoGenerations();
        var bad = Damaged(good, damage);
        File.WriteAllBytes(MainPath, bad);

        var store = Open();

        // 1 is the backup's value; 2 would mean that the damaged file had been accepted.
        Assert.Equal(1, store.GetInt("Cash"));
        Assert.Equal(bad, File.ReadAllBytes(folder.File(DamagedName)));
        // The damaged file was moved, not copied. With no current file left, the next write has
        // nothing to turn into a backup, and the good one survives.
        Assert.False(File.Exists(MainPath));
        Assert.True(LogHas(LogLevel.Error, DamagedName));
        Assert.True(LogHas(LogLevel.Error, "loaded from the backup"));

        // The next write makes a new current file and leaves the good backup alone.
        store.SetInt("Cash", 3);
        store.Flush();
        Assert.Equal(3, Open().GetInt("Cash"));
        // The backup has the same format as the current file, so a store can be opened on it
        // directly.
        Assert.Equal(1, new FilePreferenceStore(folder.File("prefs.txt.bak"), world.Services.Log).GetInt("Cash"));
        Assert.Equal(bad, File.ReadAllBytes(folder.File(DamagedName)));
    }

    [Fact]
    public void WhenNoFileCanBeReadTheStoreStartsEmptyKeepsBothAndSaysSo()
    {
        SaveTwoGenerations();
        File.WriteAllText(MainPath, "garbage");
        File.WriteAllText(folder.File("prefs.txt.bak"), "more garbage");

        var store = Open();

        // This is the last resort: both files are unreadable, and each is kept under a name of its
        // own so that neither overwrites the other.
        Assert.Empty(store.Snapshot());
        Assert.Equal("garbage", File.ReadAllText(folder.File(DamagedName)));
        Assert.Equal("more garbage", File.ReadAllText(folder.File(DamagedBackupName)));
        Assert.True(LogHas(LogLevel.Error, "starts with empty preferences"));
    }

    [Fact]
    public void ASecondDamageOnTheSameSecondGetsItsOwnName()
    {
        SaveTwoGenerations();
        File.WriteAllText(MainPath, "first");
        // Opened only for its loading, which moves the damaged file aside and frees the path for
        // the next one.
        Open();
        File.WriteAllText(MainPath, "second");
        Open();
        Assert.Equal("first", File.ReadAllText(folder.File(DamagedName)));
        // The clock has not moved, so the dated name is already taken and the second file gets
        // "-2" before its ending.
        Assert.Equal("second", File.ReadAllText(folder.File("prefs.damaged-20260101-120000-2.txt")));
    }

    /// <summary>
    /// The points at which a write can stop: it fills the temporary file, renames the current file
    /// to the backup, then renames the temporary file to the current one.
    /// </summary>
    public enum Crash { AfterTempWrite, AfterTempHalfWritten, BetweenTheTwoRenames }

    [Theory]
    [InlineData(Crash.AfterTempWrite)]
    [InlineData(Crash.AfterTempHalfWritten)]
    [InlineData(Crash.BetweenTheTwoRenames)]
    public void AWriteInterruptedBeforeItsRenameLeavesTheOldValue(Crash crash)
    {
        var good = SaveTwoGenerations();
        // A complete, valid file holding 3, so that reading 3 later would mean the store had taken
        // over an unfinished write.
        var next = PreferenceFileFormat.Write(new Dictionary<string, PreferenceValue> { ["Cash"] = PreferenceValue.Of(3) });
        var temp = folder.File("prefs.txt.tmp");
        switch (crash)
        {
            case Crash.AfterTempWrite:
                File.WriteAllBytes(temp, next);
                break;
            case Crash.AfterTempHalfWritten:
                File.WriteAllBytes(temp, next[..(next.Length / 2)]);
                break;
            case Crash.BetweenTheTwoRenames:
                File.WriteAllBytes(temp, next);
                // The old value 2 now exists only in the backup, and there is no current file.
                File.Move(MainPath, folder.File("prefs.txt.bak"), overwrite: true);
                break;
        }

        var store = Open();

        // Even a complete temporary file is not loaded: 2 comes from the current file in the first
        // two cases and from the backup in the third.
        Assert.Equal(2, store.GetInt("Cash"));
        Assert.True(LogHas(LogLevel.Warning, "unfinished preference write"));
        // An interrupted write loses no saved value, so it is reported as a warning only.
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);

        store.SetInt("Cash", 4);
        store.Flush();
        Assert.Equal(4, Open().GetInt("Cash"));
        Assert.False(File.Exists(temp));
        // In the first two cases this flush renamed the good file to the backup. In the third it
        // already was the backup, and with no current file to rename it stayed as it was.
        Assert.Equal(good, File.ReadAllBytes(folder.File("prefs.txt.bak")));
    }

    [Fact]
    public void AStoreLoadedFromTheBackupRewritesItsCurrentFileAtTheNextFlush()
    {
        SaveTwoGenerations();
        File.Delete(MainPath);
        var store = Open();
        Assert.Equal(1, store.GetInt("Cash"));
        // Nothing was set, yet the store counts as changed, because its values are not in a
        // current file.
        Assert.True(store.IsDirty);
        ((IPreferenceStore)store).FlushIfDirty();
        // The file is read directly, because a new store would also give 1 from the backup if no
        // current file had been written.
        Assert.Equal(1, PreferenceFileFormat.TryRead(File.ReadAllBytes(MainPath), out _)!["Cash"].IntValue);
    }

    [Fact]
    public void ANumberThatIsNotFiniteIsRefusedWithAnErrorAndTheLastGoodValueStays()
    {
        var store = Open();
        store.SetFloat("timer", 2.5f);
        store.SetString("Cash", "12.5");
        store.Flush();

        store.SetFloat("timer", float.NaN);
        store.SetFloat("timer", float.PositiveInfinity);
        store.SetString("Cash", "NaN");
        store.SetString("Cash", "-Infinity");
        // 1e400 looks like an ordinary number but lies beyond the range of a double, so it is
        // refused like the written infinities.
        store.SetString("Cash", "1e400");
        // Text that merely contains such a sign or word is not a number as a whole and is stored.
        store.SetString("Name", "Grüße ∞ and 12 Inf");

        Assert.Equal(2.5f, store.GetFloat("timer"));
        Assert.Equal("12.5", store.GetString("Cash"));
        Assert.Equal("Grüße ∞ and 12 Inf", store.GetString("Name"));
        // Two floats and three strings were refused, with one error for each attempt.
        Assert.Equal(5, Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("not a finite number")));
        Assert.True(LogHas(LogLevel.Error, "'timer'"));
        store.Flush();
        Assert.Equal("12.5", Open().GetString("Cash"));
    }

    public enum Blocked { Backup, Temporary }

    [Theory]
    [InlineData(Blocked.Backup)]
    [InlineData(Blocked.Temporary)]
    public void ADirectoryUnderTheBackupOrTemporaryNameDoesNotStopTheSaveAndIsReportedOnce(Blocked blocked)
    {
        SaveTwoGenerations();
        var blocker = folder.File(blocked == Blocked.Backup ? "prefs.txt.bak" : "prefs.txt.tmp");
        // The two saves left a backup file, which has to go before a directory can take its name.
        if (File.Exists(blocker)) File.Delete(blocker);
        Directory.CreateDirectory(blocker);
        var store = Open();

        for (int cash = 3; cash <= 5; cash++)
        {
            store.SetInt("Cash", cash);
            store.Flush();
            // Each save must reach the current file even though the blocked step cannot be done.
            Assert.Equal(cash, Open().GetInt("Cash"));
        }

        Assert.True(Directory.Exists(blocker));
        var reports = Log.Entries.Where(e => e.Level == LogLevel.Error && e.Message.Contains(blocker)).ToList();
        // Three saves, and the further stores opened on the same log, leave one report between
        // them.
        Assert.Single(reports);
        Assert.Contains("is a directory", reports[0].Message);
        Assert.Contains("Move " + blocker + " out of the way", reports[0].Message);
        // File.Exists is false for a directory, so a backup file is expected only when the
        // temporary name was the blocked one.
        Assert.Equal(blocked == Blocked.Temporary, File.Exists(folder.File("prefs.txt.bak")));
    }

    [Fact]
    public void AStoreFileThatIsADirectoryIsReportedAsSuchAndTheFailedWriteIsRetriedOnceAMinute()
    {
        SaveTwoGenerations();
        File.Delete(MainPath);
        Directory.CreateDirectory(MainPath);
        var clock = (ManualWallClock)world.Services.WallClock;

        var store = Open();
        Assert.Equal(1, store.GetInt("Cash"));
        Assert.True(LogHas(LogLevel.Error, MainPath + " is a directory, not a preference file"));
        // A directory in the file's place must not be reported as a missing file.
        Assert.False(LogHas(LogLevel.Warning, "was missing"));

        IPreferenceStore frames = store;
        int WriteErrors() => Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.StartsWith("The preferences could not be written"));
        // The clock stands still during these 120 calls, so only the first one tries to write; the
        // store stays changed and waits.
        for (int frame = 0; frame < 120; frame++) frames.FlushIfDirty();
        Assert.Equal(1, WriteErrors());
        Assert.True(LogHas(LogLevel.Error, "is a directory; only a regular file or a new path is written. Move " + MainPath + " out of the way"));

        // 61 seconds is just past the minute's wait, so one more attempt is made and the remaining
        // calls wait again.
        clock.Advance(TimeSpan.FromSeconds(61));
        for (int frame = 0; frame < 120; frame++) frames.FlushIfDirty();
        Assert.Equal(2, WriteErrors());

        Directory.Delete(MainPath);
        clock.Advance(TimeSpan.FromSeconds(61));
        frames.FlushIfDirty();
        Assert.False(store.IsDirty);
        Assert.Equal(1, Open().GetInt("Cash"));
        // A write that succeeds after failures is logged, which closes the earlier errors for
        // whoever reads the log.
        Assert.True(LogHas(LogLevel.Information, "written to " + MainPath + " again"));
    }

    [Fact]
    public void FrameEndWritesArePacedByRealTimeWhileAFlushWritesAtOnce()
    {
        var now = TimeSpan.Zero;
        // The last two arguments are the shortest time between frame-end writes and the source of
        // elapsed time, here a variable that the test moves by hand.
        var store = new FilePreferenceStore(MainPath, world.Services.Log, world.Services.WallClock, TimeSpan.FromSeconds(2), () => now);
        IPreferenceStore frames = store;
        // Reads through a new store, because the one under test would return its unsaved value.
        int OnDisk() => Open().GetInt("Cash");

        store.SetInt("Cash", 1);
        frames.FlushIfDirty();
        Assert.Equal(1, OnDisk());

        // Autosaves of a script running hours of play: each frame changes the store, a tenth of a second apart.
        for (int cash = 2; cash <= 20; cash++)
        {
            now += TimeSpan.FromSeconds(0.1);
            store.SetInt("Cash", cash);
            frames.FlushIfDirty();
        }
        // 19 steps of 0.1 s make 1.9 s, still under the 2 s since the first write; the next step
        // reaches 2.0 s and writes only the latest value, 20.
        Assert.Equal(1, OnDisk());
        Assert.True(store.IsDirty);
        now += TimeSpan.FromSeconds(0.1);
        frames.FlushIfDirty();
        Assert.Equal(20, OnDisk());
        Assert.Equal(2, store.WritesMade);

        store.SetInt("Cash", 21);
        // No time has passed since the last write, yet Flush does not wait for the interval.
        store.Flush();
        Assert.Equal(21, OnDisk());
        Assert.Equal(3, store.WritesMade);
    }

    [Fact]
    public void TheFileAsLoadedIsCopiedAsideOnceUnderADatedName()
    {
        var good = SaveTwoGenerations();
        var store = Open();
        store.SetInt("Cash", 9);

        var first = store.KeepCopyAside("rejected");
        var second = store.KeepCopyAside("rejected");

        Assert.Equal(folder.File("prefs.rejected-20260101-120000.txt"), first);
        Assert.Equal(first, second);
        // The copy holds the file as it was loaded, with Cash at 2; the unsaved 9 is not in it.
        Assert.Equal(good, File.ReadAllBytes(first!));
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.rejected-*"));
    }
}
