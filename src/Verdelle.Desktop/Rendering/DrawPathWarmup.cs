using System.Reflection;
using System.Runtime.CompilerServices;
using Verdelle.Desktop.Input;
using Verdelle.Desktop.Rendering.Painters;
using Verdelle.Desktop.Text;

namespace Verdelle.Desktop.Rendering;

/// <summary>Compiles the drawing code on a worker thread while the window opens, so the first frame is not held up by it.</summary>
public static class DrawPathWarmup
{
    private static readonly Type[] Types = [typeof(TreeRenderer), typeof(Canvas), typeof(LabelText), typeof(TextLayout), typeof(FontFace), typeof(InputPump), typeof(Culling), typeof(Colors), typeof(PaintSurface), typeof(PainterRegistry), typeof(PlatePainter), typeof(ButtonPlatePainter), typeof(ImagePainter), typeof(SliderPainter), typeof(ScrollIndicatorPainter), typeof(LabelPainter)];

    public static Task Start() => Task.Run(() =>
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in Types)
            foreach (var method in type.GetMethods(all))
                if (!method.IsAbstract && !method.ContainsGenericParameters) RuntimeHelpers.PrepareMethod(method.MethodHandle);
    });
}
