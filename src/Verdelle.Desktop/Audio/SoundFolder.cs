using Verdelle.Audio;
using Verdelle.Platform;

namespace Verdelle.Desktop.Audio;

public static class SoundFolder
{
    /// <summary>The folder of the sound files among the engine's resources.</summary>
    public static string Of(Engine engine) => Path.Combine(engine.Services.Assets.Root, SoundCatalog.Folder);
}
