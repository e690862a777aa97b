using System.Collections;
using Orvane.Engine.Physics;
using Orvane.Engine.Timing;

namespace Orvane.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The world calls its moments: <see cref="OnCreate"/> and
/// <see cref="OnEnable"/> when the object first becomes active, <see cref="OnStart"/> before its first
/// frame or step, <see cref="OnFrame"/> each frame, <see cref="OnStep"/> each fixed step, and
/// <see cref="OnDisable"/> and <see cref="OnDestroy"/> on the way out.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public string Name { get => SceneObject.Name; set => SceneObject.Name = value; }
    public string Tag { get => SceneObject.Tag; set => SceneObject.Tag = value; }
    public World? World => SceneObject?.World;

    internal bool created;
    internal bool started;
    internal bool live;
    internal bool IsRemoved { get; set; }

    /// <summary>Order of registration in its world: hooks run in this order.</summary>
    internal long order;

    /// <summary>Which of the frame hooks this class overrides; found once per class.</summary>
    internal HookSet hooks;

    /// <summary>The world's live lists that hold this component now, live or about to leave.</summary>
    internal int listedIn;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            World?.ComponentEnabledChanged(this);
        }
    }

    /// <summary>Active and enabled: its frame and step hooks run.</summary>
    public bool IsActiveAndEnabled => live;

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    /// <summary>After every frame hook and routine of the frame: cameras that follow and the like.</summary>
    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnStep()
    {
    }

    /// <summary>A trigger collider of this object began to touch <paramref name="other"/>.</summary>
    protected internal virtual void OnContact(Collider other)
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Starts a routine: it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        var world = World ?? throw new InvalidOperationException($"'{Name}' is a template and cannot run routines.");
        return world.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World?.Routines.StopAll(this);

    public override string ToString() => $"{GetType().Name}({SceneObject?.Name})";
}
