using Raylib_cs;
using Verdelle.Platform.Services;

namespace Verdelle.Desktop.Text;

/// <summary>
/// The regular and bold atlases the labels are drawn from. An atlas is rendered once, large enough for the
/// largest text at the current window scale, and filtered so it scales smoothly; it is rebuilt only when the
/// window grows past what it covers.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>The largest text size the game uses (the balance), in canvas units.</summary>
    public const float LargestTextSize = 36;

    /// <summary>The atlas is at least this many pixels high per character, so body text stays sharp on a 2x screen at scale 1.</summary>
    private const int MinimumAtlasSize = 64;

    private const int AtlasStep = 16;
    private readonly FontFiles files;
    private readonly LogHub? log;
    private Task<(AtlasBuild? Regular, AtlasBuild? Bold)>? prepared;

    public FontSet(FontFiles files, LogHub? log, Task<(AtlasBuild? Regular, AtlasBuild? Bold)>? prepared = null)
    {
        this.files = files;
        this.log = log;
        this.prepared = prepared;
        if (files.Warning != null) log?.Warning(files.Warning);
        Regular = Bold = null!;
    }

    /// <summary>Starts rendering both atlases on worker threads, for the scale the window is expected to open at.</summary>
    public static Task<(AtlasBuild? Regular, AtlasBuild? Bold)> Prepare(Task<FontFiles> files, float expectedPixelsPerUnit)
    {
        int size = AtlasSizeFor(expectedPixelsPerUnit);
        return files.ContinueWith(found =>
        {
            var f = found.Result;
            var codepoints = Codepoints();
            var regular = f.Regular == null ? null : Task.Run(() => AtlasBuild.Render(f.Regular, size, codepoints));
            var bold = f.Bold == null || f.Bold == f.Regular ? null : AtlasBuild.Render(f.Bold, size, codepoints);
            return (regular?.Result, bold);
        }, TaskScheduler.Default);
    }

    public FontFace Regular { get; private set; }
    public FontFace Bold { get; private set; }

    /// <summary>Pixel size of one atlas character.</summary>
    public int AtlasSize { get; private set; }

    /// <summary>Rises every time the atlases are rebuilt (cached measurements then go stale).</summary>
    public int Generation { get; private set; }

    /// <summary>Every character the game's texts use: ASCII, Latin-1 and the typographic signs of its figures.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2212, 0x2013, 0x2014, 0x2026, 0x221E, 0x20AC, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2192, 0x2191, 0x2193]);
        return list.ToArray();
    }

    /// <summary>The atlas size that keeps text sharp at this many window pixels per canvas unit.</summary>
    public static int AtlasSizeFor(float pixelsPerUnit)
    {
        int needed = (int)MathF.Ceiling(LargestTextSize * pixelsPerUnit);
        int size = Math.Max(MinimumAtlasSize, needed);
        return (size + AtlasStep - 1) / AtlasStep * AtlasStep;
    }

    /// <summary>Builds the atlases on the first call and whenever the scale needs a larger one. Returns whether it rebuilt.</summary>
    public bool EnsureCovers(float pixelsPerUnit)
    {
        int wanted = AtlasSizeFor(pixelsPerUnit);
        if (Regular != null && wanted <= AtlasSize) return false;
        Unload();
        AtlasSize = wanted;
        AtlasBuild? regular = null, bold = null;
        if (prepared != null)
        {
            var ready = prepared.GetAwaiter().GetResult();
            prepared = null;
            if (ready.Regular?.Size >= wanted) (regular, bold) = ready;
            else DiscardBuilds(ready);
        }
        var codepoints = Codepoints();
        if (regular == null && files.Regular != null) regular = AtlasBuild.Render(files.Regular, wanted, codepoints);
        if (bold == null && files.Bold != null && files.Bold != files.Regular) bold = AtlasBuild.Render(files.Bold, wanted, codepoints);
        Regular = Load(regular, files.Regular);
        Bold = files.Bold == files.Regular && Regular.OwnsFont ? Regular : Load(bold, files.Bold);
        Generation++;
        return true;
    }

    private static void DiscardBuilds((AtlasBuild? Regular, AtlasBuild? Bold) builds)
    {
        // Too small for the window after all: upload and free them rather than leak the glyphs.
        if (builds.Regular is { } r) Raylib.UnloadFont(r.Upload());
        if (builds.Bold is { } b) Raylib.UnloadFont(b.Upload());
    }

    private FontFace Load(AtlasBuild? build, string? path)
    {
        if (build != null)
        {
            var font = build.Upload();
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            return new FontFace(font, ownsFont: true);
        }
        if (path != null) log?.Warning($"The font '{path}' could not be read; text is drawn with the built-in font.");
        var builtIn = Raylib.GetFontDefault();
        Raylib.SetTextureFilter(builtIn.Texture, TextureFilter.Bilinear);
        return new FontFace(builtIn, ownsFont: false);
    }

    private void Unload()
    {
        if (Regular == null) return;
        if (Regular.OwnsFont) Raylib.UnloadFont(Regular.Font);
        if (Bold != Regular && Bold.OwnsFont) Raylib.UnloadFont(Bold.Font);
        Regular = Bold = null!;
    }

    public void Dispose() => Unload();
}
