using Verdelle.Platform.Widgets;

namespace Verdelle.Desktop.Rendering;

public enum CullDecision { Draw, SkipSelf, SkipSubtree }

/// <summary>What the renderer may leave out of a frame, among the objects the presence pass found present.</summary>
public static class Culling
{
    /// <summary>
    /// An object outside the clip is not drawn. Inside a scroll area its whole branch is skipped too: the rows of a
    /// scrolled list keep their content inside themselves, and anything that strays out is clipped away anyway,
    /// so rows scrolled out of view cost nothing. Elsewhere children may lie outside their parent, so they are still visited.
    /// An object without area (a bare holder) is never pruned.
    /// </summary>
    public static CullDecision Decide(RectF world, RectF clip, bool insideScrollArea)
    {
        if (world.Width <= 0 || world.Height <= 0) return CullDecision.SkipSelf;
        if (world.Overlaps(clip)) return CullDecision.Draw;
        return insideScrollArea ? CullDecision.SkipSubtree : CullDecision.SkipSelf;
    }
}
