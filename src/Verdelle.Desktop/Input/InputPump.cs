using System.Numerics;
using Raylib_cs;
using Verdelle.Desktop.Hosting;
using Verdelle.Platform.Input;

namespace Verdelle.Desktop.Input;

/// <summary>
/// Hands the window's mouse and keys to the scene before each frame: presses, moves and releases to the pointer
/// router (a held drag scrolls), the wheel to the scroll area under the pointer, key presses to <see cref="Keyboard"/>.
/// </summary>
public sealed class InputPump
{
    /// <summary>Canvas units one notch of the mouse wheel scrolls.</summary>
    public const float WheelStep = 48f;

    private readonly PointerRouter pointer;
    private readonly Keyboard keyboard;
    private Vector2 lastPoint = new(float.NaN, float.NaN);
    private bool held;

    public InputPump(PointerRouter pointer, Keyboard keyboard)
    {
        this.pointer = pointer;
        this.keyboard = keyboard;
    }

    public void Poll(Letterbox letterbox)
    {
        var point = letterbox.ToCanvas(Raylib.GetMousePosition());
        bool moved = point != lastPoint;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            pointer.Press(point);
            held = true;
        }
        else if (moved)
        {
            pointer.Move(point);
        }
        if (held && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            pointer.Release(point);
            held = false;
        }
        lastPoint = point;

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) pointer.Wheel(point, -wheel * WheelStep);

        bool ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (KeyNames.Of(key) is { } name) keyboard.Press(new KeyEvent(name, ctrl, shift));
        }
    }
}
