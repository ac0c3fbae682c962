using Raylib_cs;
using Verdelle.Platform.Resources;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Services;
using Image = Raylib_cs.Image;

namespace Verdelle.Desktop.Rendering;

/// <summary>
/// One texture per picture file, loaded the first time it is drawn and kept until the window closes. Pictures
/// the scene is about to show can be decoded on workers beforehand (<see cref="Predecode"/>); only the upload
/// is then left for the first frame.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Picture, Texture2D> byPicture = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Texture2D> byPath = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<Image>> decoding = new(StringComparer.Ordinal);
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

    /// <summary>Starts decoding, each on a worker, the pictures that have no texture yet; their textures are made when first asked for.</summary>
    public void Predecode(IEnumerable<Picture> pictures)
    {
        foreach (var picture in pictures)
        {
            string path = picture.FilePath;
            if (byPath.ContainsKey(path) || decoding.ContainsKey(path)) continue;
            decoding[path] = Task.Run(() => Decode(path));
        }
    }

    /// <summary>The pictures of the objects of the scene that are switched on now.</summary>
    public static IEnumerable<Picture> ShownIn(SceneGraph scene)
    {
        foreach (var obj in scene.ActiveObjects())
            if (obj.GetComponent<Verdelle.Platform.Widgets.Image>() is { Picture: { } picture }) yield return picture;
    }

    private Texture2D Load(Picture picture)
    {
        Image image;
        if (decoding.Remove(picture.FilePath, out var decoded)) image = decoded.GetAwaiter().GetResult();
        else image = Decode(picture.FilePath);
        if (image.Width == 0)
        {
            log?.Warning($"The picture '{picture.Name}' could not be loaded from '{picture.FilePath}'.");
            return default;
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    /// <summary>The picture and its mipmaps in memory; touches no graphics state, so any thread may do it.</summary>
    private static Image Decode(string path)
    {
        var image = Raylib.LoadImage(path);
        // Pictures are painted at twice their size; mipmaps keep them smooth when drawn smaller.
        if (image.Width != 0) Raylib.ImageMipmaps(ref image);
        return image;
    }

    public void Dispose()
    {
        foreach (var pending in decoding.Values) Raylib.UnloadImage(pending.GetAwaiter().GetResult());
        decoding.Clear();
        foreach (var texture in byPath.Values)
            if (texture.Id != 0) Raylib.UnloadTexture(texture);
        byPath.Clear();
        byPicture.Clear();
    }
}
