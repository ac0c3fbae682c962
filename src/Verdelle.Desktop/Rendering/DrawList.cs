using System.Runtime.InteropServices;
using Raylib_cs;

namespace Verdelle.Desktop.Rendering;

/// <summary>
/// One recorded frame: the drawing calls in order. Replaying it makes exactly the same calls again. Texts are
/// copied in as they are added, since a label reuses its buffers when its text changes: a list keeps the frame
/// it recorded.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = new();
    private byte[] texts = new byte[1024];
    private int textsUsed;

    public int Count => commands.Count;

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    public ref readonly DrawCommand this[int index] => ref CollectionsMarshal.AsSpan(commands)[index];

    public void Add(in DrawCommand command)
    {
        if (command.Kind != DrawKind.Text || command.Text == null)
        {
            commands.Add(command);
            return;
        }
        var copy = command;
        var text = TextOf(command);
        if (textsUsed + text.Length + 1 > texts.Length)
        {
            // Calls already added keep the old buffer, which still holds their texts.
            texts = new byte[Math.Max(texts.Length * 2, textsUsed + text.Length + 1)];
            textsUsed = 0;
        }
        text.CopyTo(texts.AsSpan(textsUsed));
        texts[textsUsed + text.Length] = 0;
        copy.Text = texts;
        copy.TextStart = textsUsed;
        textsUsed += text.Length + 1;
        commands.Add(copy);
    }

    /// <summary>Becomes a copy of another list.</summary>
    public void CopyFrom(DrawList other)
    {
        Clear();
        foreach (ref readonly var command in other.Commands) Add(command);
    }

    public void Clear()
    {
        commands.Clear();
        textsUsed = 0;
    }

    /// <summary>The call's text up to (not including) its terminating zero.</summary>
    public static ReadOnlySpan<byte> TextOf(in DrawCommand command)
    {
        if (command.Text == null) return default;
        var from = command.Text.AsSpan(command.TextStart);
        int end = from.IndexOf((byte)0);
        return end < 0 ? from : from[..end];
    }

    public void Replay()
    {
        foreach (ref readonly var command in Commands) Canvas.Execute(command);
    }

    /// <summary>
    /// Window pixels the frame writes, counting every shape by its bounding box, cut by the scissor in force
    /// (the clear counts the whole window). Divided by the canvas pixels this is the frame's overdraw.
    /// </summary>
    public double PixelsDrawn(bool includeClear)
    {
        double total = 0;
        float zoom = 1, offsetX = 0, offsetY = 0;
        Rectangle? scissor = null;
        foreach (ref readonly var c in Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Clear:
                    if (includeClear) total += c.Rect.Width * (double)c.Rect.Height;
                    break;
                case DrawKind.BeginCamera:
                    zoom = c.Camera.Zoom; offsetX = c.Camera.Offset.X - c.Camera.Target.X * zoom; offsetY = c.Camera.Offset.Y - c.Camera.Target.Y * zoom;
                    break;
                case DrawKind.EndCamera:
                    zoom = 1; offsetX = offsetY = 0;
                    break;
                case DrawKind.BeginScissor:
                    scissor = c.Rect;
                    break;
                case DrawKind.EndScissor:
                    scissor = null;
                    break;
                case DrawKind.RoundedOutline:
                    total += 2 * (c.Rect.Width + c.Rect.Height) * c.Thickness * zoom * zoom;
                    break;
                default:
                    var r = new Rectangle(c.Rect.X * zoom + offsetX, c.Rect.Y * zoom + offsetY, c.Rect.Width * zoom, c.Rect.Height * zoom);
                    total += Area(r, scissor);
                    break;
            }
        }
        return total;
    }

    private static double Area(Rectangle r, Rectangle? clip)
    {
        float left = r.X, top = r.Y, right = r.X + r.Width, bottom = r.Y + r.Height;
        if (clip is { } s)
        {
            left = Math.Max(left, s.X); top = Math.Max(top, s.Y);
            right = Math.Min(right, s.X + s.Width); bottom = Math.Min(bottom, s.Y + s.Height);
        }
        return right > left && bottom > top ? (right - left) * (double)(bottom - top) : 0;
    }
}
