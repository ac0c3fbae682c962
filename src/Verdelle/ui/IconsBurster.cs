using System.Numerics;
using Verdelle.Platform.Physics;
using Verdelle.Scenes;

namespace Verdelle.UI;

/// <summary>
/// Throws reward icons out of a venture row at each payout, from a pool of icons that are reused: an icon is idle
/// while its object is inactive and in flight while it is active. The pool has its thirty places from the start, but
/// an icon is built only when its place is first needed (a launch, or a look at the pool), so a column of thousands
/// of rows holds only the icons its payouts have used at once.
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
    private IconPlaces? places;
    public Dictionary<string, Picture?> iconsDictionary = new();
    public string[] statNames = Array.Empty<string>();
    public Picture?[] sprites = Array.Empty<Picture?>();

    /// <summary>The pool's places in order; looking at a place builds its icon if it has none yet.</summary>
    public IReadOnlyList<FallingIcon> Pool => places ??= new IconPlaces(this);

    /// <summary>How many of the pool's icons have been built so far.</summary>
    public int IconsBuilt => iconsList.Count;

    private int Capacity => iconTemplatePath.Length > 0 ? PoolSize : 0;

    public void PopulateIcons()
    {
        // Rows name no pictures: their pool keeps the (empty) map it was made with.
        if (statNames.Length == 0 && iconsDictionary.Count == 0) return;
        iconsDictionary = new Dictionary<string, Picture?>();
        for (int i = 0; i < statNames.Length; i++) iconsDictionary[statNames[i]] = i < sprites.Length ? sprites[i] : null;
    }

    /// <summary>The icon in this place of the pool, built (idle) when the place is first needed.</summary>
    private FallingIcon IconAt(int place)
    {
        while (iconsList.Count <= place)
        {
            var icon = Engine.Services.Assets.Instantiate<RewardIconParts>(iconTemplatePath, Engine.Scene, GameObject)
                ?? throw new InvalidOperationException("The reward icon template '" + iconTemplatePath + "' is not registered.");
            icon.Root.SetActive(false);
            iconsList.Add(icon.Icon);
        }
        return iconsList[place];
    }

    /// <summary>Launches up to <paramref name="amount"/> idle icons; with every icon in flight it launches fewer, or none, and returns.</summary>
    public void BurstIcons(double value, int amount, string iconName)
    {
        if (amount < 1) return;
        int launched = 0;
        for (int place = 0; place < Capacity && launched < amount; place++)
        {
            // A place without an icon yet is idle: its icon is built for this launch.
            var icon = IconAt(place);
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

    private sealed class IconPlaces(IconsBurster burster) : IReadOnlyList<FallingIcon>
    {
        public int Count => burster.Capacity;

        public FallingIcon this[int index]
            => (uint)index < (uint)Count ? burster.IconAt(index) : throw new ArgumentOutOfRangeException(nameof(index));

        public IEnumerator<FallingIcon> GetEnumerator()
        {
            for (int i = 0; i < Count; i++) yield return this[i];
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
