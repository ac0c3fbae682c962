using System.Numerics;

namespace Verdelle.Scenes;

/// <summary>The canvas the game is laid out on, in canvas units; the window scales it to fit.</summary>
public static class GameCanvas
{
    public const float Width = 540;
    public const float Height = 960;

    public static Vector2 Size => new(Width, Height);
}
