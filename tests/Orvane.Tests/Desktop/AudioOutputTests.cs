/*
 * Runs AudioOutput against SDL drivers that are chosen by hint, once with one that writes to a
 * file and once with a name that does not exist. PlayingWorld supplies a world with a constant
 * tone, so the expected samples are known exactly. The hint must be set before AudioOutput starts,
 * and it stays in force for the whole process.
 */
using Orvane.Desktop.Audio;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Engine.Sound;
using static SDL.SDL3;

namespace Orvane.Tests.Desktop;

/// <summary>Through the real device layer, with the drivers that need no sound card.</summary>
public class AudioOutputTests
{
    /// <summary>
    /// Each sample has the same value, and the clip holds seconds times SampleRate of them. It
    /// loops and starts by itself unless the test changes that.
    /// </summary>
    private static (World World, SoundSource Source) PlayingWorld(float level, float seconds)
    {
        var world = new World { Strict = true };
        var o = new SceneObject("music").With<SoundSource>(s =>
        {
            s.Clip = new SoundClip("steady", Enumerable.Repeat(level, (int)(seconds * SoundClip.SampleRate)).ToArray());
            s.Loop = true;
            s.PlayOnStart = true;
        });
        world.Add(o);
        return (world, o.GetComponent<SoundSource>()!);
    }

    [Fact]
    public void The_disk_driver_receives_the_mixed_sound()
    {
        var file = Path.Combine(Path.GetTempPath(), $"orvane-audio-{Environment.ProcessId}.raw");
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file);
        var (world, _) = PlayingWorld(0.25f, 1f);
        try
        {
            using (var output = new AudioOutput())
            {
                output.Start(world);
                Assert.True(output.IsOpen);
                Assert.Equal("disk", output.Driver);
                Assert.True(SoundSystem.Of(world).DevicePulls);
                // No frames run here: the device fetches the sound itself while the test sleeps.
                Thread.Sleep(400);
            }

            Assert.False(SoundSystem.Of(world).DevicePulls);
            // Read only after the output is disposed, when the device no longer writes to the
            // file.
            var bytes = File.ReadAllBytes(file);
            var samples = new float[bytes.Length / 4];
            Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * 4);
            Assert.True(samples.Length > 4800, $"{samples.Length} samples");
            Assert.Contains(samples, s => MathF.Abs(s - 0.25f) < 1e-4f);
            // Silence and anything up to the tone's level may occur, but nothing louder, as a
            // source mixed in twice would be at 0.5.
            Assert.All(samples, s => Assert.InRange(s, -0.001f, 0.2501f));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Without_a_device_the_game_runs_silent_after_one_log_line()
    {
        var lines = new List<string>();
        // Other tests log at the same time; only the sound's lines count here.
        void Listen(Serilog.Events.LogEventLevel level, string text)
        {
            if (text.Contains("Sound", StringComparison.OrdinalIgnoreCase))
            {
                lines.Add($"{level} {text}");
            }
        }

        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "no-such-driver");
        var (world, source) = PlayingWorld(0.25f, 0.1f);
        source.Loop = false;
        source.Play();
        Log.Written += Listen;
        try
        {
            using var output = new AudioOutput();
            output.Start(world);
            // A second start must neither throw nor log again; the single line below covers both
            // calls.
            output.Start(world);
            // Twelve frames of 0.016 make 0.192 seconds, longer than the 0.1 second clip, so a
            // source that no longer loops must end without a device.
            for (var i = 0; i < 12; i++)
            {
                world.Frame(0.016);
            }

            Assert.False(output.IsOpen);
            Assert.Single(lines);
            Assert.StartsWith("Information Sound is off", lines[0]);
            Assert.False(source.IsPlaying);
        }
        finally
        {
            // The log event and the hint are shared by the process, so both are put in order even
            // when a check fails.
            Log.Written -= Listen;
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        }
    }
}
