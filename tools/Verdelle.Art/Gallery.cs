using Verdelle.Art.Core;
using Verdelle.Art.Icons;
using Verdelle.Art.Spirit;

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
    };

    public static IEnumerable<Picture> All() => Painters().SelectMany(p => p.Pictures());
}
