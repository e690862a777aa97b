using System.Collections;
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;

namespace Orvane.Game.Profile.Decor;

/// <summary>Turns an interface rectangle about its own axes, in degrees per second.</summary>
public sealed class SimpleRotate : Component
{
    public Vector3 rotationSpeed;
    public UiRect? rectTransform;

    protected override void OnFrame() => (rectTransform ?? Transform).Rotate(rotationSpeed * World!.Time.Delta);
}

public sealed class Simple_rotate_local : Component
{
    public float speed = 10f;
    public Vector3 dir;

    protected override void OnFrame() => Transform.Rotate(dir * speed * World!.Time.Delta);
}

/// <summary>Turns about the world's vertical axis at <see cref="speed"/> × 35 degrees per second.</summary>
public sealed class RotateYAxis : Component
{
    public float speed = 5f;
    public Transform? thisT;

    protected override void OnFrame()
    {
        var t = thisT ?? Transform;
        t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * 35f * World!.Time.Delta * MathF.PI / 180f) * t.Rotation;
    }
}

/// <summary>Bobs along one local axis; its pace follows the income cycle of the level's resource tower where there is one.</summary>
public sealed class OscillateMove : Component
{
    public enum _Axis
    {
        X = 0,
        Y = 1,
        Z = 2,
    }

    public _Axis axis;
    public float speedMultiplier = 1f;
    public float speed = 5f;
    public float magnitude = 0.5f;
    public Vector3 startingPos;
    public Transform? thisT;

    protected override void OnStart()
    {
        thisT ??= Transform;
        startingPos = thisT.LocalPosition;
        // Outside a battle there are no balance records, and the pace stays as set.
        if (GameManager.Instance?.resourceTower.cooldown is { } cooldown and > 0f)
        {
            speedMultiplier = cooldown;
        }
    }

    protected override void OnFrame()
    {
        var offset = magnitude * MathF.Sin(speed * World!.Time.Now / speedMultiplier);
        thisT!.LocalPosition = startingPos + Along((int)axis) * offset;
    }

    /// <summary>The unit vector of an axis numbered x 0, y 1, z 2.</summary>
    internal static Vector3 Along(int axis) => axis switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };
}

/// <summary>Swings back and forth about a world axis, pausing <see cref="cooldown"/> seconds at each end.</summary>
public sealed class OscillateRotate : Component
{
    public enum _Axis
    {
        X = 0,
        Y = 1,
        Z = 2,
    }

    public _Axis axis;
    public float speed = 1f;
    public float rotateDuration = 2f;
    public float cooldown = 1f;
    public float sign = 1f;
    public float currentCD = 0.5f;
    public float currentTimer;
    public Transform? thisT;

    protected override void OnStart()
    {
        thisT ??= Transform;
        sign = World!.Random.Value < 0.5f ? 1f : -1f;
        currentTimer = rotateDuration / 2f;
    }

    protected override void OnFrame()
    {
        var dt = World!.Time.Delta;
        currentCD -= dt;
        if (currentCD > 0f)
        {
            return;
        }

        currentTimer -= dt;
        if (currentTimer <= 0f)
        {
            currentCD = cooldown;
            currentTimer = rotateDuration;
            sign = -sign;
        }

        var a = OscillateMove.Along((int)axis);
        thisT!.Rotation = Quaternion.CreateFromAxisAngle(a, sign * speed * MathF.PI / 180f) * thisT.Rotation;
    }
}

/// <summary>Now and then turns to a random angle about the chosen axes, from its first rotation.</summary>
public sealed class RandomRotator : Component
{
    /// <summary>Setting either bound checks the pair, as a designer's edit would be checked.</summary>
    public float minAngle
    {
        get;
        set
        {
            field = value;
            CheckAngles();
        }
    }

    public float maxAngle
    {
        get;
        set
        {
            field = value;
            CheckAngles();
        }
    }

    = 360f;

    public bool rotateX = true;
    public bool rotateY = true;
    public bool rotateZ = true;
    public float minRotationInterval = 2f;
    public float maxRotationInterval = 5f;
    public Quaternion initialRotation = Quaternion.Identity;

    protected override void OnStart()
    {
        initialRotation = Transform.Rotation;
        StartRoutine(Turning());
    }

    private void CheckAngles()
    {
        if (minAngle > maxAngle)
        {
            Log.Warning("Min angle should be less than or equal to Max angle.");
        }
    }

    private IEnumerator Turning()
    {
        while (true)
        {
            var r = World!.Random;
            yield return Wait.Seconds(r.Range(minRotationInterval, maxRotationInterval));
            float Angle(bool on) => on ? r.Range(minAngle, maxAngle) : 0f;
            Transform.Rotation = initialRotation * Orvane.Engine.Geometry.Euler.ToRotation(new Vector3(Angle(rotateX), Angle(rotateY), Angle(rotateZ)));
        }
    }
}

/// <summary>Pulses its scale in real time, so it keeps pulsing while the game is paused.</summary>
public sealed class UI_AnimateScale : Component
{
    public float magnitude = 0.5f;
    public float value;
    public Vector3 defaultScale = Vector3.One;
    public Transform? thisT;

    protected override void OnStart()
    {
        thisT ??= Transform;
        defaultScale = thisT.LocalScale;
    }

    protected override void OnFrame()
    {
        value = magnitude * (MathF.Sin((float)World!.Time.RealTime * 10f) * 0.5f + 0.5f);
        thisT!.LocalScale = defaultScale + new Vector3(value);
    }
}

/// <summary>Fades its group in a saw-tooth between two alphas.</summary>
public sealed class UI_Flashing : Component
{
    public bool inverse;
    public float min;
    public float max = 1f;
    public float frequency = 1f;
    public float counter;
    public FadeGroup? canvasG;

    protected override void OnCreate() => canvasG = SceneObject.GetComponent<FadeGroup>() ?? SceneObject.AddComponent<FadeGroup>();

    protected override void OnFrame()
    {
        var period = frequency > 0f ? 1f / frequency : 1f;
        counter = (counter + World!.Time.Delta) % period;
        var (a, b) = inverse ? (min, max) : (max, min);
        canvasG!.Alpha = a + Math.Clamp(counter, 0f, 1f) * (b - a);
    }
}
