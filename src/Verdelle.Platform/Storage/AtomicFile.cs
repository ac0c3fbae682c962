namespace Verdelle.Platform.Storage;

/// <summary>
/// Writes a file whole or not at all: the contents go to a temporary file in the same folder, which is flushed to
/// disk, then renamed over the target, and the folder is synced so the rename lasts. Only a regular file or a new
/// path is replaced: a directory, a device, a FIFO, a socket or a symbolic link under the name is refused, so a
/// write never goes through something that is not a file of ours.
/// </summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";

    /// <param name="path">The file to write.</param>
    /// <param name="contents">Its new contents.</param>
    /// <param name="temporaryPath">The temporary file (same folder); null: a fresh unique name, removed on failure.</param>
    /// <param name="beforeReplace">Runs after the temporary file is on disk and before it takes the name (a backup step).</param>
    public static void Write(string path, ReadOnlySpan<byte> contents, string? temporaryPath = null, Action? beforeReplace = null)
    {
        var target = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(target) ?? throw new IOException($"The path {path} names no file.");
        RefuseUnlessReplaceable(target);
        bool unique = temporaryPath == null;
        var temporary = temporaryPath ?? Path.Combine(folder, "." + Path.GetFileName(target) + "." + Guid.NewGuid().ToString("N") + TemporarySuffix);
        RefuseUnlessReplaceable(temporary);
        try
        {
            using (var stream = new FileStream(temporary, unique ? FileMode.CreateNew : FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke();
            File.Move(temporary, target, overwrite: true);
            DirectorySync.Sync(folder);
        }
        catch
        {
            if (unique) TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Throws when something other than a regular file holds the name.</summary>
    public static void RefuseUnlessReplaceable(string path)
    {
        var kind = FileKinds.Of(path);
        if (!FileKinds.IsReplaceable(kind))
            throw new UnwritableTargetException(path, kind);
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}

/// <summary>A write refused because its name holds something that is not a regular file.</summary>
public sealed class UnwritableTargetException(string path, FileKind kind)
    : IOException($"{path} is {FileKinds.Describe(kind)}; only a regular file or a new path is written")
{
    public string TargetPath { get; } = path;
    public FileKind Kind { get; } = kind;
}
