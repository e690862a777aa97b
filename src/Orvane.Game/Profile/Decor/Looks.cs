using System.Collections;
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Sound;
using Orvane.Engine.Widgets;

namespace Orvane.Game.Profile.Decor;

/// <summary>Its renderer's colour goes from one colour to another and back, over and over.</summary>
public sealed class MaterialAutoFade : Component
{
    public Colour startColor = Colour.White;
    public Colour endColor = new(0, 0, 0, 1);
    public float duration = 5f;
    public MeshRenderer? rend;

    protected override void OnStart() => rend ??= SceneObject.GetComponent<MeshRenderer>();

    protected override void OnFrame()
    {
        if (rend is null || duration <= 0f)
        {
            return;
        }

        var phase = World!.Time.Now % (2f * duration) / duration;
        var p = phase <= 1f ? phase : 2f - phase;
        rend.Tint = Colour.Lerp(startColor, endColor, p);
    }
}

/// <summary>A sprite that grows while it fades out, once or over and over.</summary>
public sealed class ScaleAndFade : Component
{
    public Vector3 startSize = Vector3.One;
    public Vector3 endSize = new(2f);
    public float duration = 2f;
    public bool useCurrentScaleAsEnd;
    public bool loop;
    public SpriteRenderer? spriteRenderer;
    public Vector3 actualEndSize;
    public float timeElapsed;
    public bool isAnimating = true;

    protected override void OnStart()
    {
        spriteRenderer ??= SceneObject.GetComponent<SpriteRenderer>();
        if (spriteRenderer is null)
        {
            Log.Error($"ScaleAndFade on {SceneObject.Name} needs a sprite renderer on the same object");
            Enabled = false;
            return;
        }

        actualEndSize = useCurrentScaleAsEnd ? Transform.LocalScale : endSize;
        Transform.LocalScale = startSize;
        timeElapsed = 0f;
    }

    protected override void OnFrame()
    {
        if (!isAnimating || spriteRenderer is null)
        {
            return;
        }

        timeElapsed += World!.Time.Delta;
        var t = duration > 0f ? Math.Clamp(timeElapsed / duration, 0f, 1f) : 1f;
        Transform.LocalScale = Vector3.Lerp(startSize, actualEndSize, t);
        spriteRenderer.Tint = spriteRenderer.Tint with { A = 1f - t };
        if (t >= 1f)
        {
            if (loop)
            {
                timeElapsed = 0f;
                Transform.LocalScale = startSize;
                spriteRenderer.Tint = spriteRenderer.Tint with { A = 1f };
            }
            else
            {
                isAnimating = false;
            }
        }
    }
}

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

        Transform.LocalScale = target;
        then.Fire();
    }
}

/// <summary>Slides an interface element between two places at each press of its button.</summary>
public sealed class MenuMover : Component
{
    public Button? uiButton;
    public UiRect? uiElement;
    public Vector2 positionA;
    public Vector2 positionB;
    public float animationLength = 1f;
    public bool isMovingToPositionB = true;

    private Orvane.Engine.Timing.Routine? running;

    protected override void OnStart() => uiButton?.OnClick.Add(MoveUIElement);

    public void MoveUIElement()
    {
        StopRoutine(running);
        if (uiElement is not null)
        {
            running = StartRoutine(Move(uiElement, isMovingToPositionB ? positionB : positionA));
        }

        isMovingToPositionB = !isMovingToPositionB;
    }

    private IEnumerator Move(UiRect element, Vector2 to)
    {
        var from = element.AnchoredPosition;
        var t = 0f;
        while (t < animationLength)
        {
            element.AnchoredPosition = Vector2.Lerp(from, to, t / animationLength);
            t += World!.Time.Delta;
            yield return null;
        }
    }
}
