using System.Diagnostics;
using System.Globalization;
using Verdelle.Platform.Services;

namespace Verdelle.Platform.Storage;

/// <summary>
/// The player's store: one text file in the data directory, with the previous generation kept beside it.
/// A write goes to a temporary file that is flushed to disk, the current file becomes the backup, the temporary
/// file takes the current name, and the directory is synced (<see cref="AtomicFile"/>), so at every instant a
/// complete file (new or old) sits under a name the loader tries. A file that cannot be read is never deleted or
/// overwritten: it is moved aside under a dated name, the backup is loaded, and the log says so. A name taken by
/// something that is not a file (a directory called "prefs.txt.bak") is worked around where it can be and
/// reported; a write that fails is tried again once a minute, with one error each time. The writes at the end of a
/// frame can be paced by real time (<see cref="WriteInterval"/>): a burst of changes — an autosave every 4.5 game
/// seconds while a script runs hours of play in seconds — then reaches the disk at most once per interval, while
/// <see cref="Flush"/> (a quit, a save the player asked for) always writes at once.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore, IPreferenceStore
{
    public const string DefaultFileName = "prefs.txt";
    public static readonly TimeSpan RetryInterval = TimeSpan.FromMinutes(1);
    private const string BackupSuffix = ".bak";
    private const string TempSuffix = ".tmp";
    private const string AlternateTempSuffix = ".2.tmp";

    private readonly LogHub? log;
    private readonly IWallClock clock;
    private bool mainIsTrusted;   // the file under the current name was read or written by this store
    private bool writeFailing;
    private DateTime nextAttempt;
    private byte[]? loadedBytes;  // the file as found, for a copy set aside
    private string? copyAside;
    private readonly HashSet<string> reportedBlocks = new(StringComparer.Ordinal);
    private readonly Func<TimeSpan> realTime;
    private TimeSpan? lastWrite;

    /// <param name="filePath">The store's file.</param>
    /// <param name="log">Where problems are reported.</param>
    /// <param name="clock">The wall clock of dated names and of the minute between failed writes.</param>
    /// <param name="writeInterval">The least real time between two writes at the end of frames (zero: every frame that changed it).</param>
    /// <param name="realTime">Real time elapsed, for the pacing (a monotonic clock unless given).</param>
    public FilePreferenceStore(string filePath, LogHub? log = null, IWallClock? clock = null, TimeSpan writeInterval = default,
        Func<TimeSpan>? realTime = null) : base(log)
    {
        WriteInterval = writeInterval;
        if (realTime == null)
        {
            long started = Stopwatch.GetTimestamp();
            realTime = () => Stopwatch.GetElapsedTime(started);
        }
        this.realTime = realTime;
        FilePath = Path.GetFullPath(filePath);
        Folder = Path.GetDirectoryName(FilePath)!;
        BackupPath = FilePath + BackupSuffix;
        TempPath = FilePath + TempSuffix;
        AlternateTempPath = FilePath + AlternateTempSuffix;
        this.log = log;
        this.clock = clock ?? new SystemWallClock();
        Directory.CreateDirectory(Folder);
        Load();
    }

    public string FilePath { get; }
    public string BackupPath { get; }
    public string TempPath { get; }
    /// <summary>The temporary name used while <see cref="TempPath"/> is taken by something that is not a file.</summary>
    public string AlternateTempPath { get; }
    public string Folder { get; }

    /// <summary>The least real time between two writes at the end of frames; zero writes at the end of every frame that changed the store.</summary>
    public TimeSpan WriteInterval { get; }

    /// <summary>Writes to the file so far (a script's hours of play should make few).</summary>
    public int WritesMade { get; private set; }

    /// <summary>Writes the store when it differs from the current file.</summary>
    public override void Flush()
    {
        if (!IsDirty) return;
        try
        {
            var temporary = ChooseTemporary();
            AtomicFile.Write(FilePath, PreferenceFileFormat.Write(Values), temporary, KeepBackup);
            IsDirty = false;
            WritesMade++;
            lastWrite = realTime();
            mainIsTrusted = true;
            if (writeFailing) log?.Info($"The preferences were written to {FilePath} again.");
            writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Stays dirty; the end of a frame tries again once a minute, a quit at once.
            writeFailing = true;
            nextAttempt = clock.Now + RetryInterval;
            log?.Error($"The preferences could not be written to {FilePath}: {e.Message}. {WhatToDo(e)}"
                       + " The game keeps the progress in memory and tries again in a minute.");
        }
    }

    /// <summary>
    /// At a frame's end: writes when changed, and no sooner than <see cref="WriteInterval"/> after the last write (what
    /// changed meanwhile waits for a later frame); after a failed write it waits a minute before the next try.
    /// </summary>
    public void FlushIfDirty()
    {
        if (!IsDirty) return;
        if (writeFailing && clock.Now < nextAttempt) return;
        if (lastWrite is { } last && realTime() - last < WriteInterval) return;
        Flush();
    }

    /// <summary>Copies the file as it was loaded to "prefs.LABEL-yyyyMMdd-HHmmss.txt" beside it, once per run.</summary>
    public override string? KeepCopyAside(string label)
    {
        if (copyAside != null) return copyAside;
        if (loadedBytes == null) return null;
        var target = DatedName(label);
        try
        {
            AtomicFile.Write(target, loadedBytes);
            return copyAside = target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Error($"The preference file could not be copied to {target}: {e.Message}");
            return null;
        }
    }

    private string WhatToDo(Exception e) => e is UnwritableTargetException blocked
        ? $"Move {blocked.TargetPath} out of the way so the game can save."
        : $"Check that {Folder} exists and can be written.";

    private string ChooseTemporary()
    {
        var kind = FileKinds.Of(TempPath);
        if (FileKinds.IsReplaceable(kind)) return TempPath;
        ReportBlockedOnce(TempPath, kind, $"the preferences are written through {AlternateTempPath} instead");
        return AlternateTempPath;
    }

    /// <summary>The current file becomes the backup, unless the backup's name is taken by something that is not a file.</summary>
    private void KeepBackup()
    {
        if (FileKinds.Of(FilePath) != FileKind.Regular) return;
        if (!mainIsTrusted)
        {
            // A file this store could not read must not become the backup nor be replaced.
            var aside = MoveAside(FilePath, "damaged") ?? throw new IOException($"{FilePath} could not be moved aside");
            log?.Error($"The preference file {FilePath} was not written by this run; it was kept as {aside}.");
            return;
        }
        var backupKind = FileKinds.Of(BackupPath);
        if (!FileKinds.IsReplaceable(backupKind))
        {
            ReportBlockedOnce(BackupPath, backupKind, "the preferences are saved without a backup");
            return;
        }
        File.Move(FilePath, BackupPath, overwrite: true);
        DirectorySync.Sync(Folder);
    }

    private void ReportBlockedOnce(string path, FileKind kind, string consequence)
    {
        if (!reportedBlocks.Add(path)) return;
        log?.Error($"{path} is {FileKinds.Describe(kind)}, where the game keeps a file of its own; {consequence}."
                   + $" Move {path} out of the way to put this right.");
    }

    private void Load()
    {
        var current = TryLoad(FilePath, out var currentKind, out string currentProblem);
        if (current != null)
        {
            Adopt(current);
            mainIsTrusted = true;
            ReportUnfinishedWrite();
            return;
        }
        bool currentExists = currentKind != FileKind.Missing;
        if (currentKind == FileKind.Regular)
        {
            var aside = MoveAside(FilePath, "damaged");
            log?.Error(aside != null
                ? $"The preference file {FilePath} could not be read ({currentProblem}); it was kept as {aside}."
                : $"The preference file {FilePath} could not be read ({currentProblem}) and could not be moved aside.");
        }
        else if (currentExists)
        {
            log?.Error($"{FilePath} is {FileKinds.Describe(currentKind)}, not a preference file; the game cannot save"
                       + $" until it is moved out of the way.");
        }

        var backup = TryLoad(BackupPath, out var backupKind, out string backupProblem);
        if (backup != null)
        {
            Adopt(backup);
            IsDirty = true; // the current file is not what was loaded; the next frame's end writes it
            if (currentExists) log?.Error($"The preferences were loaded from the backup {BackupPath}.");
            else log?.Warning($"The preference file {FilePath} was missing; the preferences were loaded from the backup {BackupPath}.");
            ReportUnfinishedWrite();
            return;
        }
        bool backupExists = backupKind == FileKind.Regular;
        if (backupKind != FileKind.Missing && !backupExists)
            ReportBlockedOnce(BackupPath, backupKind, "the preferences are saved without a backup");
        if (backupExists)
        {
            var aside = MoveAside(BackupPath, "backup-damaged");
            log?.Error(aside != null
                ? $"The preference backup {BackupPath} could not be read ({backupProblem}); it was kept as {aside}."
                : $"The preference backup {BackupPath} could not be read ({backupProblem}) and could not be moved aside.");
        }
        if (currentExists || backupExists)
            log?.Error($"No readable preference file was found in {Folder}; the game starts with empty preferences.");
        ReportUnfinishedWrite();
    }

    private void Adopt(Dictionary<string, PreferenceValue> loaded)
    {
        foreach (var pair in loaded) Values[pair.Key] = pair.Value;
    }

    private void ReportUnfinishedWrite()
    {
        foreach (var temporary in new[] { TempPath, AlternateTempPath })
        {
            if (FileKinds.Of(temporary) == FileKind.Regular)
                log?.Warning($"An unfinished preference write ({temporary}) was ignored; the next write replaces it.");
        }
    }

    private Dictionary<string, PreferenceValue>? TryLoad(string path, out FileKind kind, out string problem)
    {
        kind = FileKinds.OfTarget(path);
        problem = "";
        if (kind != FileKind.Regular) return null;
        try
        {
            var bytes = File.ReadAllBytes(path);
            var values = PreferenceFileFormat.TryRead(bytes, out problem);
            if (values != null) loadedBytes = bytes;
            return values;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Renames a file to "name.label-yyyyMMdd-HHmmss.ext" beside it; returns the new path, or null.</summary>
    private string? MoveAside(string path, string label)
    {
        var target = DatedName(label);
        try
        {
            File.Move(path, target, overwrite: false);
            DirectorySync.Sync(Folder);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A free name "name.label-yyyyMMdd-HHmmss.ext" beside the file, with "-2", "-3", … when taken.</summary>
    private string DatedName(string label)
    {
        var stem = Path.GetFileNameWithoutExtension(FilePath);
        var extension = Path.GetExtension(FilePath);
        var stamp = clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = Path.Combine(Folder, $"{stem}.{label}-{stamp}{extension}");
        for (int n = 2; FileKinds.Of(target) != FileKind.Missing; n++)
            target = Path.Combine(Folder, $"{stem}.{label}-{stamp}-{n}{extension}");
        return target;
    }
}
