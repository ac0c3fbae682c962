using System.Globalization;
using Verdelle.Platform.Services;

namespace Verdelle.Platform.Storage;

/// <summary>
/// The player's store: one text file in the data directory, with the previous generation kept beside it.
/// A write goes to a temporary file that is flushed to disk, the current file becomes the backup, the temporary
/// file takes the current name, and the directory is synced, so at every instant a complete file (new or old)
/// sits under a name the loader tries. A file that cannot be read is never deleted or overwritten: it is moved
/// aside under a dated name, the backup is loaded, and the log says so.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    public const string DefaultFileName = "prefs.txt";
    private const string BackupSuffix = ".bak";
    private const string TempSuffix = ".tmp";

    private readonly LogHub? log;
    private readonly IWallClock clock;
    private bool mainIsTrusted;   // the file under the current name was read or written by this store
    private bool writeFailing;

    public FilePreferenceStore(string filePath, LogHub? log = null, IWallClock? clock = null)
    {
        FilePath = Path.GetFullPath(filePath);
        Folder = Path.GetDirectoryName(FilePath)!;
        BackupPath = FilePath + BackupSuffix;
        TempPath = FilePath + TempSuffix;
        this.log = log;
        this.clock = clock ?? new SystemWallClock();
        Directory.CreateDirectory(Folder);
        Load();
    }

    public string FilePath { get; }
    public string BackupPath { get; }
    public string TempPath { get; }
    public string Folder { get; }

    /// <summary>Writes the store when it differs from the current file.</summary>
    public override void Flush()
    {
        if (!IsDirty) return;
        try
        {
            WriteAtomically(PreferenceFileFormat.Write(Values));
            IsDirty = false;
            mainIsTrusted = true;
            if (writeFailing) log?.Info($"The preferences were written to {FilePath} again.");
            writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Stays dirty, so the next frame tries again; one message per run of failures.
            if (!writeFailing) log?.Error($"The preferences could not be written to {FilePath}: {e.Message}");
            writeFailing = true;
        }
    }

    private void WriteAtomically(byte[] contents)
    {
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(FilePath))
        {
            if (mainIsTrusted)
            {
                File.Move(FilePath, BackupPath, overwrite: true);
            }
            else
            {
                // A file this store could not read must not become the backup nor be replaced.
                var aside = MoveAside(FilePath, "damaged") ?? throw new IOException($"{FilePath} could not be moved aside");
                log?.Error($"The preference file {FilePath} was not written by this run; it was kept as {aside}.");
            }
            DirectorySync.Sync(Folder);
        }
        File.Move(TempPath, FilePath, overwrite: true);
        DirectorySync.Sync(Folder);
    }

    private void Load()
    {
        var current = TryLoad(FilePath, out bool currentExists, out string currentProblem);
        if (current != null)
        {
            Adopt(current);
            mainIsTrusted = true;
            ReportUnfinishedWrite();
            return;
        }
        if (currentExists)
        {
            var aside = MoveAside(FilePath, "damaged");
            log?.Error(aside != null
                ? $"The preference file {FilePath} could not be read ({currentProblem}); it was kept as {aside}."
                : $"The preference file {FilePath} could not be read ({currentProblem}) and could not be moved aside.");
        }

        var backup = TryLoad(BackupPath, out bool backupExists, out string backupProblem);
        if (backup != null)
        {
            Adopt(backup);
            IsDirty = true; // the current file is not what was loaded; the next frame's end writes it
            if (currentExists) log?.Error($"The preferences were loaded from the backup {BackupPath}.");
            else log?.Warning($"The preference file {FilePath} was missing; the preferences were loaded from the backup {BackupPath}.");
            ReportUnfinishedWrite();
            return;
        }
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
        if (File.Exists(TempPath))
            log?.Warning($"An unfinished preference write ({TempPath}) was ignored; the next write replaces it.");
    }

    private static Dictionary<string, PreferenceValue>? TryLoad(string path, out bool exists, out string problem)
    {
        exists = File.Exists(path);
        problem = "";
        if (!exists) return null;
        try
        {
            return PreferenceFileFormat.TryRead(File.ReadAllBytes(path), out problem);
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
        var stem = Path.GetFileNameWithoutExtension(FilePath);
        var extension = Path.GetExtension(FilePath);
        var stamp = clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = Path.Combine(Folder, $"{stem}.{label}-{stamp}{extension}");
        for (int n = 2; File.Exists(target); n++)
            target = Path.Combine(Folder, $"{stem}.{label}-{stamp}-{n}{extension}");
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
}
