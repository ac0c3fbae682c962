namespace Verdelle.Desktop.Simulate;

/// <summary>A scripted player: looks at the game and makes its next click, or none.</summary>
public interface IPlayer
{
    /// <summary>The click to make now, or null to let the game run.</summary>
    Move? Decide(PlayedGame game);

    /// <summary>A new session has opened (a fresh look at the screen).</summary>
    void Opened(PlayedGame game);
}
