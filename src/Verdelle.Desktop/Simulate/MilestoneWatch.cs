/*
 * Keeps a snapshot of the game's counts, managers, cycle times, upgrades, areas and shareholders,
 * and logs how the game differs from it. Adopt fills the snapshot when a session opens and has to
 * run before See, which compares, logs through Note and Bought, and then refreshes the snapshot.
 * The run number and the time of the last purchase aren't part of the snapshot, so they carry on
 * across sessions.
 */
using Verdelle.Core;
using Verdelle.Restoration;

namespace Verdelle.Desktop.Simulate;

/// <summary>
/// Compares the game after each click with the game before it and writes down what changed: the milestones and
/// the purchases, each with the simulated time. A restart starts a new run, in which first units, managers and
/// upgrades count again.
/// </summary>
public sealed class MilestoneWatch
{
    private readonly SimulationLog log;
    /// <summary>
    /// This array, managed and cycles are indexed by position in StoreList and sized together in
    /// Adopt; while they are empty, See finds no venture changes.
    /// </summary>
    private int[] counts = Array.Empty<int>();
    private bool[] managed = Array.Empty<bool>();
    private float[] cycles = Array.Empty<float>();
    private bool[] upgrades = Array.Empty<bool>();
    private readonly bool[] areas = new bool[EarthAreas.All.Length];
    private int healed, flowers, active;
    /// <summary>
    /// Starts at 0 and isn't reset by a restart, so the first gap counts from time zero.
    /// </summary>
    private double lastPurchase;

    public MilestoneWatch(SimulationLog log) => this.log = log;

    /// <summary>The run in progress: 1 until the first restart.</summary>
    public int Run { get; private set; } = 1;

    public int Restarts => Run - 1;

    /// <summary>Takes the state of a newly opened session as it is: what the saved game holds is not new.</summary>
    public void Adopt(PlayedGame game)
    {
        var economy = game.Economy;
        int n = economy.StoreList.Count;
        counts = new int[n];
        managed = new bool[n];
        cycles = new float[n];
        for (int i = 0; i < n; i++) Copy(economy.StoreList[i], i);
        upgrades = new bool[economy.StoreUpgrades.Count];
        for (int u = 0; u < upgrades.Length; u++) upgrades[u] = economy.StoreUpgrades[u].UpgradeUnlocked;
        // Without an Earth the healed and flowers figures below count as 0.
        for (int a = 0; a < areas.Length; a++) areas[a] = AreaState.IsHealed(game.Earth, a);
        healed = game.Earth?.healed ?? 0;
        flowers = game.Earth?.flowers ?? 0;
        active = economy.ActiveShareholders;
    }

