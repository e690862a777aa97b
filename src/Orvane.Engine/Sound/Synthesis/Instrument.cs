namespace Orvane.Engine.Sound.Synthesis;

/// <summary>
/// Plays one note: a mono buffer for a note of <paramref name="frequency"/> held for <paramref name="gate"/>
/// seconds at <paramref name="velocity"/> (0..1), including its tail after the release.
/// </summary>
public delegate float[] Instrument(float frequency, float gate, float velocity);

/// <summary>A few plain instruments for sketches and tests; the game's own live with its sound recipes.</summary>
public static class Instruments
{
    public static Instrument Tone(Waveform waveform, Adsr envelope, float cutoff = 6000f) => (frequency, gate, velocity) =>
    {
        var osc = new Oscillator(waveform, frequency);
        var filter = new OnePole(cutoff);
        return Synth.Render(envelope.Length(gate), t => filter.Low(osc.Next()) * envelope.At(t, gate) * velocity);
    };
}
