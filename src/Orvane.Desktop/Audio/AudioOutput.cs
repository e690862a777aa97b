using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Engine.Sound;
using SDL;
using static SDL.SDL3;

namespace Orvane.Desktop.Audio;

/// <summary>
/// Sends a world's sound to the default playback device: a stereo float stream at 48 kHz whose device
/// thread asks for samples, which the world's <see cref="SoundSystem"/> mixes on the spot. Without a
/// device the game stays silent, says so once in the log, and its sounds still run their course.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    private readonly object gate = new();
    private GCHandle self;
    private SDL_AudioStream* stream;
    private SoundSystem? sound;
    private float[] buffer = new float[4096];
    private bool subsystem;
    private bool tried;

    /// <summary>Whether a device is open and pulling sound.</summary>
    public bool IsOpen => stream is not null;

    /// <summary>The device driver in use ("pulseaudio", "alsa", "dummy", "disk"...), or none.</summary>
    public string? Driver { get; private set; }

    /// <summary>Plays <paramref name="world"/>'s sound, opening the device the first time; a later call moves to another world.</summary>
    public void Start(World world)
    {
        var next = SoundSystem.Of(world);
        lock (gate)
        {
            if (sound is not null && sound != next)
            {
                sound.DevicePulls = false;
            }

            sound = next;
            sound.DevicePulls = IsOpen;
        }

        if (!tried)
        {
            tried = true;
            Open();
            lock (gate)
            {
                sound.DevicePulls = IsOpen;
            }
        }
    }

    private void Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Info($"Sound is off: no audio system ({SDL_GetError()}).");
            return;
        }

        subsystem = true;

        var wanted = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = SoundClip.SampleRate };
        self = GCHandle.Alloc(this);
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Pull, GCHandle.ToIntPtr(self));
        if (stream is null)
        {
            Log.Info($"Sound is off: no playback device ({SDL_GetError()}).");
            self.Free();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            subsystem = false;
            return;
        }

        Driver = SDL_GetCurrentAudioDriver();
        SDL_ResumeAudioStreamDevice(stream);
        Log.Info($"Sound on through '{Driver}' at {SoundClip.SampleRate} Hz.");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(IntPtr user, SDL_AudioStream* stream, int additional, int total)
    {
        _ = total;
        try
        {
            if (GCHandle.FromIntPtr(user).Target is AudioOutput output)
            {
                output.Feed(stream, additional);
            }
        }
        catch (Exception e)
        {
            // Nothing may escape into the device thread; the next request tries again.
            Log.Error(e, "Sound mixing failed");
        }
    }

    private void Feed(SDL_AudioStream* into, int bytes)
    {
        var frames = bytes / (2 * sizeof(float));
        if (frames <= 0)
        {
            return;
        }

        lock (gate)
        {
            if (buffer.Length < frames * 2)
            {
                buffer = new float[frames * 2];
            }

            if (sound is null)
            {
                Array.Clear(buffer, 0, frames * 2);
            }
            else
            {
                sound.Mix(buffer, frames);
            }

            fixed (float* data = buffer)
            {
                SDL_PutAudioStreamData(into, (IntPtr)data, frames * 2 * sizeof(float));
            }
        }
    }

    public void Dispose()
    {
        if (stream is not null)
        {
            // Destroying the stream waits for the device thread to leave the callback.
            SDL_DestroyAudioStream(stream);
            stream = null;
            self.Free();
        }

        if (subsystem)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }

        subsystem = false;
        lock (gate)
        {
            if (sound is not null)
            {
                sound.DevicePulls = false;
            }

            sound = null;
        }
    }
}
