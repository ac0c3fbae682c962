using System.Globalization;
using System.Text;

namespace Verdelle.Desktop.Simulate;

/// <summary>
/// Every move of a simulation as the script driver's input: one block per game session, headed by the
/// options of the <c>verdelle script</c> run that replays it; runs of frames are merged into one line.
/// </summary>
public sealed class MoveScript
{
    public const string SessionMark = "# session ";

    private readonly StringBuilder text = new();
    private long pendingFrames;

    public void BeginSession(int number, IEnumerable<string> scriptArguments)
    {
        FlushFrames();
        text.Append(SessionMark).Append(number.ToString(CultureInfo.InvariantCulture)).Append(": verdelle script ")
            .Append(string.Join(' ', scriptArguments)).Append('\n');
    }

    public void Frames(int count) => pendingFrames += count;

    public void Line(string line)
    {
        FlushFrames();
        text.Append(line).Append('\n');
    }

    public override string ToString()
    {
        FlushFrames();
        return text.ToString();
    }

    private void FlushFrames()
    {
        if (pendingFrames == 0) return;
        text.Append("frames ").Append(pendingFrames.ToString(CultureInfo.InvariantCulture)).Append('\n');
        pendingFrames = 0;
    }

    /// <summary>The sessions of a move script: each one's script arguments and its lines.</summary>
    public static List<(string[] Arguments, string Lines)> Split(string script)
    {
        var sessions = new List<(string[], string)>();
        string[]? arguments = null;
        var lines = new StringBuilder();
        foreach (var line in script.Split('\n'))
        {
            if (line.StartsWith(SessionMark, StringComparison.Ordinal))
            {
                if (arguments != null) sessions.Add((arguments, lines.ToString()));
                int start = line.IndexOf("verdelle script ", StringComparison.Ordinal) + "verdelle script ".Length;
                arguments = line[start..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                lines.Clear();
                continue;
            }
            if (line.Length > 0) lines.Append(line).Append('\n');
        }
        if (arguments != null) sessions.Add((arguments, lines.ToString()));
        return sessions;
    }
}
