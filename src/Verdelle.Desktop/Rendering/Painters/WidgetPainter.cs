using Verdelle.Platform.Scene;

namespace Verdelle.Desktop.Rendering.Painters;

/// <summary>Draws one kind of widget in its object's rectangle. A new widget is a new painter and its registration.</summary>
public abstract class WidgetPainter
{
    /// <summary>The component type this painter draws (and any type derived from it).</summary>
    public abstract Type WidgetType { get; }

    public abstract void Paint(Component widget, in PaintContext context);
}

/// <summary>A painter of the widget type <typeparamref name="T"/>.</summary>
public abstract class WidgetPainter<T> : WidgetPainter where T : Component
{
    public sealed override Type WidgetType => typeof(T);

    public sealed override void Paint(Component widget, in PaintContext context) => Paint((T)widget, context);

    protected abstract void Paint(T widget, in PaintContext context);
}
