using Raylib_cs;

namespace Verdelle.Desktop.Text;

/// <summary>
/// The part of building a font atlas that needs no window: reading the font, rendering every character and
/// packing them into one picture. It runs on a worker thread while the window opens; only the upload to the
/// graphics card (<see cref="Upload"/>) waits for the window.
/// </summary>
public sealed unsafe class AtlasBuild
{
    /// <summary>Pixels kept free around each character, so the smaller mipmap levels do not bleed into neighbours.</summary>
    private const int GlyphPadding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;

    private AtlasBuild(string path, int size, int count)
    {
        Path = path;
        Size = size;
        Count = count;
    }

    public string Path { get; }
    public int Size { get; }
    public int Count { get; }

    /// <summary>Renders the characters and their smaller mipmap levels; null when the file cannot be read as a font.</summary>
    public static AtlasBuild? Render(string path, int size, int[] codepoints)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        var build = new AtlasBuild(path, size, codepoints.Length) { glyphs = glyphs };
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        // Mipmaps made here rather than by the graphics driver, which is slow to start on a software renderer.
        Raylib.ImageMipmaps(&atlas);
        build.atlas = atlas;
        build.recs = recs;
        return build;
    }

    /// <summary>Makes the texture (on the window's thread) and hands over the glyphs; the font then owns them.</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = Size,
            GlyphCount = Count,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        glyphs = null;
        recs = null;
        return font;
    }
}
