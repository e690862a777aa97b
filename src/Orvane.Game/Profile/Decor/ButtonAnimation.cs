/*
 * Two components animate a button's local scale from pointer events, each through one coroutine at
 * a time, held in running. A new animation stops the old one and starts from the scale reached so
 * far, so an interrupted move doesn't jump. ButtonAnimation moves at constant speed towards its
 * target, while ButtonAnimationSimple takes a fixed duration and fires an ActionList at the end.
 * Both use unscaled time, so slowing or pausing game time doesn't hold them up.
 */
using System.Collections;
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Engine.Sound;
using Orvane.Engine.Widgets;

namespace Orvane.Game.Profile.Decor;

/// <summary>Grows a little under the pointer and shrinks when pressed, with an optional sound for each.</summary>
public sealed class ButtonAnimation : Component, IPointerEnter, IPointerExit, IPointerDown, IPointerUp
{
    public Vector2 hoverScale = new(1.1f, 1.1f);
    public Vector2 clickScale = new(0.9f, 0.9f);
    public float animationSpeed = 5f;
    public SoundClip? hoverSound;
    public SoundClip? clickSound;
    public Vector3 initialScale = Vector3.One;
    public SoundSource? audioSource;
    public bool isHovered;
    public bool isClicked;

    private Orvane.Engine.Timing.Routine? running;

    protected override void OnStart()
    {
        // Taken once at start as the rest scale to return to; hoverScale and clickScale are
        // absolute sizes, not factors of it.
        initialScale = Transform.LocalScale;
        audioSource ??= SceneObject.GetComponent<SoundSource>();
    }

    public void OnPointerEnter(PointerEvent e)
    {
        isHovered = true;
        Play(hoverSound);
        ScaleTo(new Vector3(hoverScale, 1f));
    }

    public void OnPointerExit(PointerEvent e)
    {
        isHovered = false;
        ScaleTo(initialScale);
    }

    public void OnPointerDown(PointerEvent e)
    {
        isClicked = true;
        Play(clickSound);
        ScaleTo(new Vector3(clickScale, 1f));
    }

    public void OnPointerUp(PointerEvent e)
    {
        isClicked = false;
        ScaleTo(isHovered ? new Vector3(hoverScale, 1f) : initialScale);
    }

    private void Play(SoundClip? clip)
    {
        if (clip is not null && audioSource is not null)
        {
            audioSource.PlayOneShot(clip);
        }
    }

    private void ScaleTo(Vector3 target)
    {
        StopRoutine(running);
        running = StartRoutine(Scaling(target));
    }

    private IEnumerator Scaling(Vector3 target)
    {
        while (Vector3.Distance(Transform.LocalScale, target) >= 0.00001f)
        {
            var step = animationSpeed * World!.Time.UnscaledDelta;
            var delta = target - Transform.LocalScale;
            var length = delta.Length();
            // Capping the move at step prevents overshoot. From (1, 1, 1) to (1.1, 1.1, 1) is
            // about 0.141; at speed 5 and a 0.016 s frame, step is 0.08, so the second frame lands
            // exactly on target and the loop ends.
            Transform.LocalScale = length <= step ? target : Transform.LocalScale + delta / length * step;
            yield return null;
        }
    }
}

/// <summary>Squashes its button while it is held, in real time; a disabled button does neither.</summary>
public sealed class ButtonAnimationSimple : Component, IPointerDown, IPointerUp
{
    public float normalScale = 1f;
    public float clickScale = 0.9f;
    public float duration = 0.2f;
    public ActionList OnButtonDown = new();
    public ActionList OnButtonUp = new();
    public Vector3 initialScale = Vector3.One;
    public Button? buttonRef;

    private Orvane.Engine.Timing.Routine? running;

    protected override void OnStart() => buttonRef ??= SceneObject.GetComponent<Button>();

    protected override void OnEnable()
    {
        // Resetting before initialScale is read means a button disabled in mid-press comes back at
        // normalScale, not at its squashed size.
        Transform.LocalScale = new Vector3(normalScale);
        initialScale = Transform.LocalScale;
    }

    public void OnPointerDown(PointerEvent e) => Go(new Vector3(clickScale), OnButtonDown);

    public void OnPointerUp(PointerEvent e) => Go(initialScale, OnButtonUp);

    private void Go(Vector3 target, ActionList then)
    {
        if (buttonRef is not { IsInteractable: true })
        {
            return;
        }

        // Stopping the previous run also drops its ActionList, since that fires only after the
        // last step.
        StopRoutine(running);
        running = StartRoutine(Scaling(target, then));
    }

    private IEnumerator Scaling(Vector3 target, ActionList then)
    {
        var from = Transform.LocalScale;
        var t = 0f;
        while (t < duration)
        {
            t += World!.Time.UnscaledDelta;
            Transform.LocalScale = Vector3.Lerp(from, target, Math.Clamp(t / duration, 0f, 1f));
            yield return null;
        }

        // Sets the exact target even when duration is 0 or less, where the loop, and with it the
        // division, never runs.
        Transform.LocalScale = target;
        then.Fire();
    }
}
