namespace Verdelle.UI;

/// <summary>
/// The player's answer to the bonus-video question, kept in the preference store. Only an accepted answer shows
/// the controls that offer a video; with no answer stored (a new game, or after a reset) the question is asked.
/// </summary>
public class VideoConsent : GameComponent
{
    public const string ConsentKey = "VideoConsent";
    public const int AcceptedAnswer = 1;
    public const int DeclinedAnswer = 2;

    public const string VideosOnText = "Bonus videos: on";
    public const string VideosOffText = "Bonus videos: off";

    public GameObject? ConsentPanel;

    /// <summary>The menu line that turns the videos on or off; it reads the current choice.</summary>
    public Label? switchLabel;

    /// <summary>The same switch on the settings sheet.</summary>
    public Label? settingsLabel;

    /// <summary>The controls that offer a video; shown only while videos are allowed.</summary>
    public GameObject?[] offers = Array.Empty<GameObject?>();

    private bool offersShown = true;

    public bool VideosAllowed => Prefs.GetInt(ConsentKey) == AcceptedAnswer;

    public void Accept() => Answer(AcceptedAnswer);

    public void Decline() => Answer(DeclinedAnswer);

    /// <summary>The player changes their mind from the menu: the stored answer flips.</summary>
    public void ToggleVideos() => Answer(VideosAllowed ? DeclinedAnswer : AcceptedAnswer);

    private void Answer(int answer)
    {
        Prefs.SetInt(ConsentKey, answer);
        ConsentPanel?.SetActive(false);
        ShowOffers(answer == AcceptedAnswer);
    }

    protected override void Awake() => ShowOffers(VideosAllowed);

    protected override void Update()
    {
        bool allowed = VideosAllowed;
        if (allowed != offersShown) ShowOffers(allowed);
        if (ConsentPanel != null && !ConsentPanel.ActiveSelf && Economy.CurrentState == gamemanager.State.Running
            && !Prefs.HasKey(ConsentKey))
        {
            ConsentPanel.SetActive(true);
        }
    }

    private void ShowOffers(bool show)
    {
        offersShown = show;
        if (switchLabel != null) switchLabel.Text = show ? VideosOnText : VideosOffText;
        if (settingsLabel != null) settingsLabel.Text = show ? VideosOnText : VideosOffText;
        foreach (var offer in offers) offer?.SetActive(show);
    }
}
