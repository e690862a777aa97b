using Orvane.Engine.Sound;
using Orvane.Engine.Sound.Synthesis;
using static Orvane.Content.Sounds.Tones;

namespace Orvane.Content.Sounds;

/// <summary>Recipes for towers firing and shots in flight, one voice per tower kind.</summary>
public static class ShotSounds
{
    /// <summary>A toy cannon: a falling thump under a puff of noise that darkens as it goes.</summary>
    public static SoundClip Cannon()
    {
        var body = new Oscillator(Waveform.Triangle);
        var noise = new Oscillator(Waveform.Noise, seed: 5);
        var puff = new StateVariableFilter(4000f, 0.7f);
        var bodyEnv = Adsr.Pluck(0.16f, 0.001f);
        var puffEnv = Adsr.Pluck(0.22f, 0.002f);
        var samples = Synth.Render(0.24f, t =>
        {
            body.Frequency = Sweep.Settle(520f, 110f, t, 0.035f);
            puff.Set(Sweep.Exponential(5000f, 500f, t, 0.2f), 0.8f);
            puff.Process(noise.Next());
            return body.Next() * bodyEnv.At(t, 0f) * 0.8f + puff.Low * puffEnv.At(t, 0f) * 0.7f;
        });
        return Synth.Effect("cannon-shot", samples);
    }

    /// <summary>A rocket leaves: a pop of ignition and a fizzing whoosh that climbs away.</summary>
    public static SoundClip Rocket() => new Mix(0.65f)
        .Add(0f, Drop(Waveform.Sine, 300f, 120f, 0.08f, 0.02f), 0.7f)
        .Add(0f, Swell(0.6f, 0.12f, 700f, 3500f, q: 1.4f, seed: 41), 1f)
        .Add(0.02f, Noise(0.45f, 5000f, 3000f, Band.High, q: 0.7f, attack: 0.03f, seed: 42), 0.12f)
        .Finish("rocket-shot");

    /// <summary>An ice bolt: a cold high chime with a glassy shimmer a twelfth above.</summary>
    public static SoundClip Ice() => new Mix(0.6f)
        .Add(0f, Bell(F("E6"), 0.5f, ratio: 3.01f, brightness: 0.9f), 0.8f)
        .Add(0.03f, Bell(F("B6"), 0.35f, ratio: 2.5f, brightness: 0.8f), 0.35f)
        .Add(0f, Swell(0.3f, 0.05f, 6000f, 9000f, q: 2f, seed: 43), 0.25f)
        .Finish("ice-shot");

    /// <summary>An electric tower fires: a buzzing saw that wobbles down in pitch, with sparks.</summary>
    public static SoundClip Electric()
    {
        var saw = new Oscillator(Waveform.Saw);
        var wobble = new Oscillator(Waveform.Sine, 38f);
        var filter = new StateVariableFilter(2500f, 1.2f);
        var env = Adsr.Pluck(0.3f, 0.002f);
        var zap = Synth.Render(0.31f, t =>
        {
            saw.Frequency = Sweep.Settle(900f, 180f, t, 0.07f) * (1f + wobble.Next() * 0.08f);
            filter.Set(Sweep.Exponential(4000f, 900f, t, 0.3f), 1.2f);
            filter.Process(saw.Next());
            return filter.Low * env.At(t, 0f);
        });
        return new Mix(0.36f)
            .Add(0f, zap, 0.8f)
            .Add(0f, Crackle(0.25f, 0.02f, seed: 44), 0.6f)
            .Finish("electric-shot");
    }

    /// <summary>A ballista looses: a low string twang and the swish of the bolt.</summary>
    public static SoundClip Ballista() => new Mix(0.55f)
        .Add(0f, PluckString(F("A2"), 0.45f, 0.25f), 1f)
        .Add(0f, PluckString(F("A3"), 0.3f, 0.2f, seed: 9), 0.4f)
        .Add(0f, Knock(F("D4"), 0.05f, 0.5f, seed: 45), 0.5f)
        .Add(0.03f, Swell(0.22f, 0.06f, 2500f, 900f, q: 1.2f, seed: 46), 0.6f)
        .Finish("ballista-shot");

    /// <summary>A trap springs: a sharp metal snap, a short ring and a little spring boing.</summary>
    public static SoundClip Trap() => new Mix(0.45f)
        .Add(0f, Noise(0.03f, 4000f, 2000f, Band.Band, q: 1.5f, attack: 0.0005f, seed: 47), 1f)
        .Add(0f, Bell(F("F6"), 0.18f, ratio: 1.41f, brightness: 2f), 0.4f)
        .Add(0.01f, SpringBoing(F("A3"), 0.35f), 0.6f)
        .Finish("trap-snap");

    /// <summary>A thrown rock on its way (one of three): a short soft swish of air, a different colour each.</summary>
    public static SoundClip RockDrop(int which) => new Mix(0.14f)
        .Add(0f, Swell(0.13f, 0.05f, 700f + 250f * which, 400f + 120f * which, q: 1.1f, seed: (uint)(50 + which), soften: 2000f), 1f)
        .Add(0.01f, Drop(Waveform.Sine, 500f + 60f * which, 380f + 40f * which, 0.07f, 0.03f), 0.15f)
        .Finish($"ROCK_DROP_{which}");

    /// <summary>A bouncing electric shot in flight: a short fizzing buzz and a spark or two.</summary>
    public static SoundClip ElectricBolt()
    {
        var pulse = new Oscillator(Waveform.Pulse, 220f) { PulseWidth = 0.3f };
        var wobble = new Oscillator(Waveform.Noise, seed: 48);
        var smooth = new OnePole(60f);
        var filter = new StateVariableFilter(1800f, 1.5f);
        var env = new Adsr(0.01f, 0.11f, 0f, 0f);
        var buzz = Synth.Render(0.125f, t =>
        {
            pulse.Frequency = 220f * (1f + smooth.Low(wobble.Next()) * 2f);
            filter.Process(pulse.Next());
            return filter.Band * env.At(t, 0f);
        });
        return new Mix(0.14f)
            .Add(0f, buzz, 0.8f)
            .Add(0f, Crackle(0.12f, 0.03f, seed: 49), 0.5f)
            .Finish("ELECTRIC_SHOT");
    }

    /// <summary>A spring let go: a sine bent up and down quickly while it fades.</summary>
    internal static float[] SpringBoing(float frequency, float seconds)
    {
        var osc = new Oscillator(Waveform.Triangle);
        var bend = new Oscillator(Waveform.Sine, 22f);
        var filter = new OnePole(2000f);
        var env = Adsr.Pluck(seconds, 0.003f);
        return Synth.Render(seconds + 0.003f, t =>
        {
            osc.Frequency = frequency * (1f + 0.25f * bend.Next() * MathF.Exp(-t / (seconds * 0.5f)));
            return filter.Low(osc.Next()) * env.At(t, 0f);
        });
    }
}
