using System.Collections;
using Orvane.Engine.Scenes;
using Orvane.Engine.Sound;
using Orvane.Engine.Timing;
using Orvane.Game.Core;
using Orvane.Game.Profile.Storage;

namespace Orvane.Game.Profile.Audio;

/// <summary>
/// The game's own sound player for the whole run. Music plays on one source; effects take a free source
/// from a pool that grows when all are busy, and one row never repeats faster than its spacing. The mixer's
/// two volumes follow the player's record from the moment it is loaded.
/// </summary>
public sealed class AudioManager : SingletonBase<AudioManager>
{
    public const string MusicVolumeParameter = "MusicVolume";
    public const string SfxVolumeParameter = "SfxVolume";

    public Mixer? auMixer;
    public SoundSource? musicSource;

    /// <summary>The template of the effect sources; copies are made beside it.</summary>
    public SoundSource? sfxSource;
    public MusicData[] musicData = [];
    public SfxData[] sfxData = [];
    public List<SoundSource> sfxList = [];

    protected override void OnStart()
    {
        Instance?.TriggerMusic(MUSIC_TYPE.LOADING_SCREEN);
        StartRoutine(LoadWhenRecordReady());
    }

    public void TriggerMusic(MUSIC_TYPE musicType)
    {
        if (musicSource is null)
        {
            return;
        }

        foreach (var row in musicData)
        {
            if (row.type == musicType)
            {
                musicSource.Stop();
                musicSource.Clip = row.clip;
                musicSource.Volume = row.volume;
                musicSource.Loop = row.loop;
                musicSource.Play();
            }
        }
    }

    public void TriggerMusic(int index) => TriggerMusic((MUSIC_TYPE)index);

    /// <summary>Plays every row of the type at once. A row played too recently stops this request, with the rows after it.</summary>
    public void TriggerSfx(SFX_TYPE type)
    {
        var now = (float)World!.Time.RealTime;
        foreach (var row in sfxData)
        {
            if (row.type != type)
            {
                continue;
            }

            if (row.spacingTimer > 0f)
            {
                if (now - row.lastTime < row.spacingTimer)
                {
                    return;
                }

                row.lastTime = now;
            }

            if (GetFreeSource() is not { } source)
            {
                return;
            }

            source.Stop();
            source.Clip = row.clip;
            source.Volume = row.volume;
            source.Loop = row.loop;
            source.Play();
        }
    }

    public void TriggerSfx(int index) => TriggerSfx((SFX_TYPE)index);

    /// <summary>Sets the mixer's music and effect volumes, in decibels, from the player's record.</summary>
    public void Load()
    {
        if (auMixer is null || SaveManager.Instance is not { } save)
        {
            return;
        }

        auMixer.SetFloat(MusicVolumeParameter, Utils.GetDBValue(save.userData.musicVolume));
        auMixer.SetFloat(SfxVolumeParameter, Utils.GetDBValue(save.userData.sfxVolume));
    }

    /// <summary>The first idle effect source, or a new copy of the template when all are busy; the pool never shrinks.</summary>
    public SoundSource? GetFreeSource()
    {
        foreach (var s in sfxList)
        {
            if (s.Exists() && !s.IsPlaying)
            {
                return s;
            }
        }

        if (sfxSource is null)
        {
            return null;
        }

        var copy = World!.Instantiate(sfxSource.SceneObject, sfxSource.Transform.Parent).GetComponent<SoundSource>()!;
        sfxList.Add(copy);
        return copy;
    }

    // The saved volumes hold from the first sound on, not only once the settings screen has been opened.
    private IEnumerator LoadWhenRecordReady()
    {
        yield return Wait.Until(() => SaveManager.Instance is { isDataLoaded: true });
        Load();
    }
}
