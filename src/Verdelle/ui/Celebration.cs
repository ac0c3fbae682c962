using System.Numerics;

namespace Verdelle.UI;

/// <summary>
/// The stage's celebration when the last area heals: a warm glow swells around the spirit and fades, while
/// petals and leaves drift up and outwards from it and fade away. Built once with its pieces; it plays for
/// <see cref="Seconds"/> and then switches itself off. No randomness: each piece's path follows from its index.
/// </summary>
public class Celebration : Component
{
    public const float Seconds = 3.2f;
    private const float GlowSeconds = 1.8f;
    private const float GlowAlpha = 0.4f;
    private const float GlowGrowth = 1.8f;
    private const float FadeInSeconds = 0.25f;
    private const float FadeOutSeconds = 1.2f;
    private const float Gravity = 40f;
    private const float SwayWidth = 14f;
    private const float TopMargin = 8f;
    private const float TopFade = 48f;

    // Spreads the pieces' directions evenly without a pattern the eye picks up.
    private const float GoldenAngle = 2.39996323f;

    /// <summary>The spirit the celebration centres on.</summary>
    public RectBox? spirit;
    public Plate? glow;
    public Color glowColor;

    /// <summary>The pieces: each an object with a plate (a petal) or an image (a leaf), and its colour.</summary>
    public GameObject[] pieces = Array.Empty<GameObject>();
    public Color[] pieceColors = Array.Empty<Color>();

    private Vector2[] velocities = Array.Empty<Vector2>();
    private Vector2[] origins = Array.Empty<Vector2>();
    private Plate?[] plates = Array.Empty<Plate?>();
    private Image?[] images = Array.Empty<Image?>();
    private Vector2 centre;
    private float glowSize;
    private float elapsed = float.PositiveInfinity;

    public bool Playing => elapsed < Seconds;

    /// <summary>Starts the celebration around the spirit's present place.</summary>
    public void Play()
    {
        if (velocities.Length != pieces.Length)
        {
            velocities = new Vector2[pieces.Length];
            origins = new Vector2[pieces.Length];
            plates = Array.ConvertAll(pieces, p => p.GetComponent<Plate>());
            images = Array.ConvertAll(pieces, p => p.GetComponent<Image>());
        }
        var own = GameObject.Rect?.WorldRect ?? default;
        var around = spirit?.WorldRect ?? own;
        centre = new Vector2(around.Center.X - own.X, around.Center.Y - own.Y);
        glowSize = around.Width;
        float across = around.Width / 2;
        for (int i = 0; i < pieces.Length; i++)
        {
            // From along the spirit's feet, upwards within 45 degrees either side, at speeds that vary with the index.
            float spread = MathF.Sin(i * GoldenAngle);
            origins[i] = new Vector2(centre.X + spread * across, centre.Y + around.Height * 0.3f);
            float angle = spread * 0.8f;
            float speed = 50f + 60f * ((i * 7) % 11) / 10f;
            velocities[i] = new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * speed;
        }
        elapsed = 0;
        GameObject.SetActive(true);
        Apply();
    }

    protected override void Update()
    {
        if (!Playing) return;
        elapsed += Time.DeltaTime;
        if (!Playing)
        {
            GameObject.SetActive(false);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        float t = elapsed;
        if (glow != null)
        {
            float progress = Math.Min(1f, t / GlowSeconds);
            float size = glowSize * (1 + (GlowGrowth - 1) * progress);
            glow.GameObject.Rect!.Size = new Vector2(size, size);
            glow.GameObject.LocalPosition = centre - new Vector2(size / 2, size / 2);
            glow.CornerRadius = size / 2;
            glow.Color = glowColor.WithAlpha(GlowAlpha * (1 - progress));
        }
        float fade = Math.Min(1f, t / FadeInSeconds) * Math.Clamp((Seconds - t) / FadeOutSeconds, 0f, 1f);
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            var size = piece.Rect!.Size;
            var travelled = velocities[i] * t + new Vector2(SwayWidth * MathF.Sin(t * 2.5f + i), Gravity * t * t / 2);
            var at = origins[i] + travelled;
            piece.LocalPosition = at - size / 2;
            // Each piece fades out before it reaches the top of the stage, so none drifts over the header.
            float belowTop = Math.Clamp((at.Y - TopMargin) / TopFade, 0f, 1f);
            var colour = pieceColors[i].WithAlpha(pieceColors[i].a * fade * belowTop);
            if (plates[i] is { } plate) plate.Color = colour;
            else if (images[i] is { } image) image.Color = colour;
        }
    }
}
