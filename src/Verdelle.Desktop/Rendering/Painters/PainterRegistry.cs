namespace Verdelle.Desktop.Rendering.Painters;

/// <summary>
/// The painters by widget type, in drawing order: an object's widgets are drawn in the order their painters were
/// registered, whatever order the components were added in. Which painter (if any) draws a component type is
/// worked out once per type and kept.
/// </summary>
public sealed class PainterRegistry
{
    private readonly List<WidgetPainter> painters = new();
    private readonly Dictionary<Type, int> slotByType = new();

    /// <summary>The game's widgets: plate, button plate, image, slider, scroll indicator, then label on top.</summary>
    public static PainterRegistry Standard()
    {
        var registry = new PainterRegistry();
        registry.Register(new PlatePainter());
        registry.Register(new ButtonPlatePainter());
        registry.Register(new ImagePainter());
        registry.Register(new SliderPainter());
        registry.Register(new ScrollIndicatorPainter());
        registry.Register(new LabelPainter());
        return registry;
    }

    public int Count => painters.Count;

    public WidgetPainter this[int slot] => painters[slot];

    /// <summary>Adds a painter that draws after (over) those already registered.</summary>
    public void Register(WidgetPainter painter)
    {
        foreach (var existing in painters)
            if (existing.WidgetType == painter.WidgetType)
                throw new InvalidOperationException($"{painter.WidgetType.Name} already has a painter.");
        painters.Add(painter);
        slotByType.Clear();
    }

    /// <summary>The slot of the painter that draws this component type, or -1 when nothing draws it.</summary>
    public int SlotOf(Type componentType)
    {
        if (slotByType.TryGetValue(componentType, out int slot)) return slot;
        slot = -1;
        for (int i = 0; i < painters.Count; i++)
            if (painters[i].WidgetType.IsAssignableFrom(componentType)) { slot = i; break; }
        slotByType[componentType] = slot;
        return slot;
    }
}
