using Orvane.Engine.Scenes;

namespace Orvane.Engine.Timing;

/// <summary>The current world's clock, for components.</summary>
public static class Time
{
    private static Clock Clock => World.Current.Time;

    /// <summary>Scaled seconds of this frame, or the fixed step inside a step.</summary>
    public static float Delta => Clock.Delta;
    public static float UnscaledDelta => Clock.UnscaledDelta;
    public static float FixedDelta => Clock.FixedDelta;
    public static float Now => Clock.Now;
    public static float UnscaledNow => Clock.UnscaledNow;
    public static float RealTime => (float)Clock.RealTime;
    public static int FrameCount => Clock.FrameCount;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }
}
