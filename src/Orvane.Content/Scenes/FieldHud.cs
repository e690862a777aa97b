/*
 * Sets up the field's looping music and the widgets over it in a single call to Build. The button
 * handlers act on the world directly: a time scale of 0 pauses, 1 is normal speed and 2 is fast.
 * Pause and Restart are shared by the top row and the pause card, which starts hidden and is shown
 * or hidden by Pause.
 */
using Orvane.Content.Screens.Kit;
using Orvane.Content.Sounds;
using Orvane.Engine.Scenes;
using Orvane.Engine.Sound;
using Orvane.Engine.Widgets;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Scenes;

/// <summary>
/// The interface over the sample field: counters, speed, pause and restart, and a pause card with the
/// music level, so that the field can be played with and listened to.
/// </summary>
internal static class FieldHud
{
    public static void Build(World world)
    {
        var music = world.Create("Music");
        var source = music.AddComponent(new SoundSource { Loop = true, Group = GameMixer.Main.Music, Volume = 0.8f });
        // The source has no clip of its own until Ready hands over the rendered one, so playback
        // is started there, after the clip is set.
        music.AddComponent(new RenderedMusic
        {
            Render = SoundLibrary.MusicAsync("MENU_MUSIC"),
            Ready = clip =>
            {
                source.Clip = clip;
                source.Play();
            },
        });
        SoundSystem.Of(world).Mixer = GameMixer.Main;

        // Declared ahead of Pause, which captures it, and filled in further down before the screen
        // is added, so no click can reach Pause while it is null.
        SceneObject? card = null;
        void Restart()
        {
            // Restart can be chosen from the pause card, where the scale is 0, so time is set
            // running before the load.
            world.Time.Scale = 1f;
            world.LoadScene("Field");
        }

        void Pause(bool paused)
        {
            world.Time.Scale = paused ? 0f : 1f;
            card!.SetActive(paused);
        }

        var top = Row("hud", Space.M,
                Counter(Icons.Heart, out _, "20", "life"),
                Counter(Icons.Coin, out _, "250", "coins"),
                Spacer(),
                RoundButton("speed", Icons.FastForward, () => world.Time.Scale = world.Time.Scale > 1f ? 1f : 2f, ButtonKind.Secondary),
                RoundButton("pause", Icons.Pause, () => Pause(true)),
                RoundButton("restart", Icons.Back, Restart))
            .Aligned(Align.Center).Edge(Align.Top, Theme.RoundButton + Space.S, Space.M);

        // The mixer holds decibels and the slider runs from 0 to 1, so the level is converted here
        // and back again on each change.
        GameMixer.Main.GetFloat("MusicVolume", out var musicDb);
        card = Panel("pause-card",
                TitleBar("KEY_PAUSED", () => Pause(false)),
                Column("pause-body", Space.M,
                    Toggle("music-on", "KEY_MUSIC", on: !source.Mute, onChange: on => source.Mute = !on),
                    Slider("music-level", 0, 1, Decibels.ToSlider(musicDb), value => GameMixer.Main.SetFloat("MusicVolume", Decibels.FromSlider(value))),
                    Row("pause-actions", Space.M,
                        Button("resume", "KEY_RESUME", () => Pause(false), ButtonKind.Primary, Icons.Play).Flexible(),
                        Button("restart-level", "KEY_RESTART", Restart, ButtonKind.Secondary, Icons.Back).Flexible())))
            .Size(520, 330).Anchor(Align.Center).Hidden();

        Localize(world, world.Add(Screen("field-hud", 0, top, card)));
    }
}
