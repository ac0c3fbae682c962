using Verdelle.Data;
using Verdelle.Platform.Services;
using Verdelle.Scenes;

namespace Verdelle.Tests;

/// <summary>
/// The game's own document as the game reads it, for tests whose point is that the shipped game starts and
/// plays: they take its figures from here instead of repeating them, so a rebalanced game needs no test changed.
/// </summary>
public static class BuiltInGame
{
    public static string DocumentPath => Path.Combine(AppContext.BaseDirectory, "Resources", "GameData", GameBootstrap.DefaultGameDataFile + ".xml");

    public static GameDefinition Definition { get; } = GameDataReader.Read(GameDataDocument.Parse(GameDataDocument.ReadFile(DocumentPath)), new LogHub()).Definition
        ?? throw new InvalidOperationException("the game's own document does not load");

    public static GameSettings Settings => Definition.Settings;

    public static IReadOnlyList<VentureDefinition> Ventures => Definition.Ventures;
}
