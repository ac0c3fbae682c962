namespace Verdelle.UI;

/// <summary>One line of advice: its key, its text, the tip that follows it and when, and when it clears itself.</summary>
public class tip
{
    private string tipKey;
    private string tipText;
    private string nextTipKey = "";
    private float nextTipDelay;
    private float autoHideDelay = -1;
    private bool tipdisplayed;

    public tip(string key, string text)
    {
        tipKey = key;
        tipText = text;
    }

    public string TipKey { get => tipKey; set => tipKey = value ?? ""; }
    public string TipText { get => tipText; set => tipText = value ?? ""; }

    /// <summary>The key of the tip that follows; empty for none.</summary>
    public string NextTipKey { get => nextTipKey; set => nextTipKey = value ?? ""; }

    /// <summary>Seconds until the following tip; 0 or less means none follows.</summary>
    public float NextTipDelay { get => nextTipDelay; set => nextTipDelay = value; }

    /// <summary>Seconds until the text is cleared; 0 or less means never.</summary>
    public float AutoHideDelay { get => autoHideDelay; set => autoHideDelay = value; }

    /// <summary>The tip has been shown in this run.</summary>
    public bool Tipdisplayed { get => tipdisplayed; set => tipdisplayed = value; }
}
