/*
 * Builds the settings sheet as a hidden modal panel whose four sections are stacked downwards by a
 * running offset. Build makes each section with Section, fills it with lines from Pill and
 * Stepper, and ties their clicks to the session's number style, sound and window, and to the video
 * consent. The clicks only pass a choice on and rewrite no label here, so the labels that show
 * state are handed to the SettingsSheet component on the panel or to the consent object.
 */
namespace Verdelle.Scenes;

/// <summary>
/// The settings sheet, opened from the menu: how numbers are written, the sound (mute and two volumes), full
/// screen and the window's size, and the bonus videos (the same switch as the menu's). Every choice is kept in
/// the preference store as it is made.
/// </summary>
internal static class SettingsBuilder
{
    public const string Title = "Settings";

    /// <summary>The number styles' captions, in the order of <see cref="NumberStyle"/>.</summary>
    public static readonly string[] StyleCaptions = { "Names (standard)", "Short with decimals", "Scientific" };

    /// <summary>
    /// Runs parallel to StyleCaptions: Build reads both arrays with one index and casts that index
    /// to NumberStyle, so a new style needs its entry at the same place in each.
    /// </summary>
    private static readonly string[] StyleButtonNames = { SceneNames.NumberStyleNames, SceneNames.NumberStyleShort, SceneNames.NumberStyleScientific };

    private const float Width = 480;
    private const float Side = 24;
    /// <summary>
    /// 480 - 2 * 24 = 432. Section has already applied the side margin, so the lines inside a
    /// section start at x = 0.
    /// </summary>
    private const float Inner = Width - 2 * Side;
    private const float LineHeight = 44;
    private const float LineStep = LineHeight + 8;
    private const float CaptionHeight = 26;
    private const float SectionGap = 12;
    private const float StepperButton = 44;
    private const float StepperValueWidth = 64;

    public static Sheet Build(GameObject root, GameSession session, VideoConsent consent, AssetLibrary assets)
    {
        // A section's height is its caption plus 52 for each line, here 26 + 3 * 52 + 28 = 210,
        // where the last 28 hold the sample text. A line added to a section must be counted in its
        // height, or it runs into the section below.
        const float numbersHeight = CaptionHeight + 3 * LineStep + 28;
        const float soundHeight = CaptionHeight + 3 * LineStep;
        const float windowHeight = CaptionHeight + 2 * LineStep;
        const float videosHeight = CaptionHeight + LineStep;
        const float top = 60;
        // 60 + 210 + 182 + 130 + 78 + 3 * 12 + 12 = 708: three gaps between the four sections,
        // then a bottom margin of 12.
        const float height = top + numbersHeight + soundHeight + windowHeight + videosHeight + 3 * SectionGap + 12;

        // The close action needs the sheet that the same call returns, so it captures a variable
        // that is filled right afterwards. Closing only deactivates the panel; its objects and
        // listeners stay for the next opening.
        Sheet? built = null;
        var sheet = SheetBuilder.Centred(root, SceneNames.SettingsPanel, Title, Width, height, () => built?.Panel.SetActive(false), assets);
        built = sheet;
        var view = sheet.Panel.AddComponent<SettingsSheet>();
        float y = top;

        var numbers = Section(sheet.Body, SceneNames.NumbersSection, "Numbers", y, numbersHeight);
        for (int i = 0; i < StyleCaptions.Length; i++)
        {
            // Declared inside the loop so that each listener captures its own style; a captured i
            // would have reached 3 for all the buttons by the time one is clicked.
            var style = (NumberStyle)i;
            var button = Pill(numbers, StyleButtonNames[i], CaptionHeight + i * LineStep, StyleCaptions[i], out var caption);
            button.OnClick.AddListener(() => session.ChooseNumberStyle(style));
            view.styleButtons[i] = button;
            view.styleLabels[i] = caption;
        }
        view.sample = SceneParts.Text(numbers, SceneNames.NumberStyleSample, 0, CaptionHeight + 3 * LineStep, Inner, 22, "", Palette.CaptionSize,
            align: TextAlign.Center);
        view.sample.Color = Palette.Muted;
        y += numbersHeight + SectionGap;

        var sound = session.Sound.Settings;
        var soundSection = Section(sheet.Body, SceneNames.SoundSection, "Sound", y, soundHeight);
        var mute = Pill(soundSection, SceneNames.SoundButton, CaptionHeight, SettingsSheet.SoundOnText, out view.soundLabel);
        // Reads the mute state at the click, not while building, so the button flips whatever
        // holds at that moment.
        mute.OnClick.AddListener(() => sound.SetMuted(!sound.Muted.Value));
        view.effectsValue = Stepper(soundSection, SceneNames.EffectsVolume, CaptionHeight + LineStep, "Effects volume",
            () => sound.SetEffectsVolume(sound.EffectsVolume.Value - SoundSettings.VolumeStep),
            () => sound.SetEffectsVolume(sound.EffectsVolume.Value + SoundSettings.VolumeStep));
        view.musicValue = Stepper(soundSection, SceneNames.MusicVolume, CaptionHeight + 2 * LineStep, "Music volume",
            () => sound.SetMusicVolume(sound.MusicVolume.Value - SoundSettings.VolumeStep),
            () => sound.SetMusicVolume(sound.MusicVolume.Value + SoundSettings.VolumeStep));
        y += soundHeight + SectionGap;

        var window = session.Window;
        var windowSection = Section(sheet.Body, SceneNames.WindowSection, "Window", y, windowHeight);
        var full = Pill(windowSection, SceneNames.FullScreenButton, CaptionHeight, SettingsSheet.FullScreenOffText, out view.fullScreenLabel);
        full.OnClick.AddListener(() => window.SetFullScreen(!window.FullScreen.Value));
        view.scaleValue = Stepper(windowSection, SceneNames.WindowScale, CaptionHeight + LineStep, "Window size",
            () => window.StepScale(-1), () => window.StepScale(+1));
        y += windowHeight + SectionGap;

        var videos = Section(sheet.Body, SceneNames.VideosSection, "Bonus videos", y, videosHeight);
        var toggle = Pill(videos, SceneNames.VideosButton, CaptionHeight, VideoConsent.VideosOffText, out var videosLabel);
        toggle.OnClick.AddListener(consent.ToggleVideos);
        // This label goes to the consent object rather than to the SettingsSheet, since the
        // consent also answers the toggle.
        consent.settingsLabel = videosLabel;
        return sheet;
    }

