namespace Verdelle.Data;

/// <summary>
/// Writes a file whole or not at all: the contents go to a temporary file in the same folder, which then
/// replaces the target, so a failed write never leaves half a document behind.
/// </summary>
public static class DocumentFile
{
    private const string TemporarySuffix = ".tmp";

    public static void WriteWhole(string path, Action<Stream> write)
    {
        var target = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(target) ?? throw new IOException("The path " + path + " names no file.");
        var temporary = Path.Combine(folder, "." + Path.GetFileName(target) + "." + Guid.NewGuid().ToString("N") + TemporarySuffix);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
