using Raylib_cs;

namespace Verdelle.Desktop.Rendering.Frames;

/// <summary>
/// What changed between two frames. The calls of both are matched in order, equal call to equal call (same
/// arguments, scissor and camera); whatever is left unmatched on either side is damage, in its footprint. A
/// pixel outside the damage is touched by the same calls in the same order in both frames, so it is unchanged.
/// A change under an opaque shape that both frames draw over it afterwards (a sheet over the screen) does not
/// show: the part the shape covers is left out of the damage.
/// </summary>
public sealed class FrameDiff
{
    /// <summary>How far ahead the matching looks for the two frames to agree again after they part.</summary>
    public const int Lookahead = 64;

    private readonly List<Cover> covers = new();
    private int[] partner = [];

    /// <summary>An opaque rectangle drawn alike in both frames, and where it is drawn in each.</summary>
    private readonly record struct Cover(int Before, int After, PixelRect Area);

    public void Damage(RecordedFrame before, RecordedFrame after, DamageRegion damage)
    {
        Match(before, after);
        FindCovers(after);
        int j = 0;
        for (int i = 0; i < before.Count; i++)
        {
            // The calls of the frame before that are matched, in order, are the partners of the later frame's matched calls.
            while (j < after.Count && partner[j] < 0) j++;
            if (j < after.Count && partner[j] == i) { j++; continue; }
            AddVisible(damage, before.PlacementOf(i).Footprint, i, inBefore: true);
        }
        for (j = 0; j < after.Count; j++)
            if (partner[j] < 0) AddVisible(damage, after.PlacementOf(j).Footprint, j, inBefore: false);
    }

    /// <summary>Pairs equal calls in order; <see cref="partner"/> gives each call of the later frame its match, or -1.</summary>
    private void Match(RecordedFrame before, RecordedFrame after)
    {
        int n = before.Count, m = after.Count;
        if (partner.Length < m) partner = new int[Math.Max(m, partner.Length * 2)];
        Array.Fill(partner, -1, 0, m);
        int i = 0, j = 0;
        while (i < n && j < m)
        {
            if (Same(before, i, after, j)) { partner[j++] = i++; continue; }
            int skipBefore = 1, skipAfter = 1;
            for (int d = 1; d <= Lookahead; d++)
            {
                // A call that changed (a fill's width, a colour), then calls left out or added.
                if (i + d < n && j + d < m && Same(before, i + d, after, j + d)) { skipBefore = d; skipAfter = d; break; }
                if (i + d < n && Same(before, i + d, after, j)) { skipBefore = d; skipAfter = 0; break; }
                if (j + d < m && Same(before, i, after, j + d)) { skipBefore = 0; skipAfter = d; break; }
            }
            i += skipBefore;
            j += skipAfter;
        }
    }

    /// <summary>The matched calls that paint an opaque rectangle: whatever lies under one of them before it is drawn does not show.</summary>
    private void FindCovers(RecordedFrame after)
    {
        covers.Clear();
        for (int j = 0; j < after.Count; j++)
        {
            if (partner[j] < 0) continue;
            ref readonly var c = ref after.Calls[j];
            ref readonly var placed = ref after.PlacementOf(j);
            bool opaque = c.Kind switch
            {
                DrawKind.Rect or DrawKind.Rounded => c.Color.A == 255,
                DrawKind.Gradient or DrawKind.RoundedGradient => c.Color.A == 255 && c.Color2.A == 255,
                _ => false,
            };
            if (!opaque || placed.Camera.Rotated) continue;
            // A rounded shape surely covers the cross between its corners.
            float radius = c.Kind is DrawKind.Rounded or DrawKind.RoundedGradient ? Math.Min(c.Radius, Math.Min(c.Rect.Width, c.Rect.Height) / 2) : 0;
            AddCover(j, placed, c.Rect.X + radius, c.Rect.Y, c.Rect.Width - 2 * radius, c.Rect.Height);
            if (radius > 0) AddCover(j, placed, c.Rect.X, c.Rect.Y + radius, c.Rect.Width, c.Rect.Height - 2 * radius);
        }
    }

    private void AddCover(int index, in Placement placed, float x, float y, float width, float height)
    {
        var cam = placed.Camera;
        float left = x * cam.Zoom + cam.ShiftX, right = (x + width) * cam.Zoom + cam.ShiftX;
        float top = y * cam.Zoom + cam.ShiftY, bottom = (y + height) * cam.Zoom + cam.ShiftY;
        // Only the units whose centres lie inside: those are written whatever the edges' rounding.
        var area = PixelRect.FromEdges(Inward(Math.Min(left, right)), Inward(Math.Min(top, bottom)),
            (int)MathF.Floor(Math.Max(left, right)), (int)MathF.Floor(Math.Max(top, bottom))).Intersect(placed.Clip);
        if (!area.IsEmpty) covers.Add(new Cover(partner[index], index, area));
    }

    private static int Inward(float edge) => (int)MathF.Ceiling(edge);

    /// <summary>Adds the part of a call's footprint that no cover drawn after it hides (a rectangle cut down only where the cut leaves a rectangle).</summary>
    private void AddVisible(DamageRegion damage, PixelRect footprint, int index, bool inBefore)
    {
        var visible = footprint;
        foreach (var cover in covers)
        {
            if (visible.IsEmpty) return;
            if ((inBefore ? cover.Before : cover.After) <= index) continue;
            visible = Uncovered(visible, cover.Area);
        }
        damage.Add(visible);
    }

    /// <summary>The rectangle less the cover, when that is a rectangle; otherwise the rectangle as it is.</summary>
    public static PixelRect Uncovered(PixelRect r, PixelRect cover)
    {
        if (!r.Overlaps(cover)) return r;
        bool spansHeight = cover.Y <= r.Y && cover.Bottom >= r.Bottom;
        bool spansWidth = cover.X <= r.X && cover.Right >= r.Right;
        if (spansHeight && spansWidth) return PixelRect.Empty;
        if (spansHeight)
        {
            if (cover.X <= r.X) return PixelRect.FromEdges(cover.Right, r.Y, r.Right, r.Bottom);
            if (cover.Right >= r.Right) return PixelRect.FromEdges(r.X, r.Y, cover.X, r.Bottom);
        }
        if (spansWidth)
        {
            if (cover.Y <= r.Y) return PixelRect.FromEdges(r.X, cover.Bottom, r.Right, r.Bottom);
            if (cover.Bottom >= r.Bottom) return PixelRect.FromEdges(r.X, r.Y, r.Right, cover.Y);
        }
        return r;
    }

    private static bool Same(RecordedFrame before, int i, RecordedFrame after, int j)
        => before.PlacementOf(i).SameState(after.PlacementOf(j)) && DrawCalls.Same(before.Calls[i], after.Calls[j]);
}
