/*
 * Checks which piece the AudioManager plays during loading, in the menu and in the levels. The
 * menu test adds an Ear component to the scene, which logs the loading panel and the current clip
 * on each frame, and then reads that log. The level test looks at the music source directly after
 * two frames.
 */
using Orvane.Content.Levels;
using Orvane.Content.Scenes;
using Orvane.Content.Sounds;
using Orvane.Engine.Scenes;
using Orvane.Engine.Sound;
using Orvane.Engine.Storage;
using Orvane.Game.Core.Balance;
using Orvane.Game.Profile.Audio;
using Orvane.Game.Profile.Record;
using Orvane.Game.Profile.Storage;
using Orvane.Tests.Content.Levels;
using Orvane.Tests.Content.Menu;
using Orvane.Tests.Engine.Storage;

namespace Orvane.Tests.Content.Sounds;

/// <summary>Which piece the game's sound player plays where: the scenes start their music without waiting for its render.</summary>
public sealed class SceneMusicTests
{
    [Fact]
    public async Task A_returning_player_hears_the_loading_tune_under_the_loading_bar_then_the_menu_theme()
    {
        // All pieces are rendered first, so the result does not hang on how long a render takes.
        await Task.WhenAll(SoundLibrary.PrepareMusic());
        using var folder = new TempFolder();
        var heard = new List<(bool Loading, string? Piece)>();
        var scenes = new SceneCatalog().Add(MenuScene.Name, w =>
        {
            // The flag is static, so it is switched on only while this scene is built.
            MenuScene.Music = true;
            MenuScene.Build(w);
            MenuScene.Music = false;
            w.Create("Ear").AddComponent(new Ear(heard));
        });

        // A stored user record is what makes this a returning player. It has to be written before
        // the menu world starts.
        using var menu = new MenuWorld(folder, before: s => s.SetString(Statics.USER_DATA_KEY, RecordText.Write(new UserData())), scenes: scenes);

        // Read before the driver runs more frames: the log already holds the frames that ran while
        // the menu world was constructed.
        var whileLoading = heard.Where(h => h.Loading).Select(h => h.Piece).Distinct().ToList();
        // Contains is used because the log can also hold null, for frames in which the player had
        // no clip.
        Assert.Contains("LOADING_SCREEN", whileLoading);
        Assert.DoesNotContain("MENU_MUSIC", whileLoading);
        menu.Driver.Frames(2);
        Assert.Equal("MENU_MUSIC", heard[^1].Piece);
        Assert.True(AudioManager.Instance!.musicSource!.IsPlaying);

        // A later visit shows no loading bar, so it does not have the loading tune rendered again for nothing.
        menu.World.LoadScene(MenuScene.Name);
        menu.Driver.Frames(2);
        var asked = menu.World.Find("Menu Music")!.GetComponents<StreamedMusic>().Select(m => m.Type);
        // The exact list matters: a second entry would mean that the loading tune was asked for
        // again.
        Assert.Equal([MUSIC_TYPE.MENU_MUSIC], asked);
    }

    [Theory]
    [InlineData(Level4.Scene, "FOREST_MUSIC")]
    [InlineData(Level1.Scene, "BATTLEGROUND_MUSIC")]
    [InlineData(Level7.Scene, "BATTLEGROUND_MUSIC")]
    public async Task A_jungle_level_plays_the_forest_music_and_the_other_levels_the_battle_music(string scene, string piece)
    {
        await Task.WhenAll(SoundLibrary.PrepareMusic());
        using var battle = new LevelBattle(scene: scene, takeCard: false);
        battle.Driver.Frames(2);

        var source = AudioManager.Instance!.musicSource!;
        Assert.Equal(piece, source.Clip?.Name);
        Assert.True(source.IsPlaying && source.Loop);
    }

    /// <summary>Notes, every frame, whether the loading panel shows and which piece the sound player is on.</summary>
    private sealed class Ear(List<(bool, string?)> heard) : Component
    {
        /// <summary>
        /// A missing panel counts as not loading, and a missing player, source or clip is logged as
        /// null.
        /// </summary>
        protected internal override void OnFrame() =>
            heard.Add((World!.Find("loading-panel") is { ActiveInHierarchy: true }, AudioManager.Instance?.musicSource?.Clip?.Name));
    }
}
