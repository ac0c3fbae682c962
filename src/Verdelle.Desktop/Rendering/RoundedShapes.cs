using Raylib_cs;

namespace Verdelle.Desktop.Rendering;

/// <summary>Shapes Raylib has no call for: a rounded rectangle with a vertical gradient.</summary>
public static class RoundedShapes
{
    /// <summary>Corner segments for a radius that spans this many window pixels: smooth, but no more than needed.</summary>
    public static int SegmentsFor(float radiusPixels) => Math.Clamp((int)MathF.Ceiling(radiusPixels / 2.5f), 4, 24);

    /// <summary>A fan of triangles from the centre; vertex colours follow the height, which is exact for a linear gradient.</summary>
    public static void GradientFill(Rectangle rect, float radius, int segments, Color top, Color bottom)
    {
        float r = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        float cx = rect.X + rect.Width / 2, cy = rect.Y + rect.Height / 2;
        int points = 4 * (segments + 1);
        Rlgl.CheckRenderBatchLimit(points * 3);
        Rlgl.Begin(DrawMode.Triangles);
        float px = 0, py = 0;
        for (int i = 0; i <= points; i++)
        {
            Corner(rect, r, segments, i % points, out float x, out float y);
            if (i > 0)
            {
                Vertex(cx, cy, rect, top, bottom);
                Vertex(x, y, rect, top, bottom);
                Vertex(px, py, rect, top, bottom);
            }
            px = x; py = y;
        }
        Rlgl.End();
    }

    private static void Corner(Rectangle rect, float r, int segments, int index, out float x, out float y)
    {
        int corner = index / (segments + 1), step = index % (segments + 1);
        float angle = MathF.PI * (1f + corner * 0.5f) + step * (MathF.PI / 2 / segments);
        float ccx = corner is 0 or 3 ? rect.X + r : rect.X + rect.Width - r;
        float ccy = corner is 0 or 1 ? rect.Y + r : rect.Y + rect.Height - r;
        x = ccx + MathF.Cos(angle) * r;
        y = ccy + MathF.Sin(angle) * r;
    }

    private static void Vertex(float x, float y, Rectangle rect, Color top, Color bottom)
    {
        float t = rect.Height > 0 ? Math.Clamp((y - rect.Y) / rect.Height, 0, 1) : 0;
        Rlgl.Color4ub(Mix(top.R, bottom.R, t), Mix(top.G, bottom.G, t), Mix(top.B, bottom.B, t), Mix(top.A, bottom.A, t));
        Rlgl.Vertex2f(x, y);
    }

    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
