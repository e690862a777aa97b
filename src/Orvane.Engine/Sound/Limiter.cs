namespace Orvane.Engine.Sound;

/// <summary>
/// Keeps the sum of many voices inside full scale: a level follower turns the gain down when peaks pass the
/// threshold and lets it back up slowly, and a soft knee rounds off what is left instead of clipping it.
/// </summary>
internal sealed class Limiter
{
    private const float Threshold = 0.89f;
    private const float Knee = 0.9f;
    private static readonly float Attack = 1f - MathF.Exp(-1f / (0.0005f * SoundClip.SampleRate));
    private static readonly float Release = 1f - MathF.Exp(-1f / (0.15f * SoundClip.SampleRate));

    private float envelope;

    public void Process(Span<float> interleaved, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            var l = interleaved[2 * i];
            var r = interleaved[2 * i + 1];
            var peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            envelope += (peak - envelope) * (peak > envelope ? Attack : Release);
            var gain = envelope > Threshold ? Threshold / envelope : 1f;
            interleaved[2 * i] = Soft(l * gain);
            interleaved[2 * i + 1] = Soft(r * gain);
        }
    }

    /// <summary>Unchanged below the knee, then bent smoothly so that nothing ever passes 1.</summary>
    internal static float Soft(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Knee)
        {
            return float.IsNaN(x) ? 0f : x;
        }

        var bent = Knee + (1f - Knee) * MathF.Tanh((a - Knee) / (1f - Knee));
        return x < 0f ? -bent : bent;
    }
}
