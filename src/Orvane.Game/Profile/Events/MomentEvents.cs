using System.Collections;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Engine.Timing;
using Orvane.Engine.Widgets;

namespace Orvane.Game.Profile.Events;

/// <summary>Fires its actions when its object starts, is enabled and is disabled.</summary>
public sealed class CallbackEvents : Component
{
    public ActionList startEvent = new();
    public ActionList enableEvent = new();
    public ActionList disableEvent = new();

    protected override void OnStart() => startEvent.Fire();

    protected override void OnEnable() => enableEvent.Fire();

    protected override void OnDisable() => disableEvent.Fire();
}

public sealed class EnableHelper : Component
{
    public ActionList OnEnableEvent = new();
    public ActionList OnDisableEvent = new();

    protected override void OnEnable() => OnEnableEvent.Fire();

    protected override void OnDisable() => OnDisableEvent.Fire();
}

/// <summary>Fires its actions a while after each trigger, in real time so that a pause does not hold them.</summary>
public sealed class DelayEvents : Component
{
    public float duration;
    public bool onlyOnce;
    public ActionList OnReadyEvent = new();
    public bool triggeredAlready;

    public void Trigger()
    {
        if (onlyOnce && triggeredAlready)
        {
            return;
        }

        triggeredAlready = true;
        StartRoutine(Delayed());
    }

    private IEnumerator Delayed()
    {
        yield return Wait.RealSeconds(duration);
        OnReadyEvent.Fire();
    }
}

/// <summary>Tells, each time it is enabled, whether the key-value store holds a key.</summary>
public sealed class StoredKeyHelper : Component
{
    public string keyID = "";
    public ActionList HasKeyEvent = new();
    public ActionList KeyDoNotExistsEvent = new();

    protected override void OnEnable()
    {
        if (KeyValueStore.Shared.HasKey(keyID))
        {
            HasKeyEvent.Fire();
        }
        else
        {
            KeyDoNotExistsEvent.Fire();
        }
    }
}

/// <summary>Turns a toggle's state into one of two action lists.</summary>
public sealed class ToggleHelper : Component
{
    public ActionList OnTrigger = new();
    public ActionList OffTrigger = new();

    protected override void OnStart()
    {
        if (SceneObject.GetComponent<Toggle>() is { } toggle)
        {
            Trigger(toggle.IsOn);
        }
    }

    public void Trigger(bool value)
    {
        if (value)
        {
            OnTrigger.Fire();
        }
        else
        {
            OffTrigger.Fire();
        }
    }
}
