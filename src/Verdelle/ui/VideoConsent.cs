namespace Verdelle.UI;

/// <summary>
/// The player's answer to the bonus-video question, kept in the preference store. Only an accepted answer shows
/// the controls that offer a video; with no answer stored (a new game, or after a reset) the question is asked.
/// </summary>
public class VideoConsent : Component
{
    public const string ConsentKey = "VideoConsent";
    public const int AcceptedAnswer = 1;
    public const int DeclinedAnswer = 2;

    public GameObject? ConsentPanel;

    /// <summary>The controls that offer a video; shown only while videos are allowed.</summary>
    public GameObject?[] offers = Array.Empty<GameObject?>();

    private bool offersShown = true;

    public static bool VideosAllowed => Prefs.GetInt(ConsentKey) == AcceptedAnswer;

    public void Accept() => Answer(AcceptedAnswer);

    public void Decline() => Answer(DeclinedAnswer);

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
        if (ConsentPanel != null && !ConsentPanel.ActiveSelf && gamemanager.CurrentState == gamemanager.State.Running
            && !Prefs.HasKey(ConsentKey))
        {
            ConsentPanel.SetActive(true);
        }
    }

    private void ShowOffers(bool show)
    {
        offersShown = show;
        foreach (var offer in offers) offer?.SetActive(show);
    }
}
