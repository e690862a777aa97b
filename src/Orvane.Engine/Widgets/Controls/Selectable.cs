using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Widgets;

public enum WidgetState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>How a control shows each state: a tint and, optionally, a picture of its own for that state.</summary>
public sealed record Looks : IShared
{
    public Colour Normal { get; init; } = Colour.White;
    public Colour Hovered { get; init; } = Colour.White;
    public Colour Pressed { get; init; } = Colour.White;
    public Colour Disabled { get; init; } = new(1, 1, 1, 0.5f);
    public Picture? NormalPicture { get; init; }
    public Picture? HoveredPicture { get; init; }
    public Picture? PressedPicture { get; init; }
    public Picture? DisabledPicture { get; init; }

    /// <summary>Scale while pressed; 1 for none.</summary>
    public float Squash { get; init; } = 0.92f;

    /// <summary>Scale while hovered.</summary>
    public float Lift { get; init; } = 1f;

    public Colour Tint(WidgetState s) => s switch
    {
        WidgetState.Hovered => Hovered,
        WidgetState.Pressed => Pressed,
        WidgetState.Disabled => Disabled,
        _ => Normal,
    };

    public Picture? PictureFor(WidgetState s) => s switch
    {
        WidgetState.Hovered => HoveredPicture ?? NormalPicture,
        WidgetState.Pressed => PressedPicture ?? HoveredPicture ?? NormalPicture,
        WidgetState.Disabled => DisabledPicture ?? NormalPicture,
        _ => NormalPicture,
    };
}

/// <summary>
/// A control the pointer can use: it knows whether it is hovered, pressed or disabled, shows that on its
/// target graphic, and squashes while pressed. Its motion runs in real time, so it answers while paused.
/// </summary>
public abstract class Selectable : Component, IPointerEnter, IPointerExit, IPointerDown, IPointerUp
{
    public bool Interactable = true;

    /// <summary>The graphic that shows the state; the object's own image when unset.</summary>
    public Graphic? Target;
    public Looks Looks = new();

    /// <summary>Graphics that fade with the control when it is disabled: its label and icon.</summary>
    public List<Graphic> Dimmed = [];

    private bool hovered;
    private bool pressed;
    private float scaleNow = 1f;
    private Vector3 restScale = Vector3.One;
    private WidgetState shown = (WidgetState)(-1);

    public bool IsInteractable => Interactable && FadeGroup.InteractableAt(SceneObject);

    public bool IsHovered => hovered;
    public bool IsPressed => pressed;

    public WidgetState State => !IsInteractable ? WidgetState.Disabled
        : pressed ? WidgetState.Pressed
        : hovered ? WidgetState.Hovered
        : WidgetState.Normal;

    public virtual void OnPointerEnter(PointerEvent e) => hovered = true;

    public virtual void OnPointerExit(PointerEvent e)
    {
        hovered = false;
        pressed = false;
    }

    public virtual void OnPointerDown(PointerEvent e) => pressed = IsInteractable;

    public virtual void OnPointerUp(PointerEvent e) => pressed = false;

    protected internal override void OnEnable()
    {
        restScale = Transform.LocalScale;
        scaleNow = 1f;
        shown = (WidgetState)(-1);
        hovered = false;
        pressed = false;
        ShowState();
    }

    protected internal override void OnDisable()
    {
        if (scaleNow != 1f)
        {
            Transform.LocalScale = restScale;
        }
    }

    protected internal override void OnLateFrame()
    {
        ShowState();
        var state = State;
        var goal = state == WidgetState.Pressed ? Looks.Squash : state == WidgetState.Hovered ? Looks.Lift : 1f;
        if (MathF.Abs(scaleNow - goal) < 1e-4f)
        {
            return;
        }

        // Quick in, springy out: about a tenth of a second either way.
        var dt = World!.Time.UnscaledDelta;
        scaleNow += (goal - scaleNow) * (1f - MathF.Exp(-dt * 30f));
        if (MathF.Abs(scaleNow - goal) < 1e-3f)
        {
            scaleNow = goal;
        }

        Transform.LocalScale = restScale * scaleNow;
    }

    /// <summary>Gives the control other looks, shown at once in its current state.</summary>
    public void Restyle(Looks looks)
    {
        if (ReferenceEquals(Looks, looks))
        {
            return;
        }

        Looks = looks;
        shown = (WidgetState)(-1);
        if (SceneObject.ActiveInHierarchy)
        {
            ShowState();
        }
    }

    /// <summary>Applies the looks of the current state when it changed.</summary>
    protected void ShowState()
    {
        var state = State;
        if (state == shown)
        {
            return;
        }

        shown = state;
        var target = Target ?? SceneObject.GetComponent<UiImage>();
        if (target is not null)
        {
            target.Color = Looks.Tint(state);
            if (target is UiImage image && Looks.PictureFor(state) is { } picture)
            {
                image.Picture = picture;
            }
        }

        foreach (var g in Dimmed)
        {
            if (g.Exists())
            {
                g.Color = g.Color.WithAlpha(state == WidgetState.Disabled ? 0.55f : 1f);
            }
        }

        StateShown(state);
    }

    /// <summary>Called when the shown state changes, for controls that show more than a tint.</summary>
    protected virtual void StateShown(WidgetState state)
    {
    }
}
