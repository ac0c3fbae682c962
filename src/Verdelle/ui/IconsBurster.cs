using System.Numerics;
using Verdelle.Platform.Physics;
using Verdelle.Scenes;

namespace Verdelle.UI;

/// <summary>
/// Throws reward icons out of a venture row at each payout, from a pool of icons built once and reused:
/// an icon is idle while its object is inactive and in flight while it is active.
/// </summary>
public class IconsBurster : Component
{
    public const int PoolSize = 30;

    // The kick of a launch, as the rules write it for a y-up world: sideways at random and -1000 vertically
    // (downwards) before the icon floats up. Our canvas grows downwards, so that kick is +1000 in canvas y,
    // the icon template's gravity scale is negative to lift it, and "more than 1000 above the burster" is a
    // local y below -1000 (see FallingIcon).
    private const int SideForce = 1400;
    private const float VerticalForceYUp = -1000f;
    private const int SpawnSpreadX = 50;
    private const int SpawnSpreadY = 5;

    /// <summary>The template the pool's icons are built from.</summary>
    public string iconTemplatePath = "";
    private readonly List<FallingIcon> iconsList = new();
    public Dictionary<string, Picture?> iconsDictionary = new();
    public string[] statNames = Array.Empty<string>();
    public Picture?[] sprites = Array.Empty<Picture?>();

    public IReadOnlyList<FallingIcon> Pool => iconsList;

    public void PopulateIcons()
    {
        if (iconTemplatePath.Length > 0)
        {
            var assets = Engine.Services.Assets;
            for (int i = 0; i < PoolSize; i++)
            {
                var icon = assets.Instantiate<RewardIconParts>(iconTemplatePath, Engine.Scene, GameObject)
                    ?? throw new InvalidOperationException("The reward icon template '" + iconTemplatePath + "' is not registered.");
                icon.Root.SetActive(false);
                iconsList.Add(icon.Icon);
            }
        }
        iconsDictionary = new Dictionary<string, Picture?>();
        for (int i = 0; i < statNames.Length; i++) iconsDictionary[statNames[i]] = i < sprites.Length ? sprites[i] : null;
    }

    /// <summary>Launches up to <paramref name="amount"/> idle icons; with every icon in flight it launches fewer, or none, and returns.</summary>
    public void BurstIcons(double value, int amount, string iconName)
    {
        if (amount < 1) return;
        int launched = 0;
        foreach (var icon in iconsList)
        {
            if (launched >= amount) break;
            if (icon.GameObject.ActiveSelf) continue;
            Launch(icon, value, iconName);
            launched++;
        }
    }

    private void Launch(FallingIcon icon, double value, string iconName)
    {
        if (iconName != "" && icon.GetComponent<Image>() is { } image && iconsDictionary.TryGetValue(iconName, out var picture))
            image.Picture = picture;
        if (value != 0) icon.SetNumber(value);
        var spawn = SpawnPostion();
        icon.GameObject.Position = new Vector2(spawn.X, spawn.Y);
        icon.GameObject.SetActive(true);
        icon.GetComponent<Body2D>()?.AddForce(new Vector2(Rng.Range(-SideForce, SideForce), -VerticalForceYUp));
    }

    public Vector3 SpawnPostion()
    {
        var here = GameObject.Position;
        return new Vector3(here.X + Rng.Range(-SpawnSpreadX, SpawnSpreadX), here.Y + Rng.Range(-SpawnSpreadY, SpawnSpreadY), 0);
    }

    protected override void Awake() => PopulateIcons();
}
