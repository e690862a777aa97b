/*
 * Shows a creep's remaining health on its slider. A reset takes the unit's current health as full
 * and hides the bar; a hit then sets the slider and starts a routine that reveals the bar and
 * fades its fill over half a second to the colour for the remaining share.
 */
using System.Collections;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Time = Orvane.Engine.Timing.Time;

namespace Orvane.Game.Units;

/// <summary>A creep's own health slider: hidden until it is hurt, its fill fading from green to red.</summary>
public sealed class CreepWorldCanvas : Component
{
    public Slider? hpSlider;
    public UiImage? fillImage;
    public UnitCreep? unit;
    public float fullHP;
    public Colour fullHealthColor = new(0, 1, 0, 1);
    public Colour threeQuarterHealthColor = new(1, 0.92156863f, 0.015686275f, 1);
    public Colour halfHealthColor = new(1, 0.54f, 0, 1);
    public Colour lowHealthColor = new(1, 0, 0, 1);

    protected override void OnStart() => ResetDamageColorLerp();

    public void ResetDamageColorLerp()
    {
        hpSlider?.Value = 1;
        unit = SceneObject.GetComponentInParent<UnitCreep>();
        // Full health is read from the unit here, so a reset must come after the unit's health is
        // set and before it is hurt.
        fullHP = unit?.hp ?? 0;
        hpSlider?.SceneObject.SetActive(false);
        fillImage?.Color = fullHealthColor;
    }

    public void TakeDamageColorLerp()
    {
        var v = unit is not null && fullHP > 0 ? unit.hp / fullHP : 0f;
        hpSlider?.Value = v;
        StartRoutine(UpdateSliderColor(v));
    }

    /// <summary>
    /// Each quarter above the lowest is stretched to 0..1 by the factor 4: a share of 0.875 gives
    /// 0.5, halfway between threeQuarter and full. Neighbouring bands meet in the same colour, so
    /// nothing jumps at 0.75, 0.5 or 0.25.
    /// </summary>
    public static Colour TargetColour(float v, Colour full, Colour threeQuarter, Colour half, Colour low) =>
        v > 0.75f ? Lerp(threeQuarter, full, (v - 0.75f) * 4)
        : v > 0.5f ? Lerp(half, threeQuarter, (v - 0.5f) * 4)
        : v > 0.25f ? Lerp(low, half, (v - 0.25f) * 4)
        : low;

    public IEnumerator UpdateSliderColor(float v)
    {
        if (unit is not null && unit.hp != fullHP)
        {
            hpSlider?.SceneObject.SetActive(true);
        }

        var target = TargetColour(v, fullHealthColor, threeQuarterHealthColor, halfHealthColor, lowHealthColor);
        var fill = fillImage;
        if (fill is null)
        {
            yield break;
        }

        // A bar lent by a pool may be handed to another creep mid-fade; the fade then stops touching it.
        var from = fill.Color;
        for (var t = 0f; t < 0.5f; t += Time.Delta)
        {
            fill.Color = Lerp(from, target, t / 0.5f);
            yield return null;
            if (fillImage != fill)
            {
                yield break;
            }
        }

        // The loop ends before it draws the fade at its full 1, so the exact target is set here.
        fill.Color = target;
    }

    private static Colour Lerp(Colour a, Colour b, float t) => Colour.Lerp(a, b, Math.Clamp(t, 0f, 1f));
}
