/*
 * Waits for a tap or for EnergyManager.CollectEnergy, then flies to the ultimate button and adds
 * its energy on arrival. OnStart begins the expiry wait; CollectEnergy stops it and starts the
 * flight. Both paths end by destroying the chest and the button.
 */
using System.Collections;
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Audio;
using Orvane.Game.Units;

namespace Orvane.Game.Powers;

/// <summary>An energy pickup's button: tapped before it expires, its energy flies to the ultimate button.</summary>
public sealed class Energy_UI : Component
{
    public int energyValue = 1;
    public bool collected;
    public SceneObject? energyObj;
    public float flyDuration = 1f;
    public Curve? curve;

    protected override void OnCreate()
    {
        if (SceneObject.GetComponent<Button>() is { } button)
        {
            button.OnClick.Add(CollectEnergy);
        }
    }

    protected override void OnStart() => StartRoutine(EnergyCooldown(EnergyManager.Instance?.energyCooldown ?? 8));

    public IEnumerator EnergyCooldown(float cooldownTime)
    {
        yield return Wait.Seconds(cooldownTime);
        // Matters when the pickup was collected before OnStart began this wait; the flight then
        // does the destroying.
        if (collected)
        {
            Log.Info("Collected");
            yield break;
        }

        World!.Destroy(energyObj);
        World!.Destroy(SceneObject);
    }

    public void CollectEnergy()
    {
        if (collected)
        {
            return;
        }

        // Must come before the flight starts, or it would stop that too.
        StopAllRoutines();
        energyObj?.SetActive(false);
        GameSfx.Trigger(SFX_TYPE.BLITZ_CLICK);
        collected = true;
        var end = EnergyManager.Instance?.ultimateButton?.Position ?? Transform.Position;
        StartRoutine(TransformToUltimate(Transform.Position, end));
    }

    public IEnumerator TransformToUltimate(Vector3 start, Vector3 end)
    {
        var elapsed = 0f;
        while (elapsed < flyDuration)
        {
            elapsed += Time.Delta;
            // Without a curve the motion is linear: 0.25 s into a 1 s flight is a quarter of the
            // way.
            var t = Math.Clamp(curve?.Evaluate(elapsed / flyDuration) ?? elapsed / flyDuration, 0f, 1f);
            Transform.Position = start + ((end - start) * t);
            yield return null;
        }

        // The curve may end short of 1, and a zero duration skips the loop; either way the button
        // lands on the target.
        Transform.Position = end;
        EnergyManager.Instance?.AddEnergy(energyValue);
        yield return Wait.EndOfFrame;
        World!.Destroy(energyObj);
        World!.Destroy(SceneObject);
    }
}
