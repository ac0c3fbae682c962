namespace Verdelle.Desktop.Generate;

/// <summary>What "verdelle generate" writes, from what, and whether the player's saved game stays.</summary>
public sealed record GenerateOptions
{
    /// <summary>The document to write; null: the generator's own file name in the working folder.</summary>
    public string? OutputFile { get; init; }

    public string? FromFile { get; init; }
    public IReadOnlyList<(string Name, string Value)> Settings { get; init; } = [];
    public bool KeepPlayerData { get; init; }

    /// <summary>Lists that run out are used again in turn (the generator's ReuseWhenListsRunOut).</summary>
    public bool ReuseLists { get; init; }
    public string? DataDirectory { get; init; }

    /// <summary>NAME=VALUE split at the first "="; null when there is no name before it.</summary>
    public static (string Name, string Value)? ParseSetting(string text)
    {
        int equals = text.IndexOf('=');
        return equals > 0 ? (text[..equals], text[(equals + 1)..]) : null;
    }
}
