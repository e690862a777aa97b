using System.Globalization;

namespace Orvane.Engine.Sound.Synthesis;

/// <summary>
/// A music loop written as parts: melodic lines in note text and drum lines in step patterns, each with its
/// level, side and echo. <see cref="Render"/> makes a stereo clip exactly <see cref="Bars"/> long whose end
/// flows into its start: notes and echoes that ring past the end are folded back over the beginning.
/// </summary>
public sealed class Song(string name, float tempo, int bars, int beatsPerBar = 4)
{
    private readonly List<Part> parts = [];

    public string Name { get; } = name;

    /// <summary>Beats per minute.</summary>
    public float Tempo { get; } = tempo;
    public int Bars { get; } = bars;
    public int BeatsPerBar { get; } = beatsPerBar;
    public float BeatSeconds => 60f / Tempo;
    public int Beats => Bars * BeatsPerBar;
    public float Seconds => Beats * BeatSeconds;
    public int Frames => (int)MathF.Round(Seconds * Synth.Rate);

    /// <summary>
    /// A melodic part: tokens "NOTE:BEATS" ("C4:1", "F#3:0.5"), chords joined by '+' ("C4+E4+G4:4"), rests as
    /// "-:BEATS", an optional "@VELOCITY" ("E5:0.5@0.7"); bar lines '|' are for the reader. A part shorter than
    /// the song repeats.
    /// </summary>
    public Song Line(Instrument instrument, string notes, float gain = 1f, float pan = 0f, EchoSettings? echo = null)
    {
        parts.Add(new Part(ParseNotes(notes), instrument, gain, pan, echo));
        return this;
    }

    /// <summary>
    /// A drum part: one character a sixteenth, 'x' a full hit, 'o' a softer one, '.' a ghost, '-' silence;
    /// spaces and '|' are ignored. A pattern shorter than the song repeats.
    /// </summary>
    public Song Drums(Drum drum, string pattern, float gain = 1f, float pan = 0f, EchoSettings? echo = null)
    {
        var hits = new List<Note>();
        var step = 0;
        foreach (var ch in pattern)
        {
            float? velocity = ch switch
            {
                'x' or 'X' => 1f,
                'o' => 0.6f,
                '.' => 0.3f,
                '-' => 0f,
                _ => null,
            };
            if (velocity is not { } v)
            {
                continue;
            }

            if (v > 0f)
            {
                hits.Add(new Note(step * 0.25f, 0.25f, [0f], v));
            }

            step++;
        }

        var drumSeed = (uint)(parts.Count * 7919 + 13);
        var sound = Synthesis.Drums.Hit(drum, drumSeed);
        parts.Add(new Part(new Phrase(hits, step * 0.25f), (_, _, velocity) => Scaled(sound, velocity), gain, pan, echo));
        return this;
    }

    /// <summary>Renders the loop, levelled to <paramref name="loudness"/> dB (whole-loop RMS) under the peak ceiling.</summary>
    public SoundClip Render(float loudness = -19f)
    {
        var frames = Frames;

        // The parts are mixed straight into the clip's interleaved samples, left then right.
        var samples = new float[frames * 2];
        var beatFrames = BeatSeconds * Synth.Rate;

        // One track serves each part in turn: a loop is megabytes, and a fresh one per part would be that
        // much more garbage on the large-object heap for every piece rendered.
        var track = new float[frames];
        foreach (var part in parts)
        {
            Array.Clear(track);
            var cache = new Dictionary<(float, float, float), float[]>();
            var length = part.Phrase.Beats <= 0f ? Beats : part.Phrase.Beats;
            for (var start = 0f; start < Beats - 1e-4f; start += length)
            {
                foreach (var note in part.Phrase.Notes)
                {
                    var beat = start + note.Beat;
                    if (beat >= Beats - 1e-4f)
                    {
                        continue;
                    }

                    foreach (var f in note.Frequencies)
                    {
                        var key = (f, note.Length, note.Velocity);
                        if (!cache.TryGetValue(key, out var sound))
                        {
                            sound = part.Instrument(f, note.Length * BeatSeconds, note.Velocity);
                            cache[key] = sound;
                        }

                        Synth.AddWrapped(track, sound, (int)MathF.Round(beat * beatFrames));
                    }
                }
            }

            if (part.Echo is { } e)
            {
                var echo = new Echo(e.Beats * BeatSeconds, e.Feedback, e.Mix);
                Synth.ProcessLoop(track, echo.Process);
            }

            // Equal-power placement, scaled so that a centred part keeps its level in each ear.
            var angle = (Math.Clamp(part.Pan, -1f, 1f) + 1f) * MathF.PI / 4f;
            var gl = MathF.Cos(angle) * MathF.Sqrt(2f) * part.Gain;
            var gr = MathF.Sin(angle) * MathF.Sqrt(2f) * part.Gain;
            for (var i = 0; i < frames; i++)
            {
                samples[2 * i] += track[i] * gl;
                samples[2 * i + 1] += track[i] * gr;
            }
        }

        ProcessChannel(samples, 0, new OffsetFilter().Process);
        ProcessChannel(samples, 1, new OffsetFilter().Process);
        LevelLoop(samples, loudness);
        return SoundClip.Compacted(Name, samples, 2);
    }

