/*
 * Turns drawing calls into DrawCommand values and performs them on Raylib, stores them in a
 * DrawList, or both. The instance methods only fill in a command and hand it to Run, which adds it
 * to the list being recorded and, when this canvas executes, passes it to the static Execute.
 * DrawList.Replay later sends stored commands through the same Execute. FrameComposer uses a
 * canvas that does not execute, so its frame reaches the window only by replay, between
 * StartRecording, StopRecording and drawing.
 */
using System.Numerics;
using Raylib_cs;

namespace Verdelle.Desktop.Rendering;

/// <summary>
/// The drawing calls the renderer makes. Each call goes through <see cref="Execute"/>, so a recorded frame replays
/// exactly the same Raylib calls with the same arguments.
/// </summary>
public sealed unsafe class Canvas
{
    private readonly bool execute;
    /// <summary>
    /// Null while not recording. The caller owns the list and reads it after StopRecording, which
    /// only detaches it and leaves its calls in place.
    /// </summary>
    private DrawList? recording;

    /// <param name="execute">False: only record (the renderer's decisions can then be checked without a window).</param>
    public Canvas(bool execute = true) => this.execute = execute;

    /// <summary>Records every call until <see cref="StopRecording"/> (the list is cleared first).</summary>
    public void StartRecording(DrawList list)
    {
        list.Clear();
        recording = list;
    }

    public void StopRecording() => recording = null;

    /// <summary>
    /// The window size is kept for DrawList.PixelsDrawn, which counts it as the cleared area;
    /// ClearBackground itself takes only the colour.
    /// </summary>
    public void Clear(Color color, int windowWidth, int windowHeight)
        => Run(new DrawCommand { Kind = DrawKind.Clear, Color = color, Rect = new Rectangle(0, 0, windowWidth, windowHeight) });

    public void Rect(Rectangle rect, Color color) => Run(new DrawCommand { Kind = DrawKind.Rect, Rect = rect, Color = color });

    public void Rounded(Rectangle rect, float radius, int segments, Color color)
    {
        // Without a radius the call is stored as a plain Rect, so later readers of the list such
        // as FrameDiff see a square-cornered shape.
        if (radius <= 0) { Rect(rect, color); return; }
        Run(new DrawCommand { Kind = DrawKind.Rounded, Rect = rect, Radius = radius, Segments = segments, Color = color });
    }

    public void RoundedOutline(Rectangle rect, float radius, int segments, float thickness, Color color)
        => Run(new DrawCommand { Kind = DrawKind.RoundedOutline, Rect = rect, Radius = radius, Segments = segments, Thickness = thickness, Color = color });

    /// <summary>
    /// The kind is settled here, while recording, because the two gradients are drawn by different
    /// routines in Execute.
    /// </summary>
    public void Gradient(Rectangle rect, float radius, int segments, Color top, Color bottom)
        => Run(new DrawCommand
        {
            Kind = radius > 0 ? DrawKind.RoundedGradient : DrawKind.Gradient,
            Rect = rect,
            Radius = radius,
            Segments = segments,
            Color = top,
            Color2 = bottom,
        });

    public void Texture(Texture2D texture, Rectangle source, Rectangle destination, Color tint)
        => Run(new DrawCommand { Kind = DrawKind.Texture, Texture = texture, Source = source, Rect = destination, Color = tint });

    /// <summary>Draws null-terminated UTF-8 text; the box is its position and measured size.</summary>
    public void Text(Font font, byte[] text, Rectangle box, float fontSize, Color color)
        => Run(new DrawCommand { Kind = DrawKind.Text, Font = font, Text = text, Rect = box, FontSize = fontSize, Color = color });

    /// <summary>
    /// The integers are held as floats in Rect and cast back in Execute.
    /// </summary>
    public void BeginScissor(int x, int y, int width, int height)
        => Run(new DrawCommand { Kind = DrawKind.BeginScissor, Rect = new Rectangle(x, y, width, height) });

    public void EndScissor() => Run(new DrawCommand { Kind = DrawKind.EndScissor });

    public void BeginCamera(Camera2D camera) => Run(new DrawCommand { Kind = DrawKind.BeginCamera, Camera = camera });

    public void EndCamera() => Run(new DrawCommand { Kind = DrawKind.EndCamera });

    private void Run(in DrawCommand command)
    {
        // Recording copies the text bytes, so the caller may reuse its buffer afterwards. With no
        // list and execute false the call is simply dropped.
        recording?.Add(command);
        if (execute) Execute(command);
    }

    public static void Execute(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Clear:
                Raylib.ClearBackground(c.Color);
                break;
            case DrawKind.Rect:
                Raylib.DrawRectangleRec(c.Rect, c.Color);
                break;
            case DrawKind.Rounded:
                Raylib.DrawRectangleRounded(c.Rect, Roundness(c.Rect, c.Radius), c.Segments, c.Color);
                break;
            case DrawKind.RoundedOutline:
                Raylib.DrawRectangleRoundedLinesEx(c.Rect, Roundness(c.Rect, c.Radius), c.Segments, c.Thickness, c.Color);
                break;
            case DrawKind.Gradient:
                // Raylib takes the corners counter-clockwise from the top left, so top, bottom,
                // bottom, top gives a vertical gradient.
                Raylib.DrawRectangleGradientEx(c.Rect, c.Color, c.Color2, c.Color2, c.Color);
                break;
            case DrawKind.RoundedGradient:
                RoundedShapes.GradientFill(c.Rect, c.Radius, c.Segments, c.Color, c.Color2);
                break;
            case DrawKind.Texture:
                // Zero origin and rotation make the destination's X and Y its top left corner.
                Raylib.DrawTexturePro(c.Texture, c.Source, c.Rect, Vector2.Zero, 0, c.Color);
                break;
            case DrawKind.Text:
                // Pinned because Raylib reads a raw pointer up to the zero byte. TextStart matters
                // for recorded calls, whose texts share one buffer; Text must not be null here.
                fixed (byte* text = &c.Text![c.TextStart])
                    Raylib.DrawTextEx(c.Font, (sbyte*)text, new Vector2(c.Rect.X, c.Rect.Y), c.FontSize, 0, c.Color);
                break;
            case DrawKind.BeginScissor:
                Raylib.BeginScissorMode((int)c.Rect.X, (int)c.Rect.Y, (int)c.Rect.Width, (int)c.Rect.Height);
                break;
            case DrawKind.EndScissor:
                Raylib.EndScissorMode();
                break;
            case DrawKind.BeginCamera:
                Raylib.BeginMode2D(c.Camera);
                break;
            case DrawKind.EndCamera:
                Raylib.EndMode2D();
                break;
        }
    }

    /// <summary>Raylib's roundness for a corner radius: the radius as a share of half the shorter side.</summary>
    public static float Roundness(Rectangle rect, float radius)
    {
        float shorter = Math.Min(rect.Width, rect.Height);
        // A 200 by 40 box with radius 10 gives 2 * 10 / 40 = 0.5; radius 30 gives 1.5, clamped to
        // 1, a full half circle at the short ends. An empty box returns 0 before the division.
        return shorter <= 0 ? 0 : Math.Clamp(2 * radius / shorter, 0, 1);
    }
}
