using Verdelle.Desktop.Hosting;

namespace Verdelle.Desktop;

/// <summary>verdelle [options]: plays the game in a window.</summary>
public static class PlayCommand
{
    public const int ExitUsage = 2;

    public static int Run(string[] args)
    {
        var options = PlayOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            return ExitUsage;
        }
        if (options.Help)
        {
            Console.WriteLine(PlayOptions.Usage);
            return WindowHost.ExitOk;
        }
        try
        {
            return new WindowHost(options).Run();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("Verdelle stopped: " + e);
            return WindowHost.ExitFailure;
        }
    }
}
