/*
 * Draws a tower's range ring and animates it. OnStart finds the tower and shows the ring at full
 * range; ShootEffect restarts a routine that lets it grow from nothing to that range. Both end in
 * Draw, which leaves the geometry to RangeRing and needs a line and a unit to show anything.
 */
using System.Collections;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Time = Orvane.Engine.Timing.Time;

namespace Orvane.Game.Units.Placement;

/// <summary>A tower's own range ring, which its area pulse sends outwards.</summary>
public sealed class EffectIndicator : Component
{
    /// <summary>
    /// This is the count for a full circle. An arc gets its share, rounded up: 90 degrees at 50
    /// gives 13 segments.
    /// </summary>
    public int maxSegmentCount = 50;
    public float radius = 2f;
    public int segments = 50;
    public float fov = 360f;
    public float angle;
    public LineRenderer? line;
    public Unit? activeUnit;
    public Transform? thisT;
    public SceneObject? thisObj;

    /// <summary>How far above the tower's foot the ring lies, so that the ground does not hide it.</summary>
    public float lift;

    private Routine? pulse;

    protected override void OnCreate()
    {
        thisT = Transform;
        thisObj = SceneObject;
        line ??= SceneObject.GetComponent<LineRenderer>();
        // RangeRing computes its points in world space, so the line must not apply this transform
        // to them again.
        line?.WorldSpace = true;
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
        Transform.LocalRotation = Euler.ToRotation(90, 0, 0);
    }

    protected override void OnStart()
    {
        activeUnit = SceneObject.GetComponentInParent<UnitTower>();
        if (activeUnit is not null)
        {
            Show(activeUnit);
        }
    }

    public Unit? GetActiveUnit() => activeUnit;

    public void Show(Unit unit)
    {
        activeUnit = unit;
        Draw(RangeRing.RangeOf(unit, false));
        line?.Enabled = true;
    }

    public void Hide() => line?.Enabled = false;

    public void TowerEffectUpgrade()
    {
        if (activeUnit is not null)
        {
            Show(activeUnit);
        }
    }

    public void ShootEffect(float duration)
    {
        if (activeUnit is null)
        {
            return;
        }

        Show(activeUnit);
        // A pulse still running would go on drawing its own radius into the same line, so it is
        // stopped before the next starts.
        StopRoutine(pulse);
        pulse = StartRoutine(Pulse(duration));
    }

    private IEnumerator Pulse(float duration)
    {
        var full = RangeRing.RangeOf(activeUnit!, false);
        for (var t = 0f; t < duration; t += Time.Delta)
        {
            // A range of 4 and a duration of 0.5 give radius 2 at t = 0.25. A duration of 0 skips
            // the loop, so nothing is divided by zero.
            Draw(full * t / duration);
            yield return null;
        }

        Draw(full);
    }

    private void Draw(float r)
    {
        radius = r;
        if (line is not null && activeUnit is not null)
        {
            (segments, fov, angle) = RangeRing.Draw(line, activeUnit, r, maxSegmentCount, Transform.Position + new System.Numerics.Vector3(0, lift, 0));
        }
    }
}
