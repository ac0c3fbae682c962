using SkiaSharp;
using Verdelle.Art.Core;

namespace Verdelle.Art.Spirit;

/// <summary>The numbers that make the spirit stand tall and glad, or slump tired: shape, leaves and colours.</summary>
public sealed record SpiritPose(
    Health Health,
    float Top,
    float HalfWidth,
    float BaseHalfWidth,
    float LeafDroop,
    float ArmLift,
    SKColor Earth,
    SKColor Face,
    SKColor Hood,
    SKColor Leaf)
{
    public const float CentreX = 110f;
    public const float Bottom = 198f;

    /// <summary>Where the game draws a chest emblem, in the spirit's own 220 x 220 frame.</summary>
    public static readonly SKPoint Chest = new(110f, 160f);

    public float Height => Bottom - Top;

    /// <summary>Where the eyes sit: a little lower on a slumped spirit.</summary>
    public float EyeLine => Top + 62f;

    public static SpiritPose For(Health health) => health == Health.Healthy ? Glad : Tired;

    private static readonly SpiritPose Glad = new(
        Health.Healthy, Top: 50f, HalfWidth: 62f, BaseHalfWidth: 70f, LeafDroop: 0f, ArmLift: 1f,
        Earth: new SKColor(0xC8, 0x92, 0x5E), Face: new SKColor(0xF0, 0xD2, 0xA8),
        Hood: Palette.Leaf, Leaf: new SKColor(0x62, 0xBF, 0x5E));

    private static readonly SpiritPose Tired = new(
        Health.Sick, Top: 64f, HalfWidth: 65f, BaseHalfWidth: 73f, LeafDroop: 1f, ArmLift: 0f,
        Earth: new SKColor(0x9C, 0x84, 0x6C), Face: new SKColor(0xC9, 0xB8, 0x9E),
        Hood: new SKColor(0x7E, 0x8A, 0x5A), Leaf: new SKColor(0x9A, 0x94, 0x58));
}
