/*
 * Checks the sound effect library in two ways: its name tables must match the lists written out
 * here, and the rendered samples must meet common limits on loudness, peak, offset and length. The
 * measurements come from SoundMeasure, with limits taken from Synth, so changing those constants
 * moves the test along with the renderer.
 */
using Orvane.Content.Sounds;
using Orvane.Engine.Sound;
using Orvane.Engine.Sound.Synthesis;

namespace Orvane.Tests.Content.Sounds;

public class EffectTests
{
    [Fact]
    public void The_tables_name_every_sound_the_game_asks_for_in_order()
    {
        // Order counts as well as content, because GameSound looks a clip up by its position:
        // index 3 has to be TOWER_BUILD.
        string[] game =
        [
            "BUTTON_CLICK_1", "BUTTON_CLICK_2", "TOWER_SELECT", "TOWER_BUILD", "TOWER_UPGRADE", "TOWER_PREFAB_CHANGE",
            "TOWER_SELL", "HERO_SELECT", "HERO_BUILD", "HERO_UPGRADE", "HERO_SELL", "ENEMY_DESTROY", "HAMMER_ROCK_CLICK",
            "HAMMER_WOOD_CLICK", "HAMMER_ROCK_BREAK", "HAMMER_WOOD_BREAK", "BLITZ_CLICK", "ROCK_DROP_1", "ROCK_DROP_2",
            "ROCK_DROP_3", "ENEMY_ATTACH_1", "ENEMY_ATTACH_2", "ENEMY_ATTACH_3", "ULTIMATE", "ELECTRIC_SHOT",
        ];
        string[] pool =
        [
            "playerWon", "playerLost", "lostLife", "newWave", "waveCleared", "buildStart", "buildComplete",
            "upgradeStart", "upgradeComplete", "towerSold", "perkPurchased", "invalidAction",
        ];

        Assert.Equal(game, SoundLibrary.GameSoundNames);
        Assert.Equal(pool, SoundLibrary.PoolSoundNames);
        Assert.Equal(["MENU_MUSIC", "LOADING_SCREEN", "FOREST_MUSIC", "BATTLEGROUND_MUSIC"], SoundLibrary.MusicNames);
        Assert.Equal("TOWER_BUILD", SoundLibrary.GameSound(3).Name);
        Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Effect("NO_SUCH_SOUND"));

        // Each name must lead to a clip that carries the same name, which catches entries wired to
        // the wrong sound.
        foreach (var name in game.Concat(pool).Concat(SoundLibrary.WorldSoundNames))
        {
            Assert.Equal(name, SoundLibrary.Effect(name).Name);
        }
    }

    [Fact]
    public async Task Every_effect_is_level_with_the_others_short_soft_edged_and_centred()
    {
        // Waits for the preparation before the clips are read.
        await SoundLibrary.PrepareEffects();
        foreach (var clip in SoundLibrary.AllEffects)
        {
            var s = clip.Samples;
            Assert.Equal(1, clip.Channels);
            // All effects share one loudness target with half a unit of leeway, so none stands out
            // when they are played together.
            Assert.InRange(SoundMeasure.Loudness(s), Synth.EffectLoudness - 0.5f, Synth.EffectLoudness + 0.5f);
            Assert.True(SoundMeasure.PeakDb(s) <= Synth.PeakCeiling + 0.01f, $"{clip.Name} peaks at {SoundMeasure.PeakDb(s)} dB");
            Assert.True(MathF.Abs(SoundMeasure.Offset(s)) < 1e-3f, $"{clip.Name} is off centre");
            // A first or last sample far from zero would be heard as a click.
            Assert.True(MathF.Abs(s[0]) < 1e-3f && MathF.Abs(s[^1]) < 1e-3f, $"{clip.Name} starts or ends on a jump");
            Assert.InRange(clip.Length, 0.05f, 2.5f);
        }
    }

    [Fact]
    public void No_effect_is_a_copy_of_another()
    {
        // Variants (three rock drops, three hits, two clicks, a shot per tower kind) must each sound their own.
        var clips = SoundLibrary.AllEffects.ToList();
        // Length and the sum of absolute samples serve as a fingerprint; two clips that agree in
        // both count as copies.
        var distinct = clips.Select(c => (c.Samples.Length, Sum: c.Samples.Sum(x => MathF.Abs(x)))).Distinct().Count();
        Assert.Equal(clips.Count, distinct);
    }
}
