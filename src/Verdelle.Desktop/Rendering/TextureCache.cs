using Raylib_cs;
using Verdelle.Platform.Resources;
using Verdelle.Platform.Services;

namespace Verdelle.Desktop.Rendering;

/// <summary>One texture per picture file, loaded the first time it is drawn and kept until the window closes.</summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Picture, Texture2D> byPicture = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Texture2D> byPath = new(StringComparer.Ordinal);
    private readonly LogHub? log;

    public TextureCache(LogHub? log) => this.log = log;

    /// <summary>The picture's texture; false when its file cannot be read (the image then stays empty).</summary>
    public bool TryGet(Picture picture, out Texture2D texture)
    {
        if (!byPicture.TryGetValue(picture, out texture))
        {
            if (!byPath.TryGetValue(picture.FilePath, out texture))
            {
                texture = Load(picture);
                byPath[picture.FilePath] = texture;
            }
            byPicture[picture] = texture;
        }
        return texture.Id != 0;
    }

    private Texture2D Load(Picture picture)
    {
        var image = Raylib.LoadImage(picture.FilePath);
        if (image.Width == 0)
        {
            log?.Warning($"The picture '{picture.Name}' could not be loaded from '{picture.FilePath}'.");
            return default;
        }
        // Pictures are painted at twice their size; mipmaps keep them smooth when drawn smaller.
        Raylib.ImageMipmaps(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in byPath.Values)
            if (texture.Id != 0) Raylib.UnloadTexture(texture);
        byPath.Clear();
        byPicture.Clear();
    }
}
