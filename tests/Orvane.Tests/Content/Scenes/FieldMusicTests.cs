/*
 * Checks that the field scene's music source receives the menu theme and loops it once the clip is
 * available.
 */
using Orvane.Content.Scenes;
using Orvane.Content.Sounds;
using Orvane.Engine.Scenes;
using Orvane.Engine.Sound;

namespace Orvane.Tests.Content.Scenes;

public sealed class FieldMusicTests
{
    [Fact]
    public void The_sample_field_loads_without_its_music_and_plays_the_theme_once_rendered()
    {
        using var world = new World(Catalog.Create(), seed: 1) { Strict = true };
        world.Screen.Resize(1366, 768);
        world.LoadSceneNow("Field");
        var source = world.Find("Music")!.GetComponent<SoundSource>()!;

        // Fetched after the scene has loaded; the next frame must put this same instance on the
        // source.
        var theme = SoundLibrary.Music("MENU_MUSIC");
        world.Frame(0.02);

        Assert.Same(theme, source.Clip);
        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
    }
}
