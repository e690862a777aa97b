namespace Orvane.Engine.Sound;

/// <summary>
/// One clip playing on the mixer. The game thread sets the targets under the mixer's lock; the mixing thread
/// moves the gains towards them a little each sample, so no change of level or start or stop clicks.
/// </summary>
internal sealed class Voice(object owner, SoundClip clip, bool loop)
{
    // Seconds over which a gain may go from silence to full: short enough to feel instant, long enough not to click.
    private const float RampSeconds = 0.003f;
    internal const float MaxStep = 1f / (RampSeconds * SoundClip.SampleRate);

    public object Owner { get; } = owner;
    public SoundClip Clip { get; } = clip;
    public bool Loop { get; set; } = loop;

    /// <summary>Where playback is, in frames of the clip, with the fraction kept for resampling.</summary>
    public double Position;
    public float Rate = 1f;
    public float TargetLeft;
    public float TargetRight;
    public float Left;
    public float Right;
    public bool Paused;

    /// <summary>Fading out, to be dropped once silent.</summary>
    public bool Stopping;

    /// <summary>Done: played to its end or faded out after a stop. Read by the game thread without the lock.</summary>
    public volatile bool Finished;

    public bool Audible => !Finished && !(Paused && Left == 0f && Right == 0f);

    public void Stop()
    {
        Stopping = true;
        TargetLeft = 0f;
        TargetRight = 0f;
    }

    /// <summary>Adds <paramref name="frames"/> frames into the interleaved stereo buffer; a null buffer only moves on.</summary>
    public void Render(Span<float> output, int frames, bool write)
    {
        var samples = Clip;
        var length = Clip.Frames;
        var stereo = Clip.Channels == 2;
        if (length == 0)
        {
            Finished = true;
            return;
        }

        for (var i = 0; i < frames; i++)
        {
            var wantLeft = Paused ? 0f : TargetLeft;
            var wantRight = Paused ? 0f : TargetRight;
            Left = Toward(Left, wantLeft);
            Right = Toward(Right, wantRight);
            if (Stopping && Left == 0f && Right == 0f)
            {
                Finished = true;
                return;
            }

            if (Paused && Left == 0f && Right == 0f)
            {
                return;
            }

            if (!write && Left == wantLeft && Right == wantRight)
            {
                // Silent and settled: the rest of the frames only move the position on.
                Skip(frames - i, length);
                return;
            }

            var index = (int)Position;
            var frac = (float)(Position - index);
            var next = index + 1;
            if (next >= length)
            {
                next = Loop ? 0 : index;
            }

            if (write)
            {
                // A clip that ends on a non-zero sample still ends softly.
                var edge = Loop ? 1f : MathF.Min(1f, (float)(length - Position) * MaxStep);
                if (stereo)
                {
                    var l = samples[2 * index] + (samples[2 * next] - samples[2 * index]) * frac;
                    var r = samples[2 * index + 1] + (samples[2 * next + 1] - samples[2 * index + 1]) * frac;
                    output[2 * i] += l * Left * edge;
                    output[2 * i + 1] += r * Right * edge;
                }
                else
                {
                    var s = (samples[index] + (samples[next] - samples[index]) * frac) * edge;
                    output[2 * i] += s * Left;
                    output[2 * i + 1] += s * Right;
                }
            }

            Position += Rate;
            if (Position >= length)
            {
                if (!Loop)
                {
                    Finished = true;
                    return;
                }

                Position %= length;
            }
        }
    }

    private void Skip(int frames, int length)
    {
        Position += (double)Rate * frames;
        if (Position >= length)
        {
            if (Loop)
            {
                Position %= length;
            }
            else
            {
                Finished = true;
            }
        }
    }

    private static float Toward(float current, float target)
    {
        var d = target - current;
        return d > MaxStep ? current + MaxStep : d < -MaxStep ? current - MaxStep : target;
    }
}
