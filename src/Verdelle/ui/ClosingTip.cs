namespace Verdelle.UI;

/// <summary>
/// Once every area is healed, the introductory chain of tips is over for good (a follow-up still pending finds
/// nothing left to show) and the spirit says its closing line: at once when the bubble is silent or still shows a
/// line of that chain, and in any case once every clearing that was pending has passed, after which nothing clears
/// it. A thank-you tip runs its course first. The table of tips stays as it is; this line is the game's own.
/// </summary>
public class ClosingTip : GameComponent
{
    public const string Text = "You healed every part of me. Thank you, friend!";

    // After the longest clearing a tip can have pending, with a little room so the two never fall in one frame.
    private const float AfterPendingClearings = 0.5f;

    private bool earthHealed;

    /// <summary>The Earth is healed: the chain retires and the closing line comes.</summary>
    public void EarthHealed()
    {
        earthHealed = true;
        RetireIntroductoryChain();
        SayClosingLine();
        float longestClearing = 0;
        foreach (var tip in Session.Tips) longestClearing = Math.Max(longestClearing, tip.AutoHideDelay);
        Invoke(nameof(SayClosingLine), longestClearing + AfterPendingClearings);
    }

    /// <summary>Says the closing line unless the spirit is saying something else than the introductory chain.</summary>
    public void SayClosingLine()
    {
        if (!earthHealed) return;
        string now = Session.CurrentTipText;
        if (now.Length == 0 || IsChainText(now)) Session.CurrentTipText = Text;
    }

    // A saved game whose Earth is already healed starts with the closing line.
    protected override void Start()
    {
        if (!earthHealed && Session.EarthHolder is { AllAreasHealed: true }) EarthHealed();
    }

    /// <summary>Marks every tip of the chain that the tutorial starts as shown, so no pending follow-up can show one.</summary>
    private void RetireIntroductoryChain()
    {
        foreach (var tip in IntroductoryChain()) tip.Tipdisplayed = true;
    }

    private bool IsChainText(string text)
    {
        foreach (var tip in IntroductoryChain())
            if (tip.TipText == text) return true;
        return false;
    }

    /// <summary>The tips from "start" along their next keys (each key once, so a loop in the table ends).</summary>
    private IEnumerable<tip> IntroductoryChain()
    {
        var seen = new HashSet<string>();
        for (string key = UIManager.StartTipKey; key.Length > 0 && seen.Add(key);)
        {
            string next = "";
            foreach (var tip in Session.Tips)
            {
                if (tip.TipKey != key) continue;
                yield return tip;
                next = tip.NextTipKey;
            }
            key = next;
        }
    }
}
