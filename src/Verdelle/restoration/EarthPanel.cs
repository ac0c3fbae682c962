namespace Verdelle.Restoration;

/// <summary>
/// The state of the Earth spirit's nine areas: the saved values (1 once healed) and the healed flags that the
/// clouds, the flowers and the spirit's pictures follow. Healing the five world areas clears the sky step by step
/// and makes the spirit healthy; healing the spirit's four own areas grows the flowers.
/// </summary>
public class EarthPanel : GameComponent
{
    public const string HealedKey = "healed";
    public const string FlowersKey = "flowers";

    public static EarthPanel? instance { get => GameSession.Current.FirstEarthHolder; set => GameSession.Current.FirstEarthHolder = value; }

    public int riverValue;
    public int cityValue;
    public int grassValue;
    public int airValue;
    public int forestValue;
    public int spiritFotestValue;
    public int spiritGrassValue;
    public int spiritPundValue;
    public int spiritLakeValue;
    public bool valuesSet;
    public bool river;
    public bool city;
    public bool grass;
    public bool air;
    public bool forest;
    public bool spiritForest;
    public bool spiritGrass;
    public bool spiritPund;
    public bool spiritLake;
    public int pollution;
    public int healed;
    public int flowers;
    public GameObject? sickVerdelle;
    public GameObject? healthyVerdelle;
    public GameObject? flowersImage;

    /// <summary>The holder in use: the first that activated, else the first in the scene (also before it activates).</summary>
    public static EarthPanel? Holder => GameSession.Current.EarthHolder;

    /// <summary>Raised by the heal that leaves no area sick (after the clouds and flowers follow it).</summary>
    public event Action? EveryAreaHealed;

    /// <summary>How many of the nine areas are healed.</summary>
    public int HealedAreaCount
        => (air ? 1 : 0) + (forest ? 1 : 0) + (grass ? 1 : 0) + (river ? 1 : 0) + (city ? 1 : 0)
           + (spiritLake ? 1 : 0) + (spiritGrass ? 1 : 0) + (spiritForest ? 1 : 0) + (spiritPund ? 1 : 0);

    public bool AllAreasHealed => HealedAreaCount == EarthAreas.All.Length;

    /// <summary>Heals the area with this word; any other word heals nothing. Stored by the next save.</summary>
    public void Unlock(string unlocked)
    {
        bool wasAllHealed = AllAreasHealed;
        switch (unlocked)
        {
            case "air": air = true; airValue = 1; break;
            case "forest": forest = true; forestValue = 1; break;
            case "grass": grass = true; grassValue = 1; break;
            case "river": river = true; riverValue = 1; break;
            case "city": city = true; cityValue = 1; break;
            case "spiritLake": spiritLake = true; spiritLakeValue = 1; break;
            case "spiritGrass": spiritGrass = true; spiritGrassValue = 1; break;
            case "spiritForest": spiritForest = true; spiritFotestValue = 1; break;
            case "spiritPund": spiritPund = true; spiritPundValue = 1; break;
        }
        SetClouds();
        SetFlowers();
        if (!wasAllHealed && AllAreasHealed) EveryAreaHealed?.Invoke();
    }

    /// <summary>Whether the area with this word is healed (its flag, or its saved value before the flags are derived).</summary>
    public bool IsHealed(string word) => word switch
    {
        "air" => air || airValue != 0,
        "forest" => forest || forestValue != 0,
        "grass" => grass || grassValue != 0,
        "river" => river || riverValue != 0,
        "city" => city || cityValue != 0,
        "spiritLake" => spiritLake || spiritLakeValue != 0,
        "spiritGrass" => spiritGrass || spiritGrassValue != 0,
        "spiritForest" => spiritForest || spiritFotestValue != 0,
        "spiritPund" => spiritPund || spiritPundValue != 0,
        _ => false,
    };

    /// <summary>
    /// Derives the healed flags from the values; flags are only ever set. A spirit whose five world areas are all
    /// healed is healthy and four healed spirit areas grow the flowers, also when their own marks were lost.
    /// </summary>
    public void SetValues()
    {
        if (riverValue != 0) river = true;
        if (cityValue != 0) city = true;
        if (grassValue != 0) grass = true;
        if (airValue != 0) air = true;
        if (forestValue != 0) forest = true;
        if (spiritFotestValue != 0) spiritForest = true;
        if (spiritGrassValue != 0) spiritGrass = true;
        if (spiritPundValue != 0) spiritPund = true;
        if (spiritLakeValue != 0) spiritLake = true;
        SetClouds();
        if (healed == 0 && river && city && grass && air && forest) VerdelleHealed();
        SetFlowers();
        valuesSet = true;
    }

    /// <summary>Writes the healed spirit and the flowers to the store again (a reset deleted every key).</summary>
    public void StoreHealing()
    {
        if (healed != 0) Prefs.SetInt(HealedKey, healed);
        if (flowers != 0) Prefs.SetInt(FlowersKey, flowers);
    }

    /// <summary>One cloud layer for each number of healed world areas.</summary>
    public void SetClouds()
    {
        int healedWorldAreas = (city ? 1 : 0) + (air ? 1 : 0) + (forest ? 1 : 0) + (river ? 1 : 0) + (grass ? 1 : 0);
        Session.Ui?.SetClouds(healedWorldAreas);
    }

    public void SetFlowers()
    {
        if (!(spiritLake && spiritGrass && spiritForest && spiritPund)) return;
        flowers = 1;
        flowersImage?.SetActive(true);
        Prefs.SetInt(FlowersKey, 1);
    }

    public void VerdelleHealed()
    {
        healed = 1;
        Prefs.SetInt(HealedKey, 1);
        Session.Sound.Play(GameSound.SpiritHealed);
        VerdelleHealthy();
        SetClouds();
    }

    public void VerdelleHealthy()
    {
        sickVerdelle?.SetActive(false);
        healthyVerdelle?.SetActive(true);
    }

    protected override void Awake()
    {
        Session.FirstEarthHolder ??= this;
        if (Prefs.HasKey(HealedKey)) healed = Prefs.GetInt(HealedKey);
        if (Prefs.HasKey(FlowersKey)) flowers = Prefs.GetInt(FlowersKey);
        if (healed != 0) VerdelleHealthy();
        if (flowers != 0) flowersImage?.SetActive(true);
    }

    protected override void Start()
    {
        SetValues();
        SetClouds();
    }
}
