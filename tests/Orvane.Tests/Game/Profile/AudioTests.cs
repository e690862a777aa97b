/*
 * Checks how the audio manager turns saved volumes into mixer levels, spaces out repeated sounds
 * and reuses its sound sources. Each story opens a profile world, lets Sounds build a manager with
 * its own rows, and runs a frame before triggering anything. What was played is read back from the
 * manager's list of effect sources, by clip or by whether they are still playing.
 */
using Orvane.Engine.Scenes;
using Orvane.Engine.Sound;
using Orvane.Engine.Storage;
using Orvane.Game.Profile.Audio;
using Orvane.Game.Profile.Record;
using Orvane.Game.Profile.Storage;

namespace Orvane.Tests.Game.Profile;

public sealed class AudioTests
{
    /// <summary>
    /// Silent clips, told apart by reference. Tune has twice as many samples as Tock, and both last
    /// long enough to be still playing when the stories count busy sources.
    /// </summary>
    private static readonly SoundClip Tock = new("tock", new float[SoundClip.SampleRate]);
    private static readonly SoundClip Tune = new("tune", new float[SoundClip.SampleRate * 2]);

    private static AudioManager Sounds(ProfileWorld menu, params SfxData[] rows)
    {
        AudioManager audio = null!;
        // The batch holds creation and wiring together, so the mixer, the sources and the rows are
        // all in place by the time it closes.
        menu.World.Batch(() =>
        {
            audio = menu.World.Create("Audio").AddComponent<AudioManager>();
            audio.auMixer = Mixer.CreateDefault();
            audio.musicSource = Child(audio, "Music");
            audio.sfxSource = Child(audio, "Sfx");
            audio.musicData = [new MusicData { type = MUSIC_TYPE.LOADING_SCREEN, clip = Tune, loop = true }, new MusicData { type = MUSIC_TYPE.MENU_MUSIC, clip = Tock }];
            audio.sfxData = rows;
        });
        return audio;
    }

    private static SoundSource Child(Component owner, string name)
    {
        var o = owner.World!.Create(name);
        o.Transform.SetParent(owner.Transform);
        return o.AddComponent<SoundSource>();
    }

    /// <summary>
    /// A parameter the mixer does not know gives NaN, which equals no expected level, so a misspelt
    /// name fails the assertion instead of passing as 0 dB.
    /// </summary>
    private static float Db(AudioManager audio, string parameter) => audio.auMixer!.GetFloat(parameter, out var db) ? db : float.NaN;

    [Fact]
    public void Saved_volumes_reach_the_mixer_as_soon_as_the_record_is_loaded()
    {
        // Volumes are linear and the mixer is in decibels: 0.5 gives 20 * log10(0.5), about -6.02
        // dB, full volume gives 0 dB, and silence, which has no logarithm, is held at -80 dB.
        var quiet = new UserData { musicVolume = 0f, sfxVolume = 0.5f };
        using var menu = new ProfileWorld(start: false, before: w => w.Store.SetString("USER_DATA", RecordText.Write(quiet)));
        var audio = Sounds(menu);
        menu.Frame(2);

        Assert.Equal(-80f, Db(audio, "MusicVolume"));
        Assert.Equal(-6.02f, Db(audio, "SfxVolume"), 0.01f);
        Assert.Same(Tune, audio.musicSource!.Clip);
        Assert.True(audio.musicSource.Loop);

        menu.Save.SetMusicVolume(1f);
        Assert.Equal(0f, Db(audio, "MusicVolume"));
    }

    [Fact]
    public void A_row_keeps_its_spacing_in_real_time_even_while_paused_and_a_row_without_spacing_always_plays()
    {
        using var menu = new ProfileWorld(start: false);
        var audio = Sounds(menu, new SfxData { type = SFX_TYPE.TOWER_BUILD, clip = Tock }, new SfxData { type = SFX_TYPE.ULTIMATE, clip = Tock, spacingTimer = 0f });
        menu.Frame();
        // With the time scale at zero only real time moves on, so the spacing has to be measured
        // by that.
        menu.World.Time.Scale = 0f;

        audio.TriggerSfx(SFX_TYPE.TOWER_BUILD);
        menu.World.Frame(0.05);
        audio.TriggerSfx(SFX_TYPE.TOWER_BUILD);
        Assert.Single(audio.sfxList);
        // The second trigger came 0.05 s after the first and was dropped; this one comes at 0.11 s
        // and plays, so the row's default spacing lies between the two.
        menu.World.Frame(0.06);
        audio.TriggerSfx(SFX_TYPE.TOWER_BUILD);
        Assert.Equal(2, audio.sfxList.Count(s => s.IsPlaying));

        audio.TriggerSfx(SFX_TYPE.ULTIMATE);
        audio.TriggerSfx(SFX_TYPE.ULTIMATE);
        // No row exists for this sound, so it adds nothing: two builds and two ultimates make the
        // four playing sources.
        audio.TriggerSfx(SFX_TYPE.HERO_SELL);
        Assert.Equal(4, audio.sfxList.Count(s => s.IsPlaying));
    }

    [Fact]
    public void Busy_sources_make_the_pool_grow_and_idle_ones_are_used_again()
    {
        using var menu = new ProfileWorld(start: false);
        var audio = Sounds(menu, new SfxData { type = SFX_TYPE.BLITZ_CLICK, clip = Tock, spacingTimer = 0f });
        menu.Frame();
        for (var i = 0; i < 4; i++)
        {
            audio.TriggerSfx(SFX_TYPE.BLITZ_CLICK);
        }

        // These go through the overload taking an int. With the four before them, sixteen sounds
        // overlap in a single frame, and each needs a source of its own.
        for (var i = 0; i < 12; i++)
        {
            audio.TriggerSfx((int)SFX_TYPE.BLITZ_CLICK);
        }

        Assert.Equal(16, audio.sfxList.Count);
        Assert.All(audio.sfxList, s => Assert.Same(audio.Transform, s.Transform.Parent));

        // Gives the clips time to end, so the next trigger finds an idle source and the count
        // stays at sixteen.
        menu.Frame(60);
        audio.TriggerSfx(SFX_TYPE.BLITZ_CLICK);
        Assert.Equal(16, audio.sfxList.Count);
    }

    [Fact]
    public void Buttons_with_a_click_sound_play_both_clicks_over_many_presses()
    {
        using var menu = new ProfileWorld(start: false);
        var one = new SfxData { type = SFX_TYPE.BUTTON_CLICK_1, clip = Tock, spacingTimer = 0f };
        var two = new SfxData { type = SFX_TYPE.BUTTON_CLICK_2, clip = Tune, spacingTimer = 0f };
        var audio = Sounds(menu, one, two);
        Orvane.Engine.Widgets.Button button = null!;
        menu.World.Batch(() =>
        {
            var o = menu.World.Create("Play");
            button = o.AddComponent<Orvane.Engine.Widgets.Button>();
            o.AddComponent<AudioButton>();
        });
        menu.Frame();

        // All presses fall in one frame, which is why both rows have no spacing: otherwise later
        // clicks would be dropped. Twenty presses leave room for both clips to turn up.
        for (var i = 0; i < 20; i++)
        {
            button.OnClick.Fire();
        }

        Assert.Contains(audio.sfxList, s => s.Clip == Tock);
        Assert.Contains(audio.sfxList, s => s.Clip == Tune);
    }
}
