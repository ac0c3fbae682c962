namespace Verdelle.Data;

/// <summary>Stops the loading of the game data: the document or one of its numbers cannot be used.</summary>
public sealed class GameDataLoadException : Exception
{
    public GameDataLoadException(string message, Exception? inner = null) : base(message, inner) { }

    public static GameDataLoadException Malformed(string element, string text)
        => new("\"" + element + "\" holds \"" + text + "\", which is not a number");
}
