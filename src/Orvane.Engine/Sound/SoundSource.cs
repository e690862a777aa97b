using Orvane.Engine.Scenes;

namespace Orvane.Engine.Sound;

public enum SoundRolloff
{
    /// <summary>Full level up to the near distance, then falling as near / distance; silent past the far distance.</summary>
    Inverse,

    /// <summary>From full level at the near distance straight down to silence at the far distance.</summary>
    Linear,
}

/// <summary>
/// Plays clips on its object: one main clip (<see cref="Play"/>) and any number of overlapping
/// one-shots. Plain (2D) by default; with <see cref="SpatialBlend"/> 1 its level falls with the distance to
/// the listener and it is panned to the listener's side.
/// </summary>
public sealed class SoundSource : Component
{
    // A copy of a live source shares these; it sees they are not its own and starts with none.
    [Shared]
    private Voice? main;

    [Shared]
    private List<Voice>? shots;

    private float volume = 1f;

    public SoundClip? Clip { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Playback rate: 2 plays an octave up and twice as fast.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }
    public bool Mute { get; set; }

    /// <summary>Plays <see cref="Clip"/> whenever the source becomes active.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>0 plays the same everywhere; 1 is fully placed in the world.</summary>
    public float SpatialBlend { get; set; }

    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 500f;
    public SoundRolloff Rolloff { get; set; } = SoundRolloff.Inverse;

    /// <summary>The mixer group it plays into; none means the sound system's master.</summary>
    public MixerGroup? Group { get; set; }

    /// <summary>The main clip or a one-shot is sounding (a paused source is not).</summary>
    public bool IsPlaying => (Own(main) is { } v && !v.Finished && !v.Paused) || OwnShots().Any(s => !s.Finished);

    public bool IsPaused => Own(main) is { Finished: false, Paused: true };

    /// <summary>Seconds into the main clip.</summary>
    public float Time
    {
        get => Own(main) is { Finished: false } v ? (float)(v.Position / SoundClip.SampleRate) : 0f;
        set
        {
            if (Own(main) is { } v && System is { } sound)
            {
                sound.Seek(v, value * (double)SoundClip.SampleRate);
            }
        }
    }

    private SoundSystem? System => World is { } w ? SoundSystem.Of(w) : null;

    public void Play()
    {
        if (Clip is null || System is not { } sound || !IsActiveAndEnabled)
        {
            return;
        }

        StopMain(sound);
        main = sound.Start(this, Clip, Loop, Volume, Pitch);
    }

    /// <summary>Plays a clip over whatever else this source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(SoundClip? clip, float volumeScale = 1f)
    {
        if (clip is null || System is not { } sound || !IsActiveAndEnabled)
        {
            return;
        }

        if (shots is null || !ReferenceEquals(OwnerOf(shots), this))
        {
            shots = [];
        }

        shots.RemoveAll(s => s.Finished);
        shots.Add(sound.Start(this, clip, false, Volume * Math.Max(0f, volumeScale), Pitch));
    }

    public void Stop()
    {
        if (System is not { } sound)
        {
            return;
        }

        StopMain(sound);
        foreach (var s in OwnShots())
        {
            sound.Stop(s);
        }

        shots?.Clear();
    }

    public void Pause()
    {
        if (Own(main) is { } v)
        {
            System?.SetPaused(v, true);
        }
    }

    public void UnPause()
    {
        if (Own(main) is { } v)
        {
            System?.SetPaused(v, false);
        }
    }

    internal float Falloff(float distance)
    {
        var near = MathF.Max(0.01f, MinDistance);
        var far = MathF.Max(near + 0.01f, MaxDistance);
        if (distance <= near)
        {
            return 1f;
        }

        if (distance >= far)
        {
            return Rolloff == SoundRolloff.Linear ? 0f : near / far;
        }

        return Rolloff == SoundRolloff.Linear ? 1f - (distance - near) / (far - near) : near / distance;
    }

    /// <summary>The main clip's voice while it sounds: the one whose level follows the source each frame.</summary>
    internal Voice? MainVoice => Own(main) is { Finished: false } v ? v : null;

    protected internal override void OnEnable()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    private void StopMain(SoundSystem sound)
    {
        if (Own(main) is { } v)
        {
            sound.Stop(v);
        }

        main = null;
    }

    private Voice? Own(Voice? v) => v is not null && ReferenceEquals(v.Owner, this) ? v : null;

    private IEnumerable<Voice> OwnShots() => shots is not null && ReferenceEquals(OwnerOf(shots), this) ? shots : [];

    private static object? OwnerOf(List<Voice> list) => list.Count > 0 ? list[0].Owner : null;
}
