namespace Verdelle.UI;

/// <summary>
/// A small "Saved" mark in the header that fades in and out each time the game writes a save (the autosave, the
/// save button, an upgrade purchase, quitting), and at no other time.
/// </summary>
public class SaveMark : GameComponent
{
    public const float FadeInSeconds = 0.2f;
    public const float HoldSeconds = 0.6f;
    public const float FadeOutSeconds = 0.6f;
    public const float ShownAlpha = 0.9f;

    private GroupFader? fader;
    private Action<int>? onSave;
    private float elapsed = float.PositiveInfinity;

    /// <summary>True from a save until the mark has faded out again.</summary>
    public bool Showing => elapsed < FadeInSeconds + HoldSeconds + FadeOutSeconds;

    protected override void Awake()
    {
        fader = GetComponent<GroupFader>();
        if (fader != null) fader.Alpha = 0;
    }

    protected override void OnEnable()
    {
        onSave ??= _ => Show();
        Session.SavesWritten.BindValueChanged(this, onSave);
    }

    protected override void OnDisable() => Session.SavesWritten.Unbind(this);

    public void Show()
    {
        elapsed = 0;
        Apply();
    }

    protected override void Update()
    {
        if (!Showing) return;
        elapsed += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (fader == null) return;
        float alpha;
        if (elapsed < FadeInSeconds) alpha = elapsed / FadeInSeconds;
        else if (elapsed < FadeInSeconds + HoldSeconds) alpha = 1;
        else alpha = Math.Max(0, 1 - (elapsed - FadeInSeconds - HoldSeconds) / FadeOutSeconds);
        fader.Alpha = alpha * ShownAlpha;
    }
}
