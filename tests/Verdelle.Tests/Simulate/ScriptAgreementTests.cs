using Verdelle.Desktop.Simulate;
using Verdelle.Tests.Scripting;

namespace Verdelle.Tests.Simulate;

/// <summary>
/// The simulator plays the real game through the script driver: its moves, played again by the real executable's
/// <c>verdelle script</c> on a fresh data folder, session by session, end with the same money to the last digit.
/// </summary>
public sealed class ScriptAgreementTests : IDisposable
{
    private readonly ScriptRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("greedy", "0.2", null)]
    [InlineData("tapper", "0.1", null)]
    [InlineData("idler", "1", "1m/20m")]
    public void TheSameMovesThroughTheScriptDriverEndWithTheSameMoney(string player, string hours, string? away)
    {
        var args = new List<string> { "--player", player, "--hours", hours, "--no-charts" };
        if (away != null) args.AddRange(["--away", away]);
        var (result, _) = SimulationRun.Play([.. args]);
        var sessions = MoveScript.Split(result.Moves);
        Assert.Equal(away == null ? 1 : 3, sessions.Count);
        Assert.Contains(result.Log.Decisions, d => d.Kind == MoveKind.BuyUnit && d.Answer == "ok");

        string[] answers = [];
        var clickAnswers = new List<string>();
        for (int s = 0; s < sessions.Count; s++)
        {
            var (arguments, lines) = sessions[s];
            // The last session reads the game's state just before its quit.
            string script = s == sessions.Count - 1 ? lines.Replace("quit\n", "state\nquit\n") : lines;
            answers = run.Answers(script, arguments);
            var sent = script.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(sent.Length, answers.Length);
            for (int i = 0; i < sent.Length; i++)
                if (sent[i].StartsWith("click ", StringComparison.Ordinal)) clickAnswers.Add(answers[i]);
        }
        // Every click the simulator made was answered the same way.
        Assert.Equal(result.Log.Decisions.Select(d => d.Answer), clickAnswers);

        var state = ScriptRun.Json(answers[^2]);
        var last = result.Log.Samples[^1];
        Assert.Equal(last.Balance, state.GetProperty("balance").GetDouble());
        Assert.Equal(last.Lifetime, state.GetProperty("lifetime").GetDouble());
        Assert.Equal(last.Units, state.GetProperty("ventures").EnumerateArray().Sum(v => (long)v.GetProperty("count").GetInt32()));
        if (away != null) Assert.True(state.GetProperty("idleProfits").GetDouble() > 0, "the last visit was paid for the time away");
    }
}
