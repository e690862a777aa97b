using Orvane.Engine;
using Orvane.Engine.Scenes;

namespace Orvane.Game.Units.Waves;

/// <summary>A value that grows linearly with the wave number, varies within a band, and may be clamped.</summary>
public sealed class GenAttribute
{
    public float startValue = 1f;
    public float incrementRate = 1f;

    /// <summary>Relative: 0.2 lets a value land anywhere from 80 % to 120 % of its line.</summary>
    public float deviation;

    /// <summary>Negative: no clamp on that side.</summary>
    public float limitMin = -1f;
    public float limitMax = -1f;

    public GenAttribute()
    {
    }

    public GenAttribute(bool disabled)
    {
        if (disabled)
        {
            Disable();
        }
    }

    public void Disable()
    {
        startValue = 0f;
        incrementRate = 0f;
        deviation = 0f;
    }

    public float GetValue(int waveIdx, bool debug = false)
    {
        var r = World.Current.Random.Range(-deviation, deviation);
        var v = (startValue + incrementRate * waveIdx) * (1 + r);
        if (limitMin >= 0)
        {
            v = MathF.Max(v, limitMin);
        }

        if (limitMax >= 0)
        {
            v = MathF.Min(v, limitMax);
        }

        if (debug)
        {
            Log.Info($"wave-{waveIdx}  value: {v}");
        }

        return v;
    }

    public int GetValueInt(int waveIdx, bool debug = false) => (int)MathF.Round(GetValue(waveIdx, debug), MidpointRounding.ToEven);

    public GenAttribute Clone() => (GenAttribute)MemberwiseClone();
}
