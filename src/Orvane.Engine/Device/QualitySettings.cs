namespace Orvane.Engine.Device;

/// <summary>
/// The graphics quality level and the frame pacing the game asks for. The game sets them; the window reads
/// them and is told of every change.
/// </summary>
public sealed class QualitySettings
{
    private int level = 2;
    private int targetFrameRate;
    private int vSyncCount = 1;

    /// <summary>The defined levels, lowest first.</summary>
    public IReadOnlyList<string> Names { get; } = ["Low", "Medium", "High"];

    /// <summary>Raised after any setting changes to a new value.</summary>
    public event Action<QualitySettings>? Changed;

    /// <summary>An index into <see cref="Names"/>; a value outside them is clamped.</summary>
    public int Level
    {
        get => level;
        set => Change(ref level, Math.Clamp(value, 0, Names.Count - 1));
    }

    public string LevelName => Names[level];

    /// <summary>Frames per second to aim for; 0 for no explicit target (the window's own pace or the display's).</summary>
    public int TargetFrameRate
    {
        get => targetFrameRate;
        set => Change(ref targetFrameRate, Math.Max(0, value));
    }

    /// <summary>Vertical blanks to wait per frame: 0 turns vertical sync off.</summary>
    public int VSyncCount
    {
        get => vSyncCount;
        set => Change(ref vSyncCount, Math.Clamp(value, 0, 4));
    }

    private void Change(ref int field, int value)
    {
        if (field != value)
        {
            field = value;
            Changed?.Invoke(this);
        }
    }
}
