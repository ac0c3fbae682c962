namespace Verdelle.Desktop.Rendering.Frames;

/// <summary>
/// What changed between two frames. The calls of both are matched in order, equal call to equal call (same
/// arguments, scissor and camera); whatever is left unmatched on either side is damage, in its footprint. A
/// pixel outside the damage is touched by the same calls in the same order in both frames, so it is unchanged.
/// </summary>
public static class FrameDiff
{
    /// <summary>How far ahead the matching looks for the two frames to agree again after they part.</summary>
    public const int Lookahead = 64;

    public static void Damage(RecordedFrame before, RecordedFrame after, DamageRegion damage)
    {
        int n = before.Count, m = after.Count;
        int i = 0, j = 0;
        while (i < n && j < m)
        {
            if (Same(before, i, after, j)) { i++; j++; continue; }
            int skipBefore = 1, skipAfter = 1;
            for (int d = 1; d <= Lookahead; d++)
            {
                // A call that changed (a fill's width, a colour), then calls left out or added.
                if (i + d < n && j + d < m && Same(before, i + d, after, j + d)) { skipBefore = d; skipAfter = d; break; }
                if (i + d < n && Same(before, i + d, after, j)) { skipBefore = d; skipAfter = 0; break; }
                if (j + d < m && Same(before, i, after, j + d)) { skipBefore = 0; skipAfter = d; break; }
            }
            for (int k = 0; k < skipBefore; k++) damage.Add(before.PlacementOf(i + k).Footprint);
            for (int k = 0; k < skipAfter; k++) damage.Add(after.PlacementOf(j + k).Footprint);
            i += skipBefore;
            j += skipAfter;
        }
        for (; i < n; i++) damage.Add(before.PlacementOf(i).Footprint);
        for (; j < m; j++) damage.Add(after.PlacementOf(j).Footprint);
    }

    private static bool Same(RecordedFrame before, int i, RecordedFrame after, int j)
        => before.PlacementOf(i).SameState(after.PlacementOf(j)) && DrawCalls.Same(before.Calls[i], after.Calls[j]);
}
