/*
 * Passes the interface's questions and orders about abilities and perks on to the static managers
 * and databases. The two adapters keep no state of their own, so a single Shared instance of
 * either is enough and an answer is read afresh on every call. An idx is handed on unchecked, so
 * callers must keep it within the list that GetAbilityList or GetPerkList returns.
 */
using System.Numerics;
using Orvane.Game.Core.Databases;
using Orvane.Game.Powers;

namespace Orvane.Game.Hud;

/// <summary>The scene's ability manager as the interface uses it.</summary>
internal sealed class AbilityManagerControls : IAbilityControls
{
    public static readonly AbilityManagerControls Shared = new();

    public bool IsEnabled => AbilityManager.IsEnabled();

    public bool UseRscManagerForCost => AbilityManager.UseRscManagerForCost();

    public object? RscIcon => Ability_DB.GetRscIcon();

    public IReadOnlyList<Ability> GetAbilityList() => AbilityManager.GetAbilityList();

    public bool InTargetSelectionMode => AbilityManager.InTargetSelectionMode();

    public int PendingTargetIdx => AbilityManager.GetPendingTargetAbilityIndex();

    public void SelectAbility(int idx) => AbilityManager.SelectAbility(idx);

    public void ClearSelect() => AbilityManager.ClearSelect();

    public bool RequireTargetSelection(int idx) => AbilityManager.RequireTargetSelection(idx);

    /// <summary>
    /// The cast goes through int, so the two enums are matched by number and not by name.
    /// Reordering the members of one without the other would report the wrong status.
    /// </summary>
    public AbilityStatus IsReady(int idx) => (AbilityStatus)(int)AbilityManager.IsReady(idx);

    /// <summary>
    /// A null result from the manager becomes the default AbilityTarget, so callers get a value to
    /// read and need no null test.
    /// </summary>
    public AbilityTarget OnCursorDown(Vector2 pointer, int idx) => AbilityManager.OnCursorDown(pointer, idx) is { } t ? new(t.valid, t.pos) : default;

    public void ActivateAbility(int idx, Vector3 pos) => AbilityManager.ActivateAbility(idx, pos);

    /// <summary>
    /// The ability is looked up anew by index on each call, so an ability that replaces another at
    /// the same place is the one asked.
    /// </summary>
    public string GetUseLimitText(int idx) => AbilityManager.GetAbility(idx).GetUseLimitText();

    public bool OnCooldown(int idx) => AbilityManager.GetAbility(idx).OnCooldown();

    public float GetCDRatio(int idx) => AbilityManager.GetAbility(idx).GetCDRatio();

    public bool UseLimitReached(int idx) => AbilityManager.GetAbility(idx).UseLimitReached();
}

/// <summary>The scene's perk manager as the interface uses it.</summary>
internal sealed class PerkManagerControls : IPerkControls
{
    public static readonly PerkManagerControls Shared = new();

    public bool IsEnabled => PerkManager.IsEnabled();

    public bool UseRscManagerForCost => PerkManager.UseRscManagerForCost();

    public object? RscIcon => Perk_DB.GetRscIcon();

    public int GetRsc() => PerkManager.GetRsc();

    public IReadOnlyList<Perk> GetPerkList() => PerkManager.GetPerkList();

    public bool IsAvailable(int idx) => PerkManager.GetPerkFromList(idx).IsAvailable();

    public bool IsPurchased(int idx) => PerkManager.GetPerkFromList(idx).IsPurchased();

    public string GetDespUnavailable(int idx) => PerkManager.GetPerkFromList(idx).GetDespUnavailable();

    public float GetPurchaseCost(int idx) => PerkManager.GetPerkFromList(idx).GetPurchaseCost();

    public List<float> GetPurchaseCostRsc(int idx) => PerkManager.GetPerkFromList(idx).GetPurchaseCostRsc();

    public bool PurchasePerk(int idx) => PerkManager.PurchasePerk(idx);

    public int GetPurchasedPerkCount() => PerkManager.GetPurchasedPerkCount();
}
