using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Game.Core;

/// <summary>One sound source of the battle's pool; the scene wires the engine's sources in.</summary>
public interface IBattleVoice
{
    bool IsPlaying { get; }

    float Volume { get; set; }

    Vector3 Position { get; set; }

    /// <summary>Cuts off what plays and plays the clip once.</summary>
    void Play(object clip);
}

public static partial class Kelvask
{
    /// <summary>
    /// The battle's small sound player: 15 sources for sounds in the world and 8 for the interface, each
    /// sound taking the first free source, or cutting off the first one when all are busy.
    /// </summary>
    public sealed class AudioManager : Component
    {
        public const string vol_SaveString_SFX = "Kelvask_Volume_SFX";
        public const string vol_SaveString_UI = "Kelvask_Volume_UI";

        public static AudioManager? instance;

        /// <summary>Makes a source on the given child object; the scene sets it. Without it the pool stays silent.</summary>
        public static Func<SceneObject, IBattleVoice>? makeVoice;

        /// <summary>The listener's master volume; the scene sets it.</summary>
        public static Action<float>? setListenerVolume;

        /// <summary>Reads and writes the two volumes; the key-value store is wired here. Absent values read as 1.</summary>
        public static Func<string, float, float> readVolume = static (_, fallback) => fallback;
        public static Action<string, float> writeVolume = static (_, _) => { };

        public List<IBattleVoice> audioSourceList = [];
        public List<IBattleVoice> audioSourceList_UI = [];
        public Transform? cameraT;
        public object? playerWon, playerLost, lostLife, newWave, waveCleared, buildStart, buildComplete;
        public object? upgradeStart, upgradeComplete, towerSold, perkPurchased, invalidAction;

        private static AudioManager? Live => instance.Exists() ? instance : null;

        protected override void OnCreate()
        {
            if (Live is not null)
            {
                return;
            }

            instance = this;
            setListenerVolume?.Invoke(GetVolumeSFX());
            if (makeVoice is { } make)
            {
                for (var i = 1; i <= 15; i++)
                {
                    audioSourceList.Add(Voice(make, "AudioSource" + i, 1f));
                }

                for (var i = 1; i <= 8; i++)
                {
                    audioSourceList_UI.Add(Voice(make, "AudioSource_UI_" + i, GetVolumeUI()));
                }
            }

            cameraT = World!.FindWithTag("MainCamera")?.Transform;
        }

        private IBattleVoice Voice(Func<SceneObject, IBattleVoice> make, string name, float volume)
        {
            var o = World!.Create(name);
            o.Transform.SetParent(Transform);
            var voice = make(o);
            voice.Volume = volume;
            return voice;
        }

        private static IBattleVoice? Pick(List<IBattleVoice> list)
        {
            foreach (var v in list)
            {
                if (!v.IsPlaying)
                {
                    return v;
                }
            }

            return list.Count > 0 ? list[0] : null;
        }

        public static void PlaySound(object? clip, Vector3 pos)
        {
            if (clip is null || Live is not { } m || Pick(m.audioSourceList) is not { } voice)
            {
                return;
            }

            voice.Position = pos;
            voice.Play(clip);
        }

        public static void PlayUISound(object? clip)
        {
            if (clip is null || Live is not { } m || Pick(m.audioSourceList_UI) is not { } voice)
            {
                return;
            }

            voice.Position = m.cameraT.Exists() ? m.cameraT!.Position : Vector3.Zero;
            voice.Play(clip);
        }

        public static float GetVolumeSFX() => readVolume(vol_SaveString_SFX, 1f);

        public static float GetVolumeUI() => readVolume(vol_SaveString_UI, 1f);

        public static void SetVolumeSFX(float value)
        {
            writeVolume(vol_SaveString_SFX, value);
            setListenerVolume?.Invoke(value);
        }

        public static void SetVolumeUI(float value)
        {
            writeVolume(vol_SaveString_UI, value);
            foreach (var v in Live?.audioSourceList_UI ?? [])
            {
                v.Volume = value;
            }
        }

        public static void OnPlayerWon() => PlayUISound(Live?.playerWon);

        public static void OnPlayerLost() => PlayUISound(Live?.playerLost);

        public static void OnLostLife() => PlayUISound(Live?.lostLife);

        public static void OnInvalidAction() => PlayUISound(Live?.invalidAction);

        public static void OnNewWave() => PlayUISound(Live?.newWave);

        public static void OnWaveCleared() => PlayUISound(Live?.waveCleared);

        public static void OnPerkPurchased() => PlayUISound(Live?.perkPurchased);

        public static void OnBuildStart() => PlayUISound(Live?.buildStart);

        public static void OnBuildComplete() => PlayUISound(Live?.buildComplete);

        public static void OnUpgradeStart() => PlayUISound(Live?.upgradeStart);

        public static void OnUpgradeComplete() => PlayUISound(Live?.upgradeComplete);

        public static void OnTowerSold() => PlayUISound(Live?.towerSold);
    }
}
