namespace Verdelle.Scenes;

/// <summary>A started game: its scene root and its loader, which tells whether the game data loaded.</summary>
public sealed class GameSession
{
    internal GameSession(GameObject root, LoadGameData loader)
    {
        Root = root;
        Loader = loader;
    }

    public GameObject Root { get; }

    public LoadGameData Loader { get; }

    /// <summary>Why the game data did not load (the document and the reason), or null when it did.</summary>
    public string? LoadFailure => Loader.LoadFailure;
}
