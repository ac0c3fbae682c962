namespace Verdelle.Audio;

/// <summary>The length and peak of every sound file the game plays, read once from the sounds folder.</summary>
public sealed class SoundCatalog
{
    public const string Folder = "Sounds";

    private readonly Dictionary<string, WaveFacts> facts = new(StringComparer.Ordinal);

    /// <summary>Reads the effects and the music loops below the resources folder; a missing file gets harmless figures.</summary>
    public static SoundCatalog Read(string resourcesRoot)
    {
        var catalog = new SoundCatalog();
        var folder = Path.Combine(resourcesRoot, Folder);
        foreach (var name in GameSounds.EffectFiles().Append(GameSounds.SmogMusic).Append(GameSounds.ClearMusic))
            catalog.facts[name] = WaveFacts.Read(Path.Combine(folder, name + ".wav")) ?? WaveFacts.Unknown;
        return catalog;
    }

    public WaveFacts this[string name] => facts.TryGetValue(name, out var found) ? found : WaveFacts.Unknown;
}
