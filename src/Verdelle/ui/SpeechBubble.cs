namespace Verdelle.UI;

/// <summary>The spirit's speech bubble: shown while its tip line has text, gone while it is empty.</summary>
public class SpeechBubble : Component
{
    public Label? text;
    private GroupFader? fader;

    protected override void Awake() => fader = GetComponent<GroupFader>();

    protected override void Update()
    {
        if (fader != null && text != null) fader.Alpha = text.Text.Length > 0 ? 1f : 0f;
    }
}
