using Verdelle.Scenes;

namespace Verdelle.Tests;

/// <summary>
/// A generated six-venture document (the bin at 1 Inf with a 5 s cycle and 0.3 profit, managers from 100 Inf),
/// for tests whose point is the values themselves rather than the game the player gets.
/// </summary>
public static class SixVentureGame
{
    public static string DocumentPath => Path.Combine(AppContext.BaseDirectory, "Fixtures", "six-ventures.xml");

    public static GameOptions Options => new() { GameDataPath = DocumentPath };

    /// <summary>The document's text, for a test that puts it in place of the game's own.</summary>
    public static string Text => File.ReadAllText(DocumentPath);
}
