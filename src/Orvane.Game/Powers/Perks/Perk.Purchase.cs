/*
 * Carries out a perk's effect once, chosen by its type. The Modify types register the perk's id
 * with PerkManager and bind the hooks, so that their effect is read later through the stat
 * queries. The other types push their values straight into the tower, ability, life or resource
 * managers, or into PerkManager's totals. OnModifyTowerPurchased also lifts the current hit points
 * and shield of towers that already stand.
 */
using Orvane.Game.Core;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Powers;

// What a bought perk does to the battle, by its type.
public partial class Perk
{
    private void Apply()
    {
        // Where a type has two arms, the one guarded by mul must come first, since the plain arm
        // matches every perk of that type.
        var mul = IsMultiplier();
        switch (type)
        {
            case _PerkType.NewTower:
                TowerManager.AddBuildable(newTowerPID, replaceTowerPID);
                break;
            case _PerkType.NewAbility:
                AbilityManager.AddAbility(newAbilityPID, replaceAbilityPID);
                break;
            case _PerkType.ModifyTower:
                // Both steps are needed: the id tells PerkManager about the perk, and without
                // SetupCallback its queries would stay neutral.
                PerkManager.AddUnitPerkID(prefabID);
                SetupCallback();
                OnModifyTowerPurchased();
                break;
            case _PerkType.ModifyAbility:
                PerkManager.AddAbilityPerkID(prefabID);
                SetupCallback();
                break;
            case _PerkType.ModifyEffect:
                PerkManager.AddEffectPerkID(prefabID);
                SetupCallback();
                break;
            case _PerkType.ModifyPerkCost:
                PerkManager.AddPerkPerkID(prefabID);
                SetupCallback();
                break;
            case _PerkType.GainLife:
                // The cast drops the fraction, so a gain of 2.9 gives 2 lives; the resource caps
                // below go through RscManager.Round instead.
                GameControl.GainLife((int)gain);
                break;
            case _PerkType.LifeCap:
                GameControl.ModifyLifeCap((int)gain);
                break;
            case _PerkType.LifeRegen when mul:
                GameControl.ModifyLifeRegenMultiplier(gain);
                break;
            case _PerkType.LifeRegen:
                GameControl.ModifyLifeRegen(gain);
                break;
            case _PerkType.LifeGainWaveCleared:
                PerkManager.AddLifeGainOnWaveCleared(mul, gain);
                break;
            case _PerkType.GainRsc:
                RscManager.GainRsc(gainList, RscManager._GainType.Generic);
                break;
            case _PerkType.RscRegen when mul:
                RscManager.ModifyRegenMulRate(gainList);
                break;
            case _PerkType.RscRegen:
                RscManager.ModifyRegenModRate(gainList);
                break;
            // The four types differ only in the source of the gain, which GainSource supplies.
            // Both the single gain and the list are handed over.
            case _PerkType.RscGain or _PerkType.RscGainCreepDestroyed or _PerkType.RscGainWaveCleared or _PerkType.RscGainResourceTower:
                PerkManager.AddRscGain(GainSource(type), mul, gain, gainList);
                break;
            case _PerkType.AbilityRscCap when mul:
                AbilityManager.MultiplyRscCap(RscManager.Round(gain));
                break;
            case _PerkType.AbilityRscCap:
                AbilityManager.ModifyRscCap(RscManager.Round(gain));
                break;
            case _PerkType.AbilityRscRegen when mul:
                AbilityManager.ModifyRscRegenMultiplier(gain);
                break;
            case _PerkType.AbilityRscRegen:
                AbilityManager.ModifyRscRegen(gain);
                break;
            case _PerkType.AbilityRscGainWaveCleared:
                PerkManager.AddAbRscGainOnWaveCleared(mul, gain);
                break;
            case _PerkType.UnlockTowerUpgrade:
                // Only the id is registered; this arm binds no hooks, so it does not switch on the
                // stat queries.
                PerkManager.AddTowerUpgradePerkID(prefabID);
                break;
        }
    }

    /// <summary>Towers already standing gain the rise of their maxima; a lowering perk leaves current values alone.</summary>
    public void OnModifyTowerPurchased()
    {
        var towers = TowerManager.GetActiveTowerList();
        if (towers is null || towers.Count == 0)
        {
            return;
        }

        var s = effect.stats;
        foreach (var tower in towers)
        {
            if (!CheckID(tower.prefabID))
            {
                continue;
            }

            // A level past the end uses the last entry: with three entries, level 5 reads index 2.
            // The list needs at least one entry, or Math.Clamp throws.
            var at = tower.statsList[Math.Clamp(tower.level, 0, tower.statsList.Count - 1)];
            // With a level maximum of 200, a multiplier of 1.25 adds 50, a modifier of 30 adds 30
            // and a multiplier of 0.8 adds nothing. The rise is the same for a damaged tower, as
            // it is taken from the maximum.
            tower.hp += Rise(at.hp, s.hp);
            tower.sh += Rise(at.sh, s.sh);
        }
    }

    // How much a standing tower's current value rises with the perk: a multiplier above one adds its share of the
    // level's maximum, a positive modifier adds itself, and anything that would lower the value adds nothing.
    private float Rise(float levelMax, float perk) => IsMultiplier()
        ? (perk > 1 ? levelMax * (perk - 1) : 0)
        : (perk > 0 ? perk : 0);

    /// <summary>
    /// Plain RscGain has no arm of its own and counts as Generic.
    /// </summary>
    private static RscManager._GainType GainSource(_PerkType type) => type switch
    {
        _PerkType.RscGainCreepDestroyed => RscManager._GainType.CreepKilled,
        _PerkType.RscGainWaveCleared => RscManager._GainType.WaveCleared,
        _PerkType.RscGainResourceTower => RscManager._GainType.RscTower,
        _ => RscManager._GainType.Generic,
    };
}
