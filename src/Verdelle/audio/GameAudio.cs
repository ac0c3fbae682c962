namespace Verdelle.Audio;

/// <summary>
/// The game's sound in the scene: it runs the director once a frame, follows the sky for the music and the
/// refused clicks for their sound, and mutes or unmutes with Ctrl+M.
/// </summary>
public sealed class GameAudio : GameComponent
{
    public const string MuteKey = "M";

    private Action<int>? onSky;
    private Action<int>? onRefused;

    protected override void Awake()
    {
        onSky = layer => Session.Sound.SetSky(layer);
        onRefused = _ => Session.Sound.Play(GameSound.Refused);
    }

    protected override void OnEnable()
    {
        Session.CloudLayer.BindValueChanged(this, onSky!, runOnceImmediately: true);
        Engine.Pointer.RefusedClicks.BindValueChanged(this, onRefused!);
    }

    protected override void OnDisable()
    {
        Session.CloudLayer.Unbind(this);
        Engine.Pointer.RefusedClicks.Unbind(this);
    }

    protected override void Update()
    {
        if (Keyboard.WasPressed(MuteKey, ctrl: true)) Session.Sound.Settings.ToggleMute();
        Session.Sound.Update();
    }
}
