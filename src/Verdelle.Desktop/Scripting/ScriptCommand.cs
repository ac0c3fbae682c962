using System.Text;

namespace Verdelle.Desktop.Scripting;

/// <summary>
/// verdelle script [options]: reads commands from standard input and answers each on standard output with one
/// line. Exits 0 after quit or the end of input (which quits), 2 when the game data could not be loaded.
/// </summary>
public static class ScriptCommand
{
    public const string Name = "script";
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitGameDataFailed = 2;

    public static int Run(string[] args) => Run(args, Console.In, Console.OpenStandardOutput());

    public static int Run(string[] args, TextReader input, Stream output)
    {
        var options = ScriptOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            return ExitFailure;
        }
        if (options.Help)
        {
            Console.Error.WriteLine(ScriptOptions.Usage);
            return ExitOk;
        }

        using var answers = new StreamWriter(output, new UTF8Encoding(false)) { NewLine = "\n" };
        // Standard output carries the answers alone: anything else the game prints goes to standard error.
        var originalOut = Console.Out;
        Console.SetOut(Console.Error);
        try
        {
            using var session = ScriptSession.Start(options, out var windowError);
            if (session == null)
            {
                Console.Error.WriteLine("verdelle script: " + windowError);
                return ExitFailure;
            }
            for (string? line = input.ReadLine(); line != null; line = input.ReadLine())
            {
                var answer = session.Execute(line);
                if (answer == null) continue;
                answers.WriteLine(answer);
                answers.Flush();
                if (session.HasQuit) break;
            }
            if (session.LoadFailure != null) return ExitGameDataFailed;
            session.Quit();
            return ExitOk;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("verdelle script stopped: " + e);
            return ExitFailure;
        }
        finally
        {
            Console.SetOut(originalOut);
        }
    }
}
