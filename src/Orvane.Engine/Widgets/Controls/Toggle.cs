using Orvane.Engine.Scenes;

namespace Orvane.Engine.Widgets;

/// <summary>An on/off control. It shows its check object while on; in a group, turning one on turns the others off.</summary>
public sealed class Toggle : Selectable, IPointerClick
{
    public ActionList<bool> OnValueChanged = new();
    public ToggleGroup? Group;

    /// <summary>Shown while on: a tick or a knob on its on side.</summary>
    public SceneObject? Check;

    /// <summary>Shown while off, when the off state has a mark of its own.</summary>
    public SceneObject? Cross;

    private bool isOn;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without firing the change list.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable)
        {
            return;
        }

        if (isOn && Group is { AllowSwitchOff: false } && Group.Exists())
        {
            return;
        }

        IsOn = !isOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            Show();
            return;
        }

        isOn = value;
        if (value && Group.Exists())
        {
            Group!.TurnOffOthers(this);
        }

        Show();
        if (notify)
        {
            OnValueChanged.Fire(value);
        }
    }

    private void Show()
    {
        if (Check.Exists())
        {
            Check!.SetActive(isOn);
        }

        if (Cross.Exists())
        {
            Cross!.SetActive(!isOn);
        }
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    public bool AllowSwitchOff;

    internal void TurnOffOthers(Toggle on)
    {
        if (World is not { } world)
        {
            return;
        }

        foreach (var t in world.Live<Toggle>().ToArray())
        {
            if (t != on && t.Group == this && t.IsOn)
            {
                t.IsOn = false;
            }
        }
    }
}
