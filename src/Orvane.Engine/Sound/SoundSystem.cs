using Orvane.Engine.Scenes;

namespace Orvane.Engine.Sound;

/// <summary>
/// The software mixer of one world: every playing voice, summed into stereo at 48 kHz by
/// <see cref="Mix"/>, which an output device's thread calls. Each frame it takes the sources' levels,
/// pitches and positions relative to the listener. Without a device the frames themselves move the voices
/// along in real time, so sounds still end and sources become free.
/// </summary>
public sealed class SoundSystem : IDisposable
{
    public const int SampleRate = SoundClip.SampleRate;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private readonly Limiter limiter = new();
    private readonly World world;
    private double frameCarry;
    private float masterVolume = 1f;

    private SoundSystem(World world)
    {
        this.world = world;
        world.AddStage(FrameStage.EndOfFrame, EndOfFrame);
    }

    public static SoundSystem Of(World world) => world.Service(static w => new SoundSystem(w));

    /// <summary>Set while a device pulls <see cref="Mix"/>; otherwise each frame advances the voices by its real time.</summary>
    public bool DevicePulls { get; set; }

    /// <summary>The listener's volume, 0..1, over everything.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>The mixer whose master takes sources that name no group.</summary>
    public Mixer? Mixer { get; set; }

    public int PlayingVoices
    {
        get
        {
            lock (gate)
            {
                return voices.Count(v => !v.Finished);
            }
        }
    }

    /// <summary>
    /// Writes <paramref name="frames"/> frames of interleaved stereo (left, right) into the buffer, replacing
    /// what was there. Safe to call from any thread; the same calls give the same samples.
    /// </summary>
    public void Mix(Span<float> interleavedStereo, int frames)
    {
        var output = interleavedStereo[..(frames * 2)];
        output.Clear();
        lock (gate)
        {
            foreach (var v in voices)
            {
                if (!v.Finished)
                {
                    v.Render(output, frames, write: true);
                }
            }

            voices.RemoveAll(static v => v.Finished);
        }

        var master = masterVolume;
        if (master != 1f)
        {
            foreach (ref var s in output)
            {
                s *= master;
            }
        }

        limiter.Process(output, frames);
    }

    internal Voice Start(SoundSource owner, SoundClip clip, bool loop, float volume, float pitch)
    {
        var voice = new Voice(owner, clip, loop);
        lock (gate)
        {
            Aim(owner, voice, volume, pitch);
            voices.Add(voice);
        }

        return voice;
    }

    internal void Stop(Voice voice)
    {
        lock (gate)
        {
            voice.Stop();
        }
    }

    internal void SetPaused(Voice voice, bool paused)
    {
        lock (gate)
        {
            voice.Paused = paused;
        }
    }

    internal void Seek(Voice voice, double frame)
    {
        lock (gate)
        {
            voice.Position = Math.Clamp(frame, 0, Math.Max(0, voice.Clip.Frames - 1));
        }
    }

    private void EndOfFrame()
    {
        var sources = world.Live<SoundSource>();
        lock (gate)
        {
            foreach (var source in sources)
            {
                if (source.MainVoice is { } v)
                {
                    Aim(source, v, source.Volume, source.Pitch);
                }
            }
        }

        if (!DevicePulls)
        {
            // Whole frames of real time, the fraction carried, so a silent run keeps the same timing.
            frameCarry += world.Time.UnscaledDelta * SampleRate;
            var frames = (int)frameCarry;
            frameCarry -= frames;
            lock (gate)
            {
                foreach (var v in voices)
                {
                    v.Render(default, frames, write: false);
                }

                voices.RemoveAll(static v => v.Finished);
            }
        }
    }

    /// <summary>Sets a voice's targets from its source: level, group levels, distance and side.</summary>
    private void Aim(SoundSource source, Voice voice, float volume, float pitch)
    {
        if (voice.Stopping)
        {
            return;
        }

        var group = source.Group ?? Mixer?.Master;
        var gain = source.Mute ? 0f : volume * (group?.Gain ?? 1f);
        var (attenuation, pan) = Spatial(source);
        gain *= attenuation;
        voice.TargetLeft = gain * MathF.Min(1f, 1f - pan);
        voice.TargetRight = gain * MathF.Min(1f, 1f + pan);
        voice.Rate = Math.Clamp(pitch, 0.05f, 4f);
    }

    private (float Attenuation, float Pan) Spatial(SoundSource source)
    {
        var blend = Math.Clamp(source.SpatialBlend, 0f, 1f);
        var listeners = world.Live<SoundListener>();
        if (blend <= 0f || listeners.Count == 0 || !source.SceneObject.Exists())
        {
            return (1f, 0f);
        }

        var listener = listeners[0].Transform;
        var local = listener.InverseTransformDirection(source.Transform.Position - listener.Position);
        var distance = local.Length();
        var falloff = source.Falloff(distance);
        var side = distance > 1e-4f ? Math.Clamp(local.X / distance, -1f, 1f) : 0f;

        // Never wholly in one ear: a sound on the far left still reaches the right a little.
        return (1f + (falloff - 1f) * blend, side * 0.8f * blend);
    }

    public void Dispose()
    {
        lock (gate)
        {
            voices.Clear();
        }
    }
}
