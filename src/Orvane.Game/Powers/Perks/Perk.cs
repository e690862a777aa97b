/*
 * Models one perk from its availability check to its effect: UpdateStatus works out whether it can
 * be bought, and Purchase takes the price, marks it bought and, in the game scene, applies it.
 * PerkManager supplies the purchased count, the prerequisite check and the price factors of other
 * bought perks. A price is either one number or a list with an entry per resource, and one manager
 * switch picks the form for both checking and paying. Status and prereq change during play, so a
 * battle must work on the result of Clone.
 */
using System.Globalization;
using Orvane.Game.Core;
using Orvane.Game.Core.Databases;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Powers;

/// <summary>
/// A perk of the perk database. Each battle works on its own copies: a copy keeps its status, shrinks its
/// prerequisite list as they are met, and once bought answers stat queries through its hooks.
/// </summary>
public partial class Perk : VuroItem
{
    public enum _EffType
    {
        Modifier = 0,
        Multiplier = 1,
    }

    public enum _Status
    {
        Ready = 0,
        Purchased = 1,
        PrereqNoMet = 2,
        InsufficientPP = 3,
        InsufficientWave = 4,
        InsufficientLvl = 5,
    }

    public _PerkType type = _PerkType.NewTower;
    public int groupID;
    public bool hideInInspector;
    public int autoUnlockOnLevel = -1;
    public int autoUnlockOnWave = -1;
    public int cost;
    public List<float> costRsc = [];
    public int minLevel;
    public int minWave;
    public int minPerkCount;
    public List<int> prereq = [];
    public bool repeatable;
    public _EffType effType = _EffType.Multiplier;
    public int newTowerPID = -1;
    public int newAbilityPID = -1;
    public int replaceTowerPID = -1;
    public int replaceAbilityPID = -1;
    public bool applyToAll;
    public List<int> towerPIDList = [];
    public List<int> abilityPIDList = [];
    public List<int> perkPIDList = [];
    public List<int> effectPIDList = [];
    public Effect effect = new();
    public float costMul = 1f;
    public float gain;
    public List<float> gainList = [];
    public bool unlockAllUpgrade;
    public List<int> towerUpgradeList = [];
    public _Status status = _Status.Ready;
    public int purchasedCount;

    public bool UseStats() => type is _PerkType.ModifyTower or _PerkType.ModifyAbility or _PerkType.ModifyEffect;

    public bool UseGainValue() => type is _PerkType.GainLife or _PerkType.LifeCap or _PerkType.LifeRegen or _PerkType.LifeGainWaveCleared
        or _PerkType.AbilityRscCap or _PerkType.AbilityRscRegen or _PerkType.AbilityRscGainWaveCleared || IsRscGain();

    /// <summary>
    /// The four resource-gain types pass both this test and UseGainValue: they carry one number for
    /// all resources and a list with an entry per resource.
    /// </summary>
    public bool UseGainList() => type is _PerkType.GainRsc or _PerkType.RscRegen || IsRscGain();

    /// <summary>
    /// Tests a range of enum numbers, so RscGain (12) to RscGainResourceTower (15) must stay
    /// together; a type inserted between them would count as a resource gain.
    /// </summary>
    public bool IsRscGain() => type is >= _PerkType.RscGain and <= _PerkType.RscGainResourceTower;

    public bool IsForPerk() => type == _PerkType.ModifyPerkCost;

    public bool IsMultiplier() => effType == _EffType.Multiplier;

    public bool SupportModNMul() => type is not (_PerkType.NewTower or _PerkType.NewAbility or _PerkType.GainLife or _PerkType.GainRsc);

    public bool IsPurchased() => status == _Status.Purchased;

    /// <summary>
    /// Asking has side effects: UpdateStatus rewrites status and may shorten prereq.
    /// </summary>
    public bool IsAvailable() => UpdateStatus() == _Status.Ready;

