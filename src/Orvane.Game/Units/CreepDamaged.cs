/*
 * Remembers the health a creep has at creation and, on each update, turns the current health into
 * a share that selects which one of up to three models is active.
 */
using Orvane.Engine.Scenes;

namespace Orvane.Game.Units;

/// <summary>Switches between a creep's undamaged, damaged and heavily damaged models by remaining health.</summary>
public sealed class CreepDamaged : Component
{
    public List<SceneObject?> creepState = [];
    public UnitCreep? unit;
    public float fullHP;
    public float actualHP;

    protected override void OnCreate()
    {
        unit = SceneObject.GetComponent<UnitCreep>();
        fullHP = actualHP = unit?.hp ?? 0;
    }

    public void UpdateCreepState()
    {
        // Half the health left gives 0.5 and model 1; a missing unit or a full health of 0 gives 0
        // and model 2.
        var f = unit is not null && fullHP > 0 ? unit.hp / fullHP : 0f;
        actualHP = f;
        Show(f > 0.66f ? 0 : f > 0.33f && f < 0.66f ? 1 : 2);
    }

    public void ResetCreepState() => Show(0);

    private void Show(int model)
    {
        for (var i = 0; i < creepState.Count && i < 3; i++)
        {
            creepState[i]?.SetActive(i == model);
        }
    }
}
