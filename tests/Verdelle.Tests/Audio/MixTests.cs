/*
 * Measures how sounds are mixed, using the start frames, names and volumes kept by the recorder
 * and the current levels of the two music layers. MixTests loads the game with constant payouts,
 * or changes the sky and the window's presence, and checks spacing, loudness and fades against the
 * constants of the sound code. SoundSettingsTests checks the mute and the volumes, including that
 * a second game on the same preference store takes them over. Frames are counted at 60 to the
 * second throughout.
 */
using Verdelle.Audio;
using Verdelle.Platform.Services;
using Verdelle.Platform.Storage;

namespace Verdelle.Tests.Audio;

/// <summary>Through the real scene: payouts merged and spaced, no stacking past the ceiling, the music's mix.</summary>
public sealed class MixTests : IDisposable
{
    private readonly SoundScreen world = new();

    public void Dispose() => world.Dispose();

    private MainScreen.MainScreenWorld Screen => world.Screen;
    /// <summary>
    /// Reads the catalog again at each access, so a test that needs it inside a loop takes it into
    /// a local first.
    /// </summary>
    private SoundCatalog Catalog => SoundCatalog.Read(Path.Combine(AppContext.BaseDirectory, "Resources"));

    /// <summary>Every venture owned by the hundred and managed: dozens of payouts a second.</summary>
    private void RunEveryVenture()
    {
        Screen.StartPlaying();
        var economy = world.Session.Economy;
        economy.AddToBalance(1e30);
        foreach (var venture in economy.StoreList)
        {
            // Counts, timers and managers are set directly rather than bought, so the load does
            // not depend on the game's prices. StartTimer sets each cycle going without a tap.
            venture.StoreCount = 400;
            venture.StoreTimer = 0.25f;
            venture.ManagerUnlocked = true;
            venture.StartTimer = true;
        }
        // One second lets the purchases and first payouts pass, and Heard then clears their names.
        // The recorder's Started list keeps them all the same, so a test that wants only later
        // sounds must filter by frame.
        Screen.Seconds(1);
        world.Heard();
    }

    [Fact]
    public void PayoutsFromManyFastVenturesComeAtMostThreeTimesASecondMergedIntoLouderChimes()
    {
        RunEveryVenture();

        long from = Screen.World.Engine.Clock.FrameCount;
        // Six ventures paying every 0.3 s: some two hundred payouts.
        Screen.Seconds(10);

        var chimes = world.Sounds.Started.Where(s => s.Frame > from && s.Name.StartsWith("payout_")).ToList();
        // Ten seconds at three chimes a second allow 30 at most; the lower bound of 25 makes sure
        // that merging does not swallow them.
        Assert.InRange(chimes.Count, 25, 30);
        // Twenty frames are a third of a second, so this holds the limit between each pair of
        // neighbours and not just on average.
        for (int i = 1; i < chimes.Count; i++)
            Assert.True(chimes[i].Frame - chimes[i - 1].Frame >= 20, $"chimes {chimes[i].Frame - chimes[i - 1].Frame} frames apart");
        // Standing for several payouts each, the chimes ring louder than a single one would.
        Assert.All(chimes, c => Assert.True(c.Volume > SoundSettings.DefaultEffectsVolume, $"volume {c.Volume}"));
        // Never the same pitch twice running.
        for (int i = 1; i < chimes.Count; i++) Assert.NotEqual(chimes[i - 1].Name, chimes[i].Name);
    }

