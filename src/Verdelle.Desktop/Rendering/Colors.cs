using WidgetColor = Verdelle.Platform.Widgets.Color;

namespace Verdelle.Desktop.Rendering;

/// <summary>Widget colours (0 to 1 floats) as Raylib bytes, with the branch's alpha applied.</summary>
public static class Colors
{
    public static Raylib_cs.Color ToRaylib(WidgetColor c, float alpha = 1f)
        => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a * alpha));

    public static WidgetColor Multiply(WidgetColor a, WidgetColor b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
