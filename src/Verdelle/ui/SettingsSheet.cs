namespace Verdelle.UI;

/// <summary>
/// The settings sheet's view: the chosen number style stands out among the three and an example shows it; the
/// sound, volume, full-screen and window-size lines read the present settings. Its buttons change the settings
/// on the session; this only shows them, bound while the sheet is open.
/// </summary>
public class SettingsSheet : GameComponent
{
    public const string SoundOnText = "Sound: on";
    public const string SoundOffText = "Sound: muted";
    public const string FullScreenOnText = "Full screen: on";
    public const string FullScreenOffText = "Full screen: off";

    // The two amounts the example writes: a small one and a large one.
    private const double SmallExample = 15.7, LargeExample = 1.87e6;

    /// <summary>The three style buttons and their captions, indexed by <see cref="NumberStyle"/>.</summary>
    public Button?[] styleButtons = new Button?[3];
    public Label?[] styleLabels = new Label?[3];
    public Label? sample;
    public Label? soundLabel;
    public Label? effectsValue;
    public Label? musicValue;
    public Label? fullScreenLabel;
    public Label? scaleValue;

    private Action<NumberStyle>? onStyle;
    private Action<bool>? onMuted, onFullScreen;
    private Action<float>? onEffects, onMusic, onScale;

    protected override void OnEnable()
    {
        onStyle ??= ShowStyle;
        onMuted ??= muted => Write(soundLabel, muted ? SoundOffText : SoundOnText);
        onEffects ??= volume => Write(effectsValue, SoundSettings.Percent(volume));
        onMusic ??= volume => Write(musicValue, SoundSettings.Percent(volume));
        onFullScreen ??= full => Write(fullScreenLabel, full ? FullScreenOnText : FullScreenOffText);
        onScale ??= scale => Write(scaleValue, WindowSettings.Percent(scale));
        Session.NumberStyle.BindValueChanged(this, onStyle, runOnceImmediately: true);
        Session.Sound.Settings.Muted.BindValueChanged(this, onMuted, runOnceImmediately: true);
        Session.Sound.Settings.EffectsVolume.BindValueChanged(this, onEffects, runOnceImmediately: true);
        Session.Sound.Settings.MusicVolume.BindValueChanged(this, onMusic, runOnceImmediately: true);
        Session.Window.FullScreen.BindValueChanged(this, onFullScreen, runOnceImmediately: true);
        Session.Window.Scale.BindValueChanged(this, onScale, runOnceImmediately: true);
    }

    protected override void OnDisable()
    {
        Session.NumberStyle.Unbind(this);
        Session.Sound.Settings.Muted.Unbind(this);
        Session.Sound.Settings.EffectsVolume.Unbind(this);
        Session.Sound.Settings.MusicVolume.Unbind(this);
        Session.Window.FullScreen.Unbind(this);
        Session.Window.Scale.Unbind(this);
    }

    private void ShowStyle(NumberStyle style)
    {
        for (int i = 0; i < styleButtons.Length; i++)
        {
            bool chosen = i == (int)style;
            if (styleButtons[i] is { } button)
            {
                button.NormalColor = chosen ? Scenes.Palette.Leaf : Scenes.Palette.SoftCard;
                button.HoverColor = chosen ? Scenes.Palette.LeafHover : Scenes.Palette.Track;
            }
            if (styleLabels[i] is { } label) label.Color = chosen ? Scenes.Palette.White : Scenes.Palette.Text;
        }
        Write(sample, "For example " + Session.Money(SmallExample) + " and " + Session.Money(LargeExample));
    }

    private static void Write(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
