using SkiaSharp;

namespace Verdelle.Art.Core;

/// <summary>Colour filters that turn one drawing into its sick or healthy version.</summary>
public static class ColorGrade
{
    /// <summary>Sick: most of the saturation gone, a grey-brown cast, a little darker.</summary>
    public static SKColorFilter Sick(float saturation = 0.28f) => Build(saturation, cast: Palette.SickCast, castAmount: 0.32f, brightness: 0.9f);

    /// <summary>Healthy: a touch more saturation and a warm light.</summary>
    public static SKColorFilter Healthy() => Build(saturation: 1.12f, cast: new SKColor(0xFF, 0xE6, 0xB0), castAmount: 0.06f, brightness: 1.02f);

    public static SKColorFilter For(Health health) => health == Health.Sick ? Sick() : Healthy();

    private static SKColorFilter Build(float saturation, SKColor cast, float castAmount, float brightness)
    {
        // Luma weights for a perceptual grey.
        const float lr = 0.2126f, lg = 0.7152f, lb = 0.0722f;
        float s = saturation, keep = (1f - castAmount) * brightness;
        float[] m = new float[20];
        float[] luma = { lr, lg, lb };
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                float identity = row == col ? 1f : 0f;
                m[row * 5 + col] = keep * (luma[col] * (1f - s) + identity * s);
            }
        }

        m[4] = castAmount * cast.Red / 255f;
        m[9] = castAmount * cast.Green / 255f;
        m[14] = castAmount * cast.Blue / 255f;
        m[18] = 1f;
        return SKColorFilter.CreateColorMatrix(m);
    }
}
