namespace Orvane.Engine.Sound;

/// <summary>Conversions between loudness in decibels, linear gain and the 0..1 volume of a settings slider.</summary>
public static class Decibels
{
    /// <summary>The quietest level there is: at or below it a group is silent.</summary>
    public const float Silence = -80f;

    /// <summary>20·log10(0.0001 + 0.9999·v): a slider at 1 gives 0 dB, at 0 gives -80 dB, at 0.5 about -6 dB.</summary>
    public static float FromSlider(float volume)
    {
        if (volume < 0f || float.IsNaN(volume))
        {
            return Silence;
        }

        return 20f * MathF.Log10(0.0001f + 0.9999f * MathF.Min(volume, 1f));
    }

    /// <summary>The slider position that gives <paramref name="db"/>, 0..1.</summary>
    public static float ToSlider(float db) => Math.Clamp((MathF.Pow(10f, db / 20f) - 0.0001f) / 0.9999f, 0f, 1f);

    /// <summary>The factor that a level in decibels multiplies samples by; exactly 0 at <see cref="Silence"/> or below.</summary>
    public static float ToGain(float db) => db <= Silence ? 0f : MathF.Pow(10f, db / 20f);

    public static float FromGain(float gain) => gain <= 0.0001f ? Silence : 20f * MathF.Log10(gain);
}
