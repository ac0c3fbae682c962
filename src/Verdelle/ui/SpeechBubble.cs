namespace Verdelle.UI;

/// <summary>The spirit's speech bubble: shown while there is a tip to say, gone while there is none.</summary>
public class SpeechBubble : GameComponent
{
    public Label? text;
    private GroupFader? fader;

    protected override void Awake() => fader = GetComponent<GroupFader>();

    protected override void OnEnable() => Session.CurrentTip.BindValueChanged(this, Show, runOnceImmediately: true);

    protected override void OnDisable() => Session.CurrentTip.Unbind(this);

    private void Show(string tip)
    {
        if (fader != null) fader.Alpha = tip.Length > 0 ? 1f : 0f;
    }
}
