/*
 * Two components drive a renderer's tint on each frame, looking the renderer up in OnStart if none
 * was assigned. MaterialAutoFade works its colour out from the world clock alone and stores no
 * progress, while ScaleAndFade counts its own elapsed time and moves scale and alpha together.
 */
using System.Collections;
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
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

        // The remainder takes phase from 0 up to 2, and the next line folds the second half back:
        // with duration 5 at time 7, phase is 1.4 and p is 0.6, on the way back to startColor.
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

        // The current scale must be read before the next line overwrites it with startSize.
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
        // A duration of 0 or less counts as finished at once, which avoids the division. With
        // duration 2 and 0.5 s elapsed, t is 0.25, so the default sizes give scale 1.25 and alpha
        // 0.75.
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
