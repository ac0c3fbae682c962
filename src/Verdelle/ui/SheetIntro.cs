using System.Numerics;

namespace Verdelle.UI;

/// <summary>
/// Fades a panel in and slides its sheet up into place each time it opens. It starts partly visible, so the
/// panel covers the screen and takes clicks from its first frame.
/// </summary>
public class SheetIntro : Component
{
    public const float Duration = 0.15f;
    private const float StartAlpha = 0.3f;
    private const float SlideDistance = 16f;

    public GameObject? sheet;
    private GroupFader? fader;
    private Vector2 restPosition;
    private float elapsed = Duration;

    protected override void Awake()
    {
        fader = GetComponent<GroupFader>();
        if (sheet != null) restPosition = sheet.LocalPosition;
    }

    protected override void OnEnable()
    {
        elapsed = 0;
        Apply(0);
        GameSession.Of(Engine).Sound.Play(GameSound.SheetOpen);
    }

    protected override void OnDisable()
    {
        Apply(1);
        GameSession.Of(Engine).Sound.Play(GameSound.SheetClose);
    }

    protected override void Update()
    {
        if (elapsed >= Duration) return;
        elapsed += Time.DeltaTime;
        Apply(Math.Min(1f, elapsed / Duration));
    }

    private void Apply(float progress)
    {
        if (fader != null) fader.Alpha = StartAlpha + (1 - StartAlpha) * progress;
        if (sheet != null) sheet.LocalPosition = restPosition + new Vector2(0, SlideDistance * (1 - progress));
    }
}