    /// <summary>What the click just made changed; the milestones as one text for the click's row.</summary>
    public string See(PlayedGame game, double now, double price)
    {
        var economy = game.Economy;
        var found = new List<string>();
        // Any change in the active shareholders is taken as a restart. It's checked first and
        // returns early, so the new run's state isn't compared with the old run's snapshot.
        if (economy.ActiveShareholders != active)
        {
            // Raised before the milestone is noted, so the restart carries the number of the run
            // it begins: the first one is logged with run 2.
            Run++;
            string subject = economy.ActiveShareholders + " shareholders";
            Note(found, new Milestone(now, MilestoneKind.Restart, subject, Run));
            Bought(now, PurchaseKind.Restart, subject, 0);
            // Also stores the new shareholder count; without this the next call would see the same
            // difference and count another restart.
            Adopt(game);
            NoteOwned(game);
            return string.Join("; ", found);
        }
        for (int i = 0; i < counts.Length; i++)
        {
            var venture = economy.StoreList[i];
            if (venture.StoreCount > counts[i])
            {
                // One look can find several units: a count going from 15 to 25 is logged as one
                // purchase ending in "x10", with the price the caller passed in.
                int bought = venture.StoreCount - counts[i];
                if (counts[i] == 0) Note(found, new Milestone(now, MilestoneKind.FirstUnit, venture.StoreName, Run));
                // A shorter cycle is noted only together with new units, since this test lies
                // inside the count check.
                if (venture.StoreTimer < cycles[i])
                    Note(found, new Milestone(now, MilestoneKind.CycleShortened, venture.StoreName + " at " + venture.StoreCount, Run));
                Bought(now, PurchaseKind.Unit, bought == 1 ? venture.StoreName : venture.StoreName + " x" + bought, price);
            }
            if (venture.ManagerUnlocked && !managed[i])
            {
                Note(found, new Milestone(now, MilestoneKind.Manager, venture.StoreName, Run));
                Bought(now, PurchaseKind.Manager, venture.StoreName, venture.ManagerCost);
            }
            // Has to come after the comparisons above, which need the old values; it also takes
            // over a count that fell, without logging it.
            Copy(venture, i);
        }
        for (int u = 0; u < upgrades.Length; u++)
        {
            var upgrade = economy.StoreUpgrades[u];
            if (upgrade.UpgradeUnlocked && !upgrades[u])
            {
                // An upgrade without a store gets empty parentheses.
                string subject = upgrade.UpgradeName + " (" + upgrade.Store?.StoreName + ")";
                Note(found, new Milestone(now, MilestoneKind.Upgrade, subject, Run));
                Bought(now, PurchaseKind.Upgrade, subject, upgrade.UpgradeCost);
            }
            upgrades[u] = upgrade.UpgradeUnlocked;
        }
        for (int a = 0; a < areas.Length; a++)
        {
            bool isHealed = AreaState.IsHealed(game.Earth, a);
            if (isHealed && !areas[a])
            {
                Note(found, new Milestone(now, MilestoneKind.Area, EarthAreas.All[a].Word, Run));
                Bought(now, PurchaseKind.Area, EarthAreas.All[a].Word, EarthAreas.All[a].Price);
            }
            areas[a] = isHealed;
        }
        // Noted only on the step from zero to non-zero, so healing further areas adds no second
        // Spirit milestone.
        if ((game.Earth?.healed ?? 0) != 0 && healed == 0) Note(found, new Milestone(now, MilestoneKind.Spirit, "the spirit is healthy", Run));
        if ((game.Earth?.flowers ?? 0) != 0 && flowers == 0) Note(found, new Milestone(now, MilestoneKind.Flowers, "the flowers grow", Run));
        healed = game.Earth?.healed ?? 0;
        flowers = game.Earth?.flowers ?? 0;
        return string.Join("; ", found);
    }

    /// <summary>Notes what the run starts with, the first time a run is seen.</summary>
    public void NoteOwned(PlayedGame game)
    {
        // The first call for a run wins; a later one in the same run would add ventures bought
        // since its start.
        if (log.OwnedAtRunStart.ContainsKey(Run)) return;
        log.OwnedAtRunStart[Run] = game.Economy.StoreList.Where(v => v.StoreCount > 0).Select(v => v.StoreName).ToHashSet();
    }

    private void Copy(store venture, int i)
    {
        counts[i] = venture.StoreCount;
        managed[i] = venture.ManagerUnlocked;
        cycles[i] = venture.StoreTimer;
    }

    private void Note(List<string> found, Milestone milestone)
    {
        log.Milestones.Add(milestone);
        found.Add(milestone.Kind + ": " + milestone.Subject);
    }

    /// <summary>
    /// The gap is measured from the previous purchase of any kind: purchases at 30 and 42 seconds
    /// get gaps of 30 and 12, and a second one found in the same look gets 0.
    /// </summary>
    private void Bought(double now, PurchaseKind kind, string subject, double price)
    {
        log.Purchases.Add(new Purchase(now, kind, subject, price, now - lastPurchase));
        lastPurchase = now;
    }
}
