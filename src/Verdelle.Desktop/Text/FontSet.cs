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

    /// <summary>The atlas is at least this many pixels high per character, so it covers a 2x screen at scale 1.</summary>
    private const int MinimumAtlasSize = 72;

    private const int AtlasStep = 16;
    private readonly FontFiles files;
    private readonly LogHub? log;

    public FontSet(FontFiles files, LogHub? log)
    {
        this.files = files;
        this.log = log;
        if (files.Warning != null) log?.Warning(files.Warning);
        Regular = Bold = null!;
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
        Regular = Load(files.Regular, wanted);
        Bold = files.Bold == files.Regular && Regular.OwnsFont ? Regular : Load(files.Bold, wanted);
        Generation++;
        return true;
    }

    private FontFace Load(string? path, int size)
    {
        if (path != null)
        {
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0)
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return new FontFace(font, ownsFont: true);
            }
            log?.Warning($"The font '{path}' could not be read; text is drawn with the built-in font.");
        }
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
