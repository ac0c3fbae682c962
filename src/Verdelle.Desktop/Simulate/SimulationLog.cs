namespace Verdelle.Desktop.Simulate;

/// <summary>What one click of the player was for.</summary>
public enum MoveKind { Dismiss, Navigate, Tap, BuyUnit, Hire, Upgrade, SelectArea, Heal, OpenRestart, Restart }

/// <summary>One click the player means to make: the button's path, why, and the price it expects to pay.</summary>
public sealed record Move(MoveKind Kind, string Path, string Subject = "", double Price = 0);

/// <summary>The events that count as progress: something new owned, a faster cycle, a healed area, a restart.</summary>
public enum MilestoneKind { FirstUnit, Manager, Upgrade, CycleShortened, Area, Spirit, Flowers, Restart }

/// <summary>What a purchase bought.</summary>
public enum PurchaseKind { Unit, Manager, Upgrade, Area, Restart }

/// <summary>One click: when, what for, the answer of the game, and the balance around it.</summary>
public sealed record Decision(double Time, int Session, MoveKind Kind, string Subject, string Path, double Price,
    double BalanceBefore, double BalanceAfter, string Answer, string Milestones);

/// <summary>A milestone at a simulated time (seconds since the simulation began), in a run (restarts count runs from 1).</summary>
public sealed record Milestone(double Time, MilestoneKind Kind, string Subject, int Run);

/// <summary>Something the player paid for, and how long it had waited since its previous purchase.</summary>
public sealed record Purchase(double Time, PurchaseKind Kind, string Subject, double Price, double Waited);

/// <summary>The game's figures at one moment.</summary>
public sealed record Sample(double Time, double Balance, double EarningsPerSecond, double Lifetime, int TotalShareholders,
    int ActiveShareholders, int VenturesOwned, long Units, int Managers, int Upgrades, int AreasHealed, int Restarts);

/// <summary>A return to the game: what the time away earned and what the player could afford that it had never had.</summary>
public sealed record Visit(int Number, double Start, double OfflineEarnings, double BalanceOnReturn,
    IReadOnlyList<string> NewAffordable, IReadOnlyList<string> NewBought);

/// <summary>Everything a simulation saw, in order.</summary>
public sealed class SimulationLog
{
    public List<Decision> Decisions { get; } = new();
    public List<Milestone> Milestones { get; } = new();
    public List<Purchase> Purchases { get; } = new();
    public List<Sample> Samples { get; } = new();
    public List<Visit> Visits { get; } = new();
    public List<string> VentureNames { get; } = new();

    /// <summary>The ventures owned when each run began (the first venture's starting units), by run.</summary>
    public Dictionary<int, HashSet<string>> OwnedAtRunStart { get; } = new();
}
