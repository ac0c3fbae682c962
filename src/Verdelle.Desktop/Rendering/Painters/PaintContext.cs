using Verdelle.Platform.Widgets;

namespace Verdelle.Desktop.Rendering.Painters;

/// <summary>
/// Where and how one object's widgets are drawn: its rectangle (moved down while its button is held), the
/// alpha its faders leave, and its button, whose look an image on a plate-less button takes on.
/// </summary>
public readonly record struct PaintContext(PaintSurface Surface, RectF World, float Alpha, Button? Button, bool ButtonTakesClicks);
