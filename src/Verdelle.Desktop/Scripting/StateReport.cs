/*
 * Answers the script's state command by reading the running game and the engine's clocks at the
 * moment of the call and writing them as one JSON object. Write opens the root object, puts in the
 * single figures, then passes the same writer to three helpers that each add one named property,
 * and closes the root before taking the finished text. Nothing is kept between calls. Each helper
 * has to close whatever it opens, because the next property is written at the depth the helper
 * leaves behind.
 */
using System.Globalization;
using System.Text.Json;
using Verdelle.Core;
using Verdelle.Platform;
using Verdelle.Restoration;
using Verdelle.UI;

namespace Verdelle.Desktop.Scripting;

/// <summary>
/// The game's state as one line of JSON: the game and panel states, the money, the shareholders, the buy multiplier,
/// the offline figures, the tip, every venture in list order, every upgrade in list order and the Earth spirit's areas.
/// </summary>
public static class StateReport
{
    public static string Write(Engine engine)
    {
        var answer = new JsonAnswer();
        var w = answer.Writer;
        w.WriteStartObject();
        w.WriteString("state", gamemanager.CurrentState.ToString());
        w.WriteString("panel", UIManager.CurrentState.ToString());
        JsonAnswer.Number(w, "balance", gamemanager.CurrentBalance);
        JsonAnswer.Number(w, "lifetime", gamemanager.LifeTimeEarnings);
        JsonAnswer.Number(w, "eps", gamemanager.EarningsPerSecond);
        w.WriteNumber("activeShareholders", gamemanager.ActiveShareholders);
        w.WriteNumber("totalShareholders", gamemanager.TotalShareholders);
        w.WriteNumber("buyMultiplier", gamemanager.CurrentBuyMultiplier);
        JsonAnswer.Number(w, "idleProfits", gamemanager.Idleprofits);
        // Both of these go out as JSON numbers, not as true or false, so a script has to compare
        // them with a number.
        w.WriteNumber("noAds", gamemanager.noAds);
        w.WriteNumber("notFlat", gamemanager.notFlat);
        w.WriteString("tip", TipRotator.CurrentTipText);
        JsonAnswer.Number(w, "time", engine.Clock.TimeSinceStart);
        w.WriteNumber("frame", engine.Clock.FrameCount);
        // Local time without an offset, and the F digits drop trailing zeros: half a second past
        // 08:30 ends in 08:30:00.5, a whole second has no fraction at all.
        // ScriptOptions.ParseClock accepts this form, so a reported clock can start another run.
        w.WriteString("clock", engine.Services.WallClock.Now.ToString("yyyy-MM-dd'T'HH:mm:ss.FFFFFFF", CultureInfo.InvariantCulture));
        WriteVentures(w);
        WriteUpgrades(w);
        WriteEarth(w);
        w.WriteEndObject();
        return answer.Finish();
    }

    private static void WriteVentures(Utf8JsonWriter w)
    {
        w.WriteStartArray("ventures");
        foreach (var v in gamemanager.StoreList)
        {
            w.WriteStartObject();
            w.WriteNumber("id", v.StoreID);
            w.WriteString("name", v.StoreName);
            w.WriteNumber("count", v.StoreCount);
            w.WriteBoolean("unlocked", v.StoreUnlocked);
            w.WriteBoolean("timerRunning", v.StartTimer);
            JsonAnswer.Single(w, "currentTimer", v.CurrentTimer);
            JsonAnswer.Single(w, "storeTimer", v.StoreTimer);
            JsonAnswer.Single(w, "baseTimer", v.BaseTimer);
            JsonAnswer.Single(w, "multiplier", v.CurrentMultiplier);
            w.WriteBoolean("managerHired", v.ManagerUnlocked);
            JsonAnswer.Single(w, "managerCost", v.ManagerCost);
            // The next cost and the profit are worked out by the venture's own methods during the
            // report, unlike the stored fields around them.
            JsonAnswer.Number(w, "nextCost", v.GetNextStoreCost());
            JsonAnswer.Number(w, "profit", v.CalculateStoreProfit());
            JsonAnswer.Single(w, "tapBonus", v.timerBonus);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    private static void WriteUpgrades(Utf8JsonWriter w)
    {
        w.WriteStartArray("upgrades");
        foreach (var u in gamemanager.StoreUpgrades)
        {
            w.WriteStartObject();
            // An upgrade with no venture, or one whose venture has no name, gets an empty string,
            // so the key is present in every entry.
            w.WriteString("venture", u.Store?.StoreName ?? "");
            w.WriteString("name", u.UpgradeName);
            JsonAnswer.Single(w, "cost", u.UpgradeCost);
            JsonAnswer.Single(w, "multiplier", u.UpgradeMultiplier);
            w.WriteBoolean("bought", u.UpgradeUnlocked);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>The healed flags by their area words; null while the scene holds no restoration holder.</summary>
    private static void WriteEarth(Utf8JsonWriter w)
    {
        var earth = EarthPanel.Holder;
        if (earth == null)
        {
            // The key is still written, as null, and the early return skips the end of an object
            // that was never started.
            w.WriteNull("earth");
            return;
        }
        w.WriteStartObject("earth");
        // These nine flags are the ones AreaState.IsHealed maps to indexes 0 to 8, in the same
        // order; a change to the areas has to be made in both places.
        w.WriteBoolean("air", earth.air);
        w.WriteBoolean("forest", earth.forest);
        w.WriteBoolean("grass", earth.grass);
        w.WriteBoolean("river", earth.river);
        w.WriteBoolean("city", earth.city);
        w.WriteBoolean("spiritLake", earth.spiritLake);
        w.WriteBoolean("spiritGrass", earth.spiritGrass);
        w.WriteBoolean("spiritForest", earth.spiritForest);
        w.WriteBoolean("spiritPund", earth.spiritPund);
        // Taken from the panel's own field, not counted from the flags above as
        // AreaState.HealedCount does.
        w.WriteNumber("healed", earth.healed);
        w.WriteNumber("flowers", earth.flowers);
        w.WriteEndObject();
    }
}