    private static GameObject Section(GameObject body, string name, string caption, float y, float height)
    {
        var section = SceneParts.Box(body, name, Side, y, Inner, height);
        var label = SceneParts.Text(section, SceneNames.SectionCaption, 0, 0, Inner, 20, caption, Palette.CaptionSize, bold: true);
        label.Color = Palette.Teal;
        return section;
    }

    /// <summary>A line-wide pill button with its caption.</summary>
    private static Button Pill(GameObject section, string name, float y, string caption, out Label captionLabel)
    {
        var button = SceneParts.QuietButton(section, name, 0, y, Inner, LineHeight, caption, out captionLabel);
        captionLabel.FontSize = 16;
        return button;
    }

    /// <summary>A line with a caption at the left and "−", the value and "+" at the right; returns the value's label.</summary>
    private static Label Stepper(GameObject section, string name, float y, string caption, Action less, Action more)
    {
        var line = SceneParts.Box(section, name, 0, y, Inner, LineHeight);
        SceneParts.Text(line, SceneNames.StepperLabel, 4, 0, Inner - 3 * StepperButton, LineHeight, caption, 16);
        // 432 - 2 * 44 - 64 = 280, so "−" covers 280 to 324, the value 324 to 388 and "+" 388 to
        // 432, flush with the section's right edge.
        float x = Inner - 2 * StepperButton - StepperValueWidth;
        var down = SceneParts.QuietButton(line, SceneNames.LessButton, x, 0, StepperButton, LineHeight, "\u2212", out _);
        down.OnClick.AddListener(less);
        var value = SceneParts.Text(line, SceneNames.StepperValue, x + StepperButton, 0, StepperValueWidth, LineHeight, "", 16, bold: true, TextAlign.Center);
        var up = SceneParts.QuietButton(line, SceneNames.MoreButton, x + StepperButton + StepperValueWidth, 0, StepperButton, LineHeight, "+", out _);
        up.OnClick.AddListener(more);
        return value;
    }
}