    /// <summary>One channel of an interleaved stereo loop through a filter, as <see cref="Synth.ProcessLoop"/> runs a mono one.</summary>
    private static void ProcessChannel(float[] samples, int channel, Func<float, float> effect)
    {
        for (var i = channel; i < samples.Length; i += 2)
        {
            effect(samples[i]);
        }

        for (var i = channel; i < samples.Length; i += 2)
        {
            samples[i] = effect(samples[i]);
        }
    }

    private static void LevelLoop(float[] samples, float loudness)
    {
        var gain = Decibels.ToGain(loudness - SoundMeasure.RmsDb(samples));
        Synth.Scale(samples, gain);

        // Gently round any rare peak rather than turn the whole loop down for it.
        var ceiling = Decibels.ToGain(Synth.PeakCeiling);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Limiter.Soft(samples[i] / ceiling) * ceiling;
        }
    }

    private static float[] Scaled(float[] sound, float velocity)
    {
        var copy = new float[sound.Length];
        for (var i = 0; i < sound.Length; i++)
        {
            copy[i] = sound[i] * velocity;
        }

        return copy;
    }

    private static Phrase ParseNotes(string text)
    {
        var notes = new List<Note>();
        var beat = 0f;
        foreach (var token in text.Split([' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.LastIndexOf(':');
            if (colon <= 0)
            {
                throw new FormatException($"'{token}' should read NOTE:BEATS, such as C4:1 or -:2.");
            }

            var pitch = token[..colon];
            var rest = token[(colon + 1)..];
            var velocity = 1f;
            var at = rest.IndexOf('@');
            if (at >= 0)
            {
                velocity = float.Parse(rest[(at + 1)..], CultureInfo.InvariantCulture);
                rest = rest[..at];
            }

            var length = float.Parse(rest, CultureInfo.InvariantCulture);
            if (pitch != "-")
            {
                notes.Add(new Note(beat, length, [.. pitch.Split('+').Select(Pitch.Frequency)], velocity));
            }

            beat += length;
        }

        return new Phrase(notes, beat);
    }

    /// <summary>The same 20 Hz high-pass as <see cref="Synth.RemoveOffset"/>, as a running effect for loops.</summary>
    private sealed class OffsetFilter
    {
        private static readonly float R = 1f - MathF.Tau * 20f / Synth.Rate;
        private float x1;
        private float y1;

        public float Process(float x)
        {
            var y = x - x1 + R * y1;
            x1 = x;
            y1 = y;
            return y;
        }
    }

    private sealed record Note(float Beat, float Length, float[] Frequencies, float Velocity);

    private sealed record Phrase(List<Note> Notes, float Beats);

    private sealed record Part(Phrase Phrase, Instrument Instrument, float Gain, float Pan, EchoSettings? Echo);
}

/// <summary>A part's echo: the delay in beats, how much each repeat feeds the next, and how loud the repeats are.</summary>
public sealed record EchoSettings(float Beats, float Feedback = 0.35f, float Mix = 0.3f);