    [Fact]
    public void EffectsPiledUpNeverReachPastTheCeilingWithTheMusic()
    {
        RunEveryVenture();
        var economy = world.Session.Economy;
        var director = world.Session.Sound;
        // Every big moment at once, frame after frame, over the payouts.
        for (int frame = 0; frame < 120; frame++)
        {
            // The three big sounds take turns by the frame number, 0, 1, 2 and again, with an
            // upgrade sound on top in each frame: 240 requests in two seconds.
            director.Play(frame % 3 == 0 ? GameSound.SpiritHealed : frame % 3 == 1 ? GameSound.Restart : GameSound.Milestone);
            director.Play(GameSound.Upgrade);
            Screen.Frames(1);
        }

        var catalog = Catalog;
        // The louder layer's peak at full music volume bounds both layers together, because their
        // levels add up to that volume at any point of the cross-fade.
        float music = SoundSettings.DefaultMusicVolume * Math.Max(catalog["music_smog"].Peak, catalog["music_clear"].Peak);
        var started = world.Sounds.Started;
        // Guards against an empty proof: with hardly any sounds started, the ceiling would hold by
        // itself.
        Assert.True(started.Count > 10);
        // The scan goes 200 frames past the last start, so the tails of the final sounds are added
        // up as well.
        long lastFrame = started[^1].Frame + 200;
        float worst = 0;
        for (long frame = started[0].Frame; frame < lastFrame; frame++)
        {
            // Each frame's sum adds, to the music, the peak each started sound still has ahead of
            // it, scaled by its volume. A sound started 30 frames ago is asked for its peak from
            // 0.5 s on. Adding peaks as if they coincided gives an upper bound on the real mix, so
            // passing here is stricter than measuring the output.
            float sum = music;
            foreach (var s in started)
                if (s.Frame <= frame) sum += catalog[s.Name].PeakFrom((frame - s.Frame) / 60.0) * s.Volume;
            worst = Math.Max(worst, sum);
        }
        // The small margin absorbs the rounding of many float additions.
        Assert.True(worst <= SoundDirector.Ceiling + 1e-4f, $"peaks add up to {worst}");
    }

    [Fact]
    public void TheMusicCrossFadesFromHazeToClearAsTheSkyHealsAndDucksUnderTheSpiritsCadence()
    {
        Screen.StartPlaying();
        // Fetched once and read again after later frames, so the test relies on this being a live
        // view of the levels and not a snapshot.
        var layers = world.Sounds.MusicLayers;
        float level = SoundSettings.DefaultMusicVolume;
        Assert.Equal(level, layers["music_smog"], 3);
        Assert.Equal(0f, layers["music_clear"], 3);

        world.Session.Ui!.SetClouds(5);
        // Halfway through, each layer stands at half the level and their sum is unchanged, so the
        // fade is linear and the music does not dip in the middle.
        Screen.Seconds(MusicMix.CrossFadeSeconds / 2);
        Assert.Equal(level / 2, layers["music_smog"], 2);
        Assert.Equal(level, layers["music_smog"] + layers["music_clear"], 3);
        // A tenth of a second beyond the end, so that frame rounding cannot leave the fade just
        // short of it.
        Screen.Seconds(MusicMix.CrossFadeSeconds / 2 + 0.1);
        Assert.Equal(0f, layers["music_smog"], 3);
        Assert.Equal(level, layers["music_clear"], 3);

        world.Session.Sound.Play(GameSound.SpiritHealed);
        // Half a second is enough to be fully ducked, and four more seconds enough to be back at
        // the full level.
        Screen.Seconds(0.5);
        Assert.Equal(level * MusicMix.DuckLevel, layers["music_clear"], 3);
        Screen.Seconds(4);
        Assert.Equal(level, layers["music_clear"], 3);
    }

    [Fact]
    public void BehindOtherWindowsTheMusicFadesOutAndReturnsMinimisedNoEffectStarts()
    {
        Screen.StartPlaying();
        Screen.Seconds(1);
        world.Heard();
        var layers = world.Sounds.MusicLayers;
        world.Sounds.Presence = WindowPresence.Background;
        Screen.Seconds(MusicMix.PresenceFadeSeconds / 2);
        Assert.Equal(SoundSettings.DefaultMusicVolume / 2, layers["music_smog"], 2);
        Screen.Seconds(MusicMix.PresenceFadeSeconds / 2 + 0.1);
        Assert.Equal(0f, layers["music_smog"]);
        // In the background only the music goes quiet; a tap is still heard. Minimising the window
        // is what silences effects.
        Screen.Click("StorePanel/#0/IconImage");
        Assert.Equal(["tap"], world.Heard());

        world.Sounds.Presence = WindowPresence.Minimised;
        Screen.Seconds(6);
        Screen.Click("StorePanel/#0/IconImage");
        Screen.Seconds(6);
        // Heard was last emptied right after the first tap, so this covers the twelve seconds
        // since then and the second tap in the middle of them.
        Assert.Empty(world.Heard());

        world.Sounds.Presence = WindowPresence.Foreground;
        Screen.Seconds(MusicMix.PresenceFadeSeconds + 0.1);
        Assert.Equal(SoundSettings.DefaultMusicVolume, layers["music_smog"], 3);
    }
}

