using Orvane.Game.Core;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Powers;

// What a bought perk does to the battle, by its type.
public partial class Perk
{
    private void Apply()
    {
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
            case _PerkType.RscGain:
                PerkManager.AddRscGain(RscManager._GainType.Generic, mul, gain, gainList);
                break;
            case _PerkType.RscGainCreepDestroyed:
                PerkManager.AddRscGain(RscManager._GainType.CreepKilled, mul, gain, gainList);
                break;
            case _PerkType.RscGainWaveCleared:
                PerkManager.AddRscGain(RscManager._GainType.WaveCleared, mul, gain, gainList);
                break;
            case _PerkType.RscGainResourceTower:
                PerkManager.AddRscGain(RscManager._GainType.RscTower, mul, gain, gainList);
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

            var at = tower.statsList[Math.Clamp(tower.level, 0, tower.statsList.Count - 1)];
            if (IsMultiplier())
            {
                if (s.hp > 1)
                {
                    tower.hp += at.hp * (s.hp - 1);
                }

                if (s.sh > 1)
                {
                    tower.sh += at.sh * (s.sh - 1);
                }
            }
            else
            {
                if (s.hp > 0)
                {
                    tower.hp += s.hp;
                }

                if (s.sh > 0)
                {
                    tower.sh += s.sh;
                }
            }
        }
    }
}
