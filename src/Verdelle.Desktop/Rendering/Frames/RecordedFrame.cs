using Raylib_cs;

namespace Verdelle.Desktop.Rendering.Frames;

/// <summary>
/// A frame's drawing calls and, once placed, where each of them draws. Drawn again within a rectangle it makes
/// there exactly the pixels a whole replay makes: each call runs under its own scissor cut to the rectangle,
/// and a call that cannot reach the rectangle is left out.
/// </summary>
public sealed class RecordedFrame
{
    // A glyph's quad reaches past the measured line by its padding and the font's overhang: a font size around the box is ample.
    private const float TextReach = 1f;

    // Rasterising may touch the unit beside an edge that falls between units.
    private const int EdgeMargin = 1;

    private Placement[] placements = [];

    public DrawList Calls { get; } = new();

    /// <summary>The window the frame was placed in, in window units.</summary>
    public PixelRect Window { get; private set; }

    public int Count => Calls.Count;

    public ref readonly Placement PlacementOf(int index) => ref placements[index];

    /// <summary>Works out each call's scissor, camera and footprint in a window of this size.</summary>
    public void Place(int windowWidth, int windowHeight)
    {
        Window = new PixelRect(0, 0, windowWidth, windowHeight);
        if (placements.Length < Calls.Count) placements = new Placement[Math.Max(Calls.Count, placements.Length * 2)];
        var clip = Window;
        var camera = CameraMap.None;
        var calls = Calls.Commands;
        for (int i = 0; i < calls.Length; i++)
        {
            ref readonly var c = ref calls[i];
            var footprint = PixelRect.Empty;
            switch (c.Kind)
            {
                case DrawKind.BeginScissor:
                    clip = Window.Intersect(new PixelRect((int)c.Rect.X, (int)c.Rect.Y, (int)c.Rect.Width, (int)c.Rect.Height));
                    break;
                case DrawKind.EndScissor:
                    clip = Window;
                    break;
                case DrawKind.BeginCamera:
                    camera = CameraMap.Of(c.Camera);
                    break;
                case DrawKind.EndCamera:
                    camera = CameraMap.None;
                    break;
                case DrawKind.Clear:
                    footprint = clip;
                    break;
                default:
                    footprint = FootprintOf(c, camera).Intersect(clip);
                    break;
            }
            placements[i] = new Placement(clip, camera, footprint);
        }
    }

    /// <summary>Draws the calls that reach <paramref name="area"/>, within it.</summary>
    public void DrawWithin(PixelRect area)
    {
        var calls = Calls.Commands;
        Scissor(area);
        bool shut = false;
        for (int i = 0; i < calls.Length; i++)
        {
            ref readonly var c = ref calls[i];
            switch (c.Kind)
            {
                case DrawKind.BeginScissor:
                case DrawKind.EndScissor:
                    var cut = placements[i].Clip.Intersect(area);
                    shut = cut.IsEmpty;
                    if (!shut) Scissor(cut);
                    break;
                case DrawKind.BeginCamera:
                case DrawKind.EndCamera:
                    Canvas.Execute(c);
                    break;
                default:
                    if (!shut && placements[i].Footprint.Overlaps(area)) Canvas.Execute(c);
                    break;
            }
        }
        Raylib.EndScissorMode();
    }

    private static void Scissor(PixelRect r) => Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);

    /// <summary>The window units a call may touch, before its scissor: its shape in the window, with a margin.</summary>
    private static PixelRect FootprintOf(in DrawCommand c, CameraMap camera)
    {
        // A rotated camera never comes from the renderer; should one appear, the call may touch anything.
        if (camera.Rotated) return new PixelRect(int.MinValue / 4, int.MinValue / 4, int.MaxValue / 2, int.MaxValue / 2);
        var r = c.Rect;
        float grow = c.Kind switch
        {
            DrawKind.RoundedOutline => Math.Abs(c.Thickness),
            DrawKind.Text => Math.Abs(c.FontSize) * TextReach,
            _ => 0,
        };
        float zoom = camera.Zoom;
        float left = (r.X - grow) * zoom + camera.ShiftX, right = (r.X + r.Width + grow) * zoom + camera.ShiftX;
        float top = (r.Y - grow) * zoom + camera.ShiftY, bottom = (r.Y + r.Height + grow) * zoom + camera.ShiftY;
        // A shape given with a negative size is drawn mirrored: its footprint is the same box.
        return PixelRect.Around(Math.Min(left, right), Math.Min(top, bottom), Math.Max(left, right), Math.Max(top, bottom), EdgeMargin);
    }
}