/// <summary>The mute and the volumes: they apply at once and hold for the next game on the same store.</summary>
public sealed class SoundSettingsTests
{
    [Fact]
    public void CtrlMMutesEverythingAndTheVolumesScaleEachGroupAndANewGameRemembersThem()
    {
        // The store outlives both games and is the only thing they share, so whatever the second
        // game remembers must have come through it.
        var prefs = new MemoryPreferenceStore();
        using (var first = new SoundScreen(prefs))
        {
            first.Screen.StartPlaying();
            var settings = first.Session.Sound.Settings;
            // Two different values, so that swapping the groups would be noticed. Both are exact
            // in binary, which lets the remembered values be compared without a tolerance.
            settings.SetVolume(SoundGroup.Effects, 0.5f);
            settings.SetVolume(SoundGroup.Music, 0.25f);
            first.Screen.Seconds(1);
            Assert.Equal(0.25f, first.Sounds.MusicLayers["music_smog"], 3);
            first.Heard();
            first.Screen.Click("StorePanel/#0/IconImage");
            Assert.Equal(["tap"], first.Heard());
            Assert.Equal(0.5f, first.Sounds.Started[^1].Volume, 3);

            first.Screen.World.Engine.Keyboard.Press("M", ctrl: true);
            first.Screen.Frames(1);
            Assert.True(settings.Muted.Value);
            first.Screen.Seconds(1);
            first.Screen.Click("StorePanel/#0/IconImage");
            Assert.Empty(first.Heard());
            Assert.Equal(0f, first.Sounds.MusicLayers["music_smog"]);
            // The first game is quit and disposed before the second one opens the same store.
            first.Screen.World.Host.Quit();
        }

        using var second = new SoundScreen(prefs);
        second.Screen.Start();
        second.Screen.Seconds(1);
        var remembered = second.Session.Sound.Settings;
        Assert.True(remembered.Muted.Value);
        // Muting leaves the stored volumes alone: the second game starts silent yet still holds
        // 0.5 and 0.25, and the same key brings those levels back.
        Assert.Equal((0.5f, 0.25f), (remembered.EffectsVolume.Value, remembered.MusicVolume.Value));
        second.Screen.Seconds(1);
        Assert.Equal(0f, second.Sounds.MusicLayers["music_smog"]);
        Assert.Empty(second.Heard());

        second.Screen.World.Engine.Keyboard.Press("M", ctrl: true);
        second.Screen.Seconds(1);
        Assert.False(remembered.Muted.Value);
        Assert.Equal(0.25f, second.Sounds.MusicLayers["music_smog"], 3);
        second.Screen.Click("StorePanel/#0/IconImage");
        Assert.Equal(0.5f, second.Sounds.Started[^1].Volume, 3);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void AVolumeIsHeldBetweenSilenceAndFull(float asked, float kept)
    {
        var prefs = new MemoryPreferenceStore();
        var settings = SoundSettings.Load(prefs);
        settings.SetVolume(SoundGroup.Music, asked);
        Assert.Equal(kept, settings.MusicVolume.Value);
        // Loading again from the same store shows that the limited value was saved, not the one
        // asked for: 2 comes back as 1, and NaN as 0.
        Assert.Equal(kept, SoundSettings.Load(prefs).VolumeOf(SoundGroup.Music));
    }
}
