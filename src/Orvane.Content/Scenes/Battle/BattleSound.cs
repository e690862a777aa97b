using System.Numerics;
using Orvane.Content.Sounds;
using Orvane.Engine.Scenes;
using Orvane.Engine.Sound;
using Orvane.Engine.Storage;
using Orvane.Game.Core;
using Orvane.Game.Profile.Audio;
using GameAudio = Orvane.Game.Profile.Audio.AudioManager;

namespace Orvane.Content.Scenes.Battle;

/// <summary>
/// The battle's sound: the battle's own pool for its moments and for sounds in the world, the game's
/// sound manager with its cues (a copy that yields to the one the menus brought along), and the level's
/// music, which starts once its render on the thread pool is done.
/// </summary>
internal static class BattleSound
{
    public static void Build(World world, MUSIC_TYPE music = MUSIC_TYPE.BATTLEGROUND_MUSIC)
    {
        var mixer = GameMixer.Main;
        SoundSystem.Of(world).Mixer = mixer;
        Kelvask.AudioManager.makeVoice = o => new Voice(o.AddComponent(new SoundSource { Group = mixer.Sfx }));
        Kelvask.AudioManager.readVolume = static (key, fallback) => KeyValueStore.Shared.GetFloat(key, fallback);
        Kelvask.AudioManager.writeVolume = static (key, value) => KeyValueStore.Shared.SetFloat(key, value);
        Kelvask.AudioManager.setListenerVolume = static v =>
        {
            if (Kelvask.AudioManager.instance?.World is { } w)
            {
                SoundSystem.Of(w).MasterVolume = v;
            }
        };
        var pool = world.Create("AudioManager").AddComponent<Kelvask.AudioManager>();
        pool.playerWon = Clip("playerWon");
        pool.playerLost = Clip("playerLost");
        pool.lostLife = Clip("lostLife");
        pool.newWave = Clip("newWave");
        pool.waveCleared = Clip("waveCleared");
        pool.buildStart = Clip("buildStart");
        pool.buildComplete = Clip("buildComplete");
        pool.upgradeStart = Clip("upgradeStart");
        pool.upgradeComplete = Clip("upgradeComplete");
        pool.towerSold = Clip("towerSold");
        pool.perkPurchased = Clip("perkPurchased");
        pool.invalidAction = Clip("invalidAction");

        var o = world.Create("GameAudio");
        var audio = o.AddComponent<GameAudio>();
        audio.dontDestroyOnLoad = false;
        audio.auMixer = mixer;
        audio.musicSource = o.AddComponent(new SoundSource { Group = mixer.Music, Loop = true });
        var template = world.Create("Sfx");
        template.Transform.SetParent(o.Transform);
        audio.sfxSource = template.AddComponent(new SoundSource { Group = mixer.Sfx });
        audio.sfxData = GameSoundRows.Effects();

        // On an object of its own: the copy of the sound player goes when the menus brought one along.
        world.Create("Battle Music").AddComponent(new StreamedMusic { Type = music, Volume = 0.7f });
    }

    private static SoundClip Clip(string name) => SoundLibrary.Effect(name);

    /// <summary>The battle pool's voice over one of the engine's sources.</summary>
    private sealed class Voice(SoundSource source) : IBattleVoice
    {
        public bool IsPlaying => source.IsPlaying;

        public float Volume { get => source.Volume; set => source.Volume = value; }

        public Vector3 Position { get => source.Transform.Position; set => source.Transform.Position = value; }

        public void Play(object clip)
        {
            source.Stop();
            source.Clip = clip as SoundClip;
            source.Play();
        }
    }
}
