using Raylib_cs;

namespace Verdelle.Desktop.Rendering;

public enum DrawKind : byte
{
    Clear,
    Rect,
    Rounded,
    RoundedOutline,
    Gradient,
    RoundedGradient,
    Texture,
    Text,
    BeginScissor,
    EndScissor,
    BeginCamera,
    EndCamera,
}

/// <summary>
/// One drawing call with its arguments, kept so a frame can be replayed. Rect is the shape, the texture's
/// destination, the text's box (position at its corner) or the scissor in window units. Text is
/// null-terminated UTF-8 from <see cref="TextStart"/> on; a recorded call holds its own copy of it.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Rectangle Rect;
    public Rectangle Source;
    public float Radius;
    public float Thickness;
    public float FontSize;
    public int Segments;
    public Color Color;
    public Color Color2;
    public Texture2D Texture;
    public Font Font;
    public byte[]? Text;
    public int TextStart;
    public Camera2D Camera;
}
