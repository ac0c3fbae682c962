namespace Verdelle.Restoration;

/// <summary>One area of the Earth spirit as the restoration panel sells it.</summary>
/// <param name="Word">The word the holder's <c>Unlock</c> takes.</param>
/// <param name="TipKey">The tip shown after the healing; the spirit's own areas have no thank-you tip.</param>
/// <param name="PictureIndex">The index of its healthy and sick pictures.</param>
/// <param name="SaveKey">The saved game's key for its healed value.</param>
/// <param name="Value">The holder's healed value of this area (1 once healed).</param>
public sealed record EarthArea(string Word, string TipKey, double Price, string Description, int PictureIndex, string SaveKey,
    EarthAreaValue Value);

/// <summary>Reads and writes one area's healed value on the holder.</summary>
public sealed record EarthAreaValue(Func<EarthPanel, int> Get, Action<EarthPanel, int> Set);

/// <summary>
/// The nine areas in the order of their pictures, which is also the selection index each area button passes.
/// Prices climb from the river to the city, the spirit's own areas between them, so the city, which heals the
/// spirit, comes last. They lie above what a first run earns before its shareholder restart: the Earth is the
/// goal of the second and third runs (`verdelle simulate` shows when a player gets there). Each is a whole
/// number of trillions, so the panel's rounded tag is the exact price and a balance that reads the same affords it.
/// </summary>
public static class EarthAreas
{
    public static readonly EarthArea[] All =
    {
        new("air", "air", 2e12, "Smog hangs over the town. Clear the air so the spirit can breathe again.", 0,
            "Air", new(h => h.airValue, (h, v) => h.airValue = v)),
        new("forest", "forest", 3e12, "The hills were logged bare. Replant the forest and let the birds come home.", 1,
            "Forest", new(h => h.forestValue, (h, v) => h.forestValue = v)),
        new("grass", "grass", 4e12, "The meadows are scorched and trampled. Sow wildflowers and let them spread.", 2,
            "Grass", new(h => h.grassValue, (h, v) => h.grassValue = v)),
        new("river", "river", 1e12, "Plastic chokes the river. Clean its banks and let it run clear.", 3,
            "River", new(h => h.riverValue, (h, v) => h.riverValue = v)),
        new("city", "city", 5e12, "The city burns coal day and night. Turn it green with parks and clean power.", 4,
            "City", new(h => h.cityValue, (h, v) => h.cityValue = v)),
        new("spiritLake", "spiritLake", 2e12, "The lake in the spirit's lap is murky. Filter it until it shines.", 5,
            "spiritLake", new(h => h.spiritLakeValue, (h, v) => h.spiritLakeValue = v)),
        new("spiritGrass", "spiritGrass", 2e12, "The grass on the spirit's shoulders has withered. Water it back to life.", 6,
            "spiritGrass", new(h => h.spiritGrassValue, (h, v) => h.spiritGrassValue = v)),
        new("spiritForest", "spiritForest", 3e12, "The little forest on the spirit's crown is dying. Nurse it back to green.", 7,
            "spiritForest", new(h => h.spiritFotestValue, (h, v) => h.spiritFotestValue = v)),
        new("spiritPund", "spiritPund", 4e12, "The spirit's pond has dried to mud. Fill it with rain and bring back the frogs.", 8,
            "spiritPound", new(h => h.spiritPundValue, (h, v) => h.spiritPundValue = v)),
    };

    /// <summary>The area stored under this key.</summary>
    public static EarthArea BySaveKey(string key) => Array.Find(All, a => a.SaveKey == key)
        ?? throw new ArgumentException("No Earth area is saved as " + key, nameof(key));

    public static double[] Prices() => Array.ConvertAll(All, a => a.Price);

    public static string[] Descriptions() => Array.ConvertAll(All, a => a.Description);

    public static string[] Words() => Array.ConvertAll(All, a => a.Word);

    public static string[] TipKeys() => Array.ConvertAll(All, a => a.TipKey);
}
