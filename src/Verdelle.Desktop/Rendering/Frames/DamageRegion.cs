namespace Verdelle.Desktop.Rendering.Frames;

/// <summary>
/// The parts of the window a frame must draw again, as a few rectangles: a new one joins any it touches, and
/// past <see cref="MaxRectangles"/> the two that waste the least area together become one.
/// </summary>
public sealed class DamageRegion
{
    public const int MaxRectangles = 8;

    private readonly PixelRect[] rects = new PixelRect[MaxRectangles + 1];

    public int Count { get; private set; }

    public bool IsEmpty => Count == 0;

    public PixelRect this[int index] => rects[index];

    public long Area
    {
        get
        {
            long total = 0;
            for (int i = 0; i < Count; i++) total += rects[i].Area;
            return total;
        }
    }

    public void Clear() => Count = 0;

    /// <summary>All of it: one rectangle.</summary>
    public void SetWhole(PixelRect window)
    {
        Count = 0;
        Add(window);
    }

    public void Add(PixelRect rect)
    {
        if (rect.IsEmpty) return;
        for (int i = 0; i < Count; i++)
        {
            if (!rects[i].Touches(rect)) continue;
            rect = rect.Union(rects[i]);
            RemoveAt(i);
            i = -1;
        }
        rects[Count++] = rect;
        if (Count > MaxRectangles) MergeCheapestPair();
    }

    private void MergeCheapestPair()
    {
        int bestA = 0, bestB = 1;
        long bestWaste = long.MaxValue;
        for (int a = 0; a < Count; a++)
            for (int b = a + 1; b < Count; b++)
            {
                long waste = rects[a].Union(rects[b]).Area - rects[a].Area - rects[b].Area;
                if (waste < bestWaste) (bestWaste, bestA, bestB) = (waste, a, b);
            }
        var merged = rects[bestA].Union(rects[bestB]);
        RemoveAt(bestB);
        RemoveAt(bestA);
        Add(merged);
    }

    private void RemoveAt(int index)
    {
        rects[index] = rects[Count - 1];
        Count--;
    }
}
