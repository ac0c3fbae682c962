namespace Verdelle.UI;

/// <summary>
/// Decides which one-line tip the main screen shows. Each tip is shown at most once per run; showing one may
/// schedule the next tip of its chain and the clearing of the text, through delayed calls that are never cancelled.
/// </summary>
public class TipRotator : GameComponent
{
    // Seconds between the tips of the introductory chain, and until a thank-you tip clears itself.
    public const float ChainDelay = 8f;
    public const float ThankYouHideDelay = 20f;

    public static List<tip> Tips { get => GameSession.Current.Tips; set => GameSession.Current.Tips = value ?? new(); }
    public static TipRotator? instance { get => GameSession.Current.TipRotator; set => GameSession.Current.TipRotator = value; }
    public static string CurrentTipText { get => GameSession.Current.CurrentTipText; set => GameSession.Current.CurrentTipText = value ?? ""; }

    /// <summary>While false, no tip is shown.</summary>
    public bool Active = true;

    /// <summary>The key that the pending follow-up call will show (one slot: the latest chain decides).</summary>
    public string NextKeyToDisplay = "";

    public void DisplayTip(string KeyVal)
    {
        if (!Active) return;
        foreach (var entry in Session.Tips)
        {
            if (entry.Tipdisplayed || entry.TipKey != KeyVal) continue;
            Session.CurrentTipText = entry.TipText;
            if (entry.NextTipDelay > 0)
            {
                NextKeyToDisplay = entry.NextTipKey;
                Invoke(nameof(DisplayNextTip), entry.NextTipDelay);
            }
            if (entry.AutoHideDelay > 0) Invoke(nameof(HideTip), entry.AutoHideDelay);
            entry.Tipdisplayed = true;
        }
    }

    public void DisplayNextTip() => DisplayTip(NextKeyToDisplay);

    /// <summary>Clears whatever tip is current, not only the one that scheduled the call.</summary>
    public void HideTip() => Session.CurrentTipText = "";

    public void LoadTips()
    {
        var Tips = Session.Tips;
        Tips.Add(Chained("start", "Please help me with segregation by tapping on bin icon", "influence"));
        Tips.Add(Chained("influence", "By earning influence you will unlock more activities", "buy"));
        Tips.Add(Chained("buy", "Increase level of activity to make more influence", "upgrade"));
        Tips.Add(Chained("upgrade", "You can upgrade or automate them by panels on the bottom", "idle"));
        Tips.Add(Chained("idle", "When you are away all activities will still progress", "verdelle"));
        Tips.Add(SelfHiding("verdelle", "You are my only hope, tap on me to see all my damaged areas"));
        Tips.Add(SelfHiding("river", "Thank you. Now I'm feeling little better"));
        Tips.Add(SelfHiding("air", "Now I can breath freely, thank you!"));
        Tips.Add(SelfHiding("forest", "I'm getting better thanks to you, my savior"));
        Tips.Add(SelfHiding("grass", "Keep it up, I'm almost healty now"));
        Tips.Add(SelfHiding("city", "My hero. You have brought me back to good health. You're the best!"));
    }

    protected override void Awake()
    {
        Session.TipRotator ??= this;
        Session.CurrentTipText = "";
        LoadTips();
    }

    private static tip Chained(string key, string text, string nextKey)
        => new(key, text) { NextTipKey = nextKey, NextTipDelay = ChainDelay };

    private static tip SelfHiding(string key, string text) => new(key, text) { AutoHideDelay = ThankYouHideDelay };
}
