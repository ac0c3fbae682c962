namespace Verdelle.Scenes;

/// <summary>How a game is started: which game-data document it reads.</summary>
public sealed class GameOptions
{
    /// <summary>The name of the game-data document under "GameData/".</summary>
    public string GameDataFile { get; init; } = GameBootstrap.DefaultGameDataFile;

    /// <summary>A game-data document file to play instead of the shipped one (from the command line); null: the shipped one.</summary>
    public string? GameDataPath { get; init; }
}
