using Raylib_cs;

namespace Verdelle.Desktop.Hosting;

/// <summary>Writes the frame being drawn to a PNG, read from the back buffer before it is swapped (works on a virtual display too).</summary>
public static class ScreenCapture
{
    public static bool SaveBackBuffer(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Saves the frame; why it could not be written, or null.</summary>
    public static string? TrySave(string path)
    {
        try
        {
            return SaveBackBuffer(path) ? null : $"the screenshot could not be written to '{path}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the screenshot could not be written to '{path}': {e.Message}";
        }
    }
}