    /// <summary>The last failing check decides the status, so the reason shown is the last one that fails.</summary>
    public _Status UpdateStatus()
    {
        // Without this early return the checks below would turn a bought perk back to Ready.
        if (status == _Status.Purchased)
        {
            return status;
        }

        status = _Status.Ready;
        if (minLevel > 0 && GameControl.GetHighestLevelID() < minLevel)
        {
            status = _Status.InsufficientLvl;
        }

        // The wave index counts from 0 and minWave from 1: with minWave 3 the check passes from
        // index 2, as 2 + 1 is not below 3. Zero or less turns it off.
        if (minWave > 0 && SpawnManager.GetCurrentWaveIndex() + 1 < minWave)
        {
            status = _Status.InsufficientWave;
        }

        if (minPerkCount >= 0 && PerkManager.GetPurchasedPerkCount() < minPerkCount)
        {
            status = _Status.InsufficientPP;
        }

        // Met prerequisites leave the list first, so whatever remains is unmet; coming last, this
        // reason outranks the others.
        VerifyPrereq();
        if (prereq.Count > 0)
        {
            status = _Status.PrereqNoMet;
        }

        return status;
    }

    public void VerifyPrereq() => PerkManager.VerifyPerkPrereq(prereq);

    /// <summary>
    /// Reads the stored status without refreshing it, so UpdateStatus has to run first. The
    /// prerequisite text names the ids still left in prereq.
    /// </summary>
    public string GetDespUnavailable() => status switch
    {
        _Status.PrereqNoMet => LanguageSystem.Text("require [0]", string.Join(", ", prereq.Select(static id => LanguageSystem.Text(Perk_DB.GetItem(Perk_DB.GetPrefabIndex(id))?.name ?? "")))),
        _Status.InsufficientPP => LanguageSystem.Text("available after [0] perks has been purchased", minPerkCount.ToString(CultureInfo.InvariantCulture)),
        _Status.InsufficientWave => LanguageSystem.Text("available after wave [0]", minWave.ToString(CultureInfo.InvariantCulture)),
        _Status.InsufficientLvl => LanguageSystem.Text("available in later game"),
        _ => "",
    };

    /// <summary>
    /// Has to pick the currency by the same switch as Purchase, or the check and the payment would
    /// concern different stocks.
    /// </summary>
    public bool HasSufficientRsc() => PerkManager.UseRscManagerForCost()
        ? RscManager.HasSufficientRsc(GetPurchaseCostRsc())
        : PerkManager.HasSufficientRsc(GetPurchaseCost());

    /// <summary>
    /// Factors multiply up from 1: a cost of 10 with factors 0.5 and 0.8 becomes 4.
    /// </summary>
    public int GetPurchaseCost() => RscManager.Round(cost * PerkManager.GetPerkCostMul(prefabID, 1f));

    /// <summary>
    /// Scales a copy, because ApplyMultiplier changes the list it is given; scaling costRsc itself
    /// would compound the factors on each call.
    /// </summary>
    public List<float> GetPurchaseCostRsc() => RscManager.ApplyMultiplier([.. costRsc], PerkManager.GetPerkCost(prefabID, null));

    /// <summary>Checks nothing: the purchase worker checks the price and the screen the availability.</summary>
    public _Status Purchase(bool useRsc)
    {
        if (useRsc)
        {
            if (PerkManager.UseRscManagerForCost())
            {
                RscManager.SpendRsc(GetPurchaseCostRsc());
            }
            else
            {
                PerkManager.SpendRsc(GetPurchaseCost());
            }
        }

        status = _Status.Purchased;
        if (PerkManager.InGameScene())
        {
            Apply();
        }

        return status;
    }

    public Perk Clone()
    {
        // MemberwiseClone shares the lists and the effect with the source, so they are replaced
        // below. A new mutable reference field needs the same treatment, or copies would change
        // each other.
        var p = (Perk)MemberwiseClone();
        Clone(this, p);
        p.costRsc = [.. costRsc];
        p.prereq = [.. prereq];
        p.towerPIDList = [.. towerPIDList];
        p.abilityPIDList = [.. abilityPIDList];
        p.perkPIDList = [.. perkPIDList];
        p.effectPIDList = [.. effectPIDList];
        p.gainList = [.. gainList];
        p.towerUpgradeList = [.. towerUpgradeList];
        p.effect = effect.Clone();
        // Purchase progress and the hook flag belong to the source; the copy starts unbought and
        // unbound even when the source was bought.
        p.status = _Status.Ready;
        p.purchasedCount = 0;
        p.hooksBound = false;
        return p;
    }
}
