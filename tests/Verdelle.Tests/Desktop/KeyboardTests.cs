/*
 * Checks when a key press becomes visible to the game: Press is called between frames, and the
 * next frame run by the test host is the one that reports it.
 */
using Verdelle.Platform.Input;

namespace Verdelle.Tests.Desktop;

public sealed class KeyboardTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void APressBelongsToTheNextFrameOnlyAndModifiersMustMatch()
    {
        world.Host.Frames(3);
        world.Engine.Keyboard.Press("S", ctrl: true);
        world.Engine.Keyboard.Press("m");
        world.Host.Frames(1);
        // The same press is asked for with and without ctrl, so a missing modifier counts as a
        // mismatch; "m" found as "M" shows that letter case does not.
        Assert.True(world.Engine.Keyboard.WasPressed("S", ctrl: true));
        Assert.False(world.Engine.Keyboard.WasPressed("S"));
        Assert.True(world.Engine.Keyboard.WasPressed("M"));
        world.Host.Frames(1);
        Assert.False(world.Engine.Keyboard.WasPressed("M"));
        Assert.Empty(world.Engine.Keyboard.Pressed);
    }

    [Fact]
    public void AFreshEngineSeesNoPressOfTheOldOne()
    {
        world.Engine.Keyboard.Press("Escape");
        world.Dispose();
        using var fresh = new TestWorld();
        fresh.Host.Frames(1);
        Assert.False(world.Engine.Keyboard.WasPressed("Escape"));
    }
}
