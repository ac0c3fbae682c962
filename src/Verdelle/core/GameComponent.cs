namespace Verdelle.Core;

/// <summary>A component of the game: it reaches its game through the engine of the object it sits on.</summary>
public abstract class GameComponent : Component
{
    private GameSession? session;

    /// <summary>The game this component belongs to.</summary>
    public GameSession Session => session ??= GameSession.Of(Engine);

    protected GameEconomy Economy => Session.Economy;
}
