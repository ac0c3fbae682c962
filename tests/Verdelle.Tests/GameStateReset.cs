namespace Verdelle.Tests;

/// <summary>Puts every static of the game back to its start value, so tests never depend on their order.</summary>
public static class GameStateReset
{
    public static void ResetAll() => Verdelle.GameStatics.ResetAll();
}
