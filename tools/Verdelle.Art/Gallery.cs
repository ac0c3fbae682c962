/*
 * Joins the pictures of the listed painters into one sequence that follows the array's order. All
 * asks a painter for its pictures only when the sequence reaches it, and asks again each time the
 * sequence is enumerated.
 */
using Verdelle.Art.Areas;
using Verdelle.Art.Core;
using Verdelle.Art.Icons;
using Verdelle.Art.Sky;
using Verdelle.Art.Spirit;
using Verdelle.Art.Ui;

namespace Verdelle.Art;

/// <summary>Every picture the game uses, from every painter, in a fixed order.</summary>
public static class Gallery
{
    public static IReadOnlyList<Painter> Painters() => new Painter[]
    {
        new StoreIconPainter(),
        new SpiritPainter(),
        new ChestEmblemPainter(),
        new FlowerRowPainter(),
        new SkyPainter(),
        new CloudLayerPainter(),
        new AreaPainter(),
        new RewardLeafPainter(),
        new UiIconPainter(),
    };

    public static IEnumerable<Picture> All() => Painters().SelectMany(p => p.Pictures());
}
