namespace Verdelle.Data;

/// <summary>The game settings a document gives the game state.</summary>
public sealed record GameSettings(double StartingBalance, string CompanyName, string GameName, int FirstStoreCount, float ShareholderMultiplier);

/// <summary>One manager of a venture, as the document defines it.</summary>
public sealed record ManagerDefinition(float Cost, string Name);

/// <summary>One upgrade of a venture, as the document defines it.</summary>
public sealed record UpgradeDefinition(string Name, float Cost, float Multiplier);

/// <summary>
/// One venture as the game data defines it: read from a "store" entry (or made by the generator), never changed
/// afterwards. The running venture, a <c>store</c> on its row, takes its values from this record.
/// </summary>
public sealed record VentureDefinition
{
    /// <summary>The entry's place among the ventures, from 1.</summary>
    public int Position { get; init; }

    /// <summary>The line of the entry in its document (0 when it did not come from one).</summary>
    public int Line { get; init; }

    public required int Id { get; init; }
    public required string Name { get; init; }

    /// <summary>The text of the entry's "StorePrefab", which asks for the pre-placed row at its position; null: a new row.</summary>
    public string? PlacedRowName { get; init; }

    public bool UsesPlacedRow => PlacedRowName != null;

    /// <summary>The icon under "StoreIcons/"; null: the row's icon is left as it is.</summary>
    public string? Image { get; init; }

    public required float BaseStoreCost { get; init; }
    public required float BaseStoreProfit { get; init; }
    public required float StoreTimer { get; init; }
    public required float StoreMultiplier { get; init; }

    /// <summary>Units per shortening of the cycle; 0: the cycle never shortens.</summary>
    public int StoreTimerDivision { get; init; }

    /// <summary>Units owned when the document is loaded.</summary>
    public int StoreCount { get; init; }

    /// <summary>Seconds a tap adds to a running cycle; null: the row's own.</summary>
    public float? TapBonus { get; init; }

    public IReadOnlyList<ManagerDefinition> Managers { get; init; } = [];
    public IReadOnlyList<UpgradeDefinition> Upgrades { get; init; } = [];

    /// <summary>"venture 2 (id 2, "Seed Share Library")", as error lines name it.</summary>
    public string Describe() => GameDataText.Venture(Position, Id, Name);
}

/// <summary>A whole game definition: the settings and the ventures in document order.</summary>
public sealed record GameDefinition(GameSettings Settings, IReadOnlyList<VentureDefinition> Ventures);
