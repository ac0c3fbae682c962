namespace Verdelle.Desktop.Hosting;

/// <summary>The exit status of every verdelle command: play, script and generate alike.</summary>
public static class ExitCode
{
    public const int Ok = 0;

    /// <summary>The run could not go on: no display, an unusable data folder, a file that cannot be written, an unexpected error.</summary>
    public const int Failure = 1;

    /// <summary>The command line was wrong: an unknown option, a missing or malformed value.</summary>
    public const int Usage = 2;

    /// <summary>The game-data document is missing or does not load.</summary>
    public const int GameData = 3;
}
