/*
 * Runs the game twice on SDL's "disk" audio driver, which writes the mixed sound to a file in
 * place of a device, and has SoundCheck judge both files. Each capture stores a record with the
 * wanted volumes, plays from the menu into the battle, and notes how long the file is at each cued
 * action. Game time is held to the wall clock, so those lengths line up with what was happening on
 * screen. The exit code is 0 when the loud and the muted take both pass.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Orvane.Content.Levels;
using Orvane.Content.Scenes;
using Orvane.Content.Scenes.Battle;
using Orvane.Content.Screens.Battle;
using Orvane.Desktop;
using Orvane.Engine.Storage;
using Orvane.Game.Profile.Audio;
using Orvane.Game.Profile.Record;
using Orvane.Game.Profile.Storage;
using Orvane.Game.Units;
using static SDL.SDL3;
using GameAudio = Orvane.Game.Profile.Audio.AudioManager;

namespace Orvane.Playtest;

/// <summary>
/// Records what the real program sends to its sound device while a player goes from the menu into the
/// first level, builds and starts the waves: once at full volume, which must carry music and effects
/// without a clipped sample, and once with both volumes at 0 in the record, which must be silent.
/// </summary>
internal static class SoundCommand
{
    public static Command Create()
    {
        var dir = new Argument<string>("DIR") { Description = "Folder for the captured sound (raw 32-bit float stereo, 48 kHz)" };
        var seconds = new Option<float>("--seconds") { Description = "Seconds of battle to record", DefaultValueFactory = _ => 6f };
        var command = new Command("sound", "Capture the real program's sound in a battle and check it") { dir, seconds };
        command.SetAction(parsed => Run(parsed.GetValue(dir)!, parsed.GetValue(seconds)));
        return command;
    }

    private static int Run(string dir, float seconds)
    {
        Directory.CreateDirectory(dir);
        var loud = Capture(Path.Combine(dir, "battle.raw"), volume: 1f, seconds);
        var report = SoundCheck.Loud(loud.Samples, loud.BattleFrom, loud.Cues);
        Console.WriteLine(report.Text);
        // The muted take gets half the time, as it is only checked for silence. That check covers
        // the whole file, menu included, while the loud one starts at BattleFrom.
        var quiet = Capture(Path.Combine(dir, "battle-muted.raw"), volume: 0f, seconds / 2);
        var silence = SoundCheck.Silent(quiet.Samples);
        Console.WriteLine(silence.Text);
        return report.Passed && silence.Passed ? 0 : 1;
    }

    /// <summary>
    /// BattleFrom and Cues count single floats, left and right apart, so a position is halved to
    /// get a stereo frame.
    /// </summary>
    private sealed record Take(float[] Samples, int BattleFrom, List<int> Cues);

    /// <summary>One run of the program from a stored record with both volumes at <paramref name="volume"/>.</summary>
    private static Take Capture(string file, float volume, float seconds)
    {
        // Positions are read from the length of this file, so a leftover from an earlier run must
        // not be there.
        File.Delete(file);
        // Both hints must be set before the host opens its audio, since SDL reads them at that
        // moment.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file);
        var dataDir = Options.FreshDataDir("sound");
        var store = new KeyValueStore(dataDir);
        store.SetInt("Language", 2);
        store.SetString(Orvane.Game.Core.Balance.Statics.USER_DATA_KEY, RecordText.Write(new UserData { musicVolume = volume, sfxVolume = volume }));
        store.Save();

        var battleFrom = 0;
        var cues = new List<int>();
        using (var host = GameHost.Create(new GameOptions { DataDir = dataDir, Scene = MenuScene.Name, Width = 960, Height = 540, Sound = true, Strict = true }, visible: false))
        {
            var play = new Play(host);
            var clock = Stopwatch.StartNew();
            var played = 0.0;

            // The driver's frames keep to the wall clock, as the device takes its sound in real time.
            play.Driver.AfterFrame = () =>
            {
                host.Render();
                played += play.Driver.FrameSeconds;
                // With 2.00 s played after 1.98 s of real time the thread sleeps 20 ms. When the
                // game is behind, it does not sleep and catches up.
                var ahead = played - clock.Elapsed.TotalSeconds;
                if (ahead > 0.001)
                {
                    Thread.Sleep(TimeSpan.FromSeconds(ahead));
                }
            };
            // The position in floats: 384000 bytes are 96000 floats, which is one second of stereo
            // at 48 kHz.
            int Now() => (int)(new FileInfo(file).Length / sizeof(float));

            // The start screen shows on the run's first visit to the menu only.
            play.Driver.Until(() => host.World.Find("loading-panel") is not { ActiveInHierarchy: true } && (play.Driver.CanPress("start-tap") || play.Driver.CanPress("story-open")), 8f, "the menu");
            if (play.Driver.CanPress("start-tap"))
            {
                play.Driver.Press("start-tap");
            }

            play.Driver.Press("story-open").Press("story-level-1");
            // Goes through as many tutorial pages as there are, none included.
            while (play.Driver.CanPress("tutorial-next"))
            {
                play.Driver.Press("tutorial-next");
            }

            play.Driver.Until(() => host.World.ActiveScene?.Name == Level1.Scene, 8f, "the battle");
            play.Driver.Until(() => GameAudio.Instance is { musicSource.IsPlaying: true } audio && audio.musicData.Any(static m => m.type == MUSIC_TYPE.BATTLEGROUND_MUSIC), 10f, "the battle music");
            play.Driver.Cells = new BoardCells(host.World);
            // Taken only after the battle music is playing, so the judged part does not open with
            // the change of scene.
            battleFrom = Now();
            // Gives the first cue a second of plain music before it, which SoundCheck uses as the
            // level the effect must rise above.
            play.Driver.Seconds(1f);
            foreach (var (row, col) in new[] { (3, 5), (4, 3) })
            {
                // Noted before the drag, because the check looks for the effect in the 600 ms
                // after the cue.
                cues.Add(Now());
                play.Driver.DragToCell(BattleHud.BuildButton(TOWER_TYPE.BASIC_TOWER), row, col).Seconds(1f);
            }

            cues.Add(Now());
            // For 6 seconds asked, this waits 4 s after the 3 s already spent above. The minimum
            // of 1 s leaves the last cue its full 600 ms.
            play.Driver.Press("start-wave").Seconds(Math.Max(1f, seconds - 2f));
        }

        // Read only after the host is disposed, when nothing more is written to the file.
        var bytes = File.ReadAllBytes(file);
        var samples = new float[bytes.Length / sizeof(float)];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * sizeof(float));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{file}: {samples.Length / 2 / 48000f:0.0} s, battle from {battleFrom / 2 / 48000f:0.0} s"));
        TryDelete(dataDir);
        return new Take(samples, battleFrom, cues);
    }

    private static void TryDelete(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
