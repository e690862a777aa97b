namespace Orvane.Engine.Timing;

/// <summary>What a routine yields to wait. Yielding null waits one frame.</summary>
public abstract class Wait
{
    private Wait()
    {
    }

    /// <summary>Seconds of game time: stands still at time scale 0.</summary>
    public static Wait Seconds(float seconds) => new GameSeconds(seconds);

    /// <summary>Seconds of real time: runs on while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());

    /// <summary>Until the end of this frame, after every frame hook and before destruction.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Until after the next fixed step.</summary>
    public static readonly Wait NextStep = new NextStepWait();

    internal sealed class GameSeconds(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    internal sealed class RealSecondsWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }

    internal sealed class EndOfFrameWait : Wait
    {
    }

    internal sealed class NextStepWait : Wait
    {
    }
}
