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
        Keyboard.Press("S", ctrl: true);
        Keyboard.Press("m");
        world.Host.Frames(1);
        Assert.True(Keyboard.WasPressed("S", ctrl: true));
        Assert.False(Keyboard.WasPressed("S"));
        Assert.True(Keyboard.WasPressed("M"));
        world.Host.Frames(1);
        Assert.False(Keyboard.WasPressed("M"));
        Assert.Empty(Keyboard.Pressed);
    }

    [Fact]
    public void AFreshEngineSeesNoPressOfTheOldOne()
    {
        Keyboard.Press("Escape");
        world.Dispose();
        using var fresh = new TestWorld();
        fresh.Host.Frames(1);
        Assert.False(Keyboard.WasPressed("Escape"));
    }
}
