using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Game.Powers;

namespace Orvane.Game.Hud;

/// <summary>What an ability's readiness check answers.</summary>
public enum AbilityStatus
{
    Ready = 0,
    OnCooldown = 1,
    InsufficientRsc = 2,
    UseLimitReached = 3,
}

/// <summary>Where an aiming press landed, and whether the ability may be used there.</summary>
public readonly record struct AbilityTarget(bool valid, Vector3 pos);

/// <summary>
/// The player's abilities as the interface uses them, by their index in the manager's list. The ability
/// manager offers it; without one the ability bar switches itself off.
/// </summary>
public interface IAbilityControls
{
    bool IsEnabled { get; }

    /// <summary>Abilities are paid from the money rather than from a resource of their own.</summary>
    bool UseRscManagerForCost { get; }

    /// <summary>The icon of the ability resource.</summary>
    object? RscIcon { get; }

    IReadOnlyList<Ability> GetAbilityList();

    /// <summary>The manager is aiming an ability in its own drag mode.</summary>
    bool InTargetSelectionMode { get; }

    /// <summary>The ability the manager is aiming; -1 for none.</summary>
    int PendingTargetIdx { get; }

    void SelectAbility(int idx);

    void ClearSelect();

    bool RequireTargetSelection(int idx);

    AbilityStatus IsReady(int idx);

    AbilityTarget OnCursorDown(Vector2 pointer, int idx);

    void ActivateAbility(int idx, Vector3 pos);

    string GetUseLimitText(int idx);

    bool OnCooldown(int idx);

    float GetCDRatio(int idx);

    bool UseLimitReached(int idx);
}

/// <summary>The battle's perks as the perk screen and the HUD use them, by their index in the manager's list.</summary>
public interface IPerkControls
{
    bool IsEnabled { get; }

    /// <summary>Perks are paid in resources rather than in perk currency.</summary>
    bool UseRscManagerForCost { get; }

    object? RscIcon { get; }

    int GetRsc();

    IReadOnlyList<Perk> GetPerkList();

    bool IsAvailable(int idx);

    bool IsPurchased(int idx);

    /// <summary>Why the perk cannot be bought, as last evaluated.</summary>
    string GetDespUnavailable(int idx);

    float GetPurchaseCost(int idx);

    List<float> GetPurchaseCostRsc(int idx);

    /// <summary>Buys the perk; false (with the manager's own message) when it cannot be paid.</summary>
    bool PurchasePerk(int idx);

    int GetPurchasedPerkCount();
}

/// <summary>
/// Where the powers plug into the interface: the scene's ability and perk managers unless something else
/// registers; a registration whose component is gone counts as missing.
/// </summary>
public static class HudLinks
{
    private static IAbilityControls? abilities;
    private static IPerkControls? perks;

    public static IAbilityControls? Abilities
    {
        get => Live(abilities) ?? (AbilityManager.IsEnabled() ? AbilityManagerControls.Shared : null);
        set => abilities = value;
    }

    public static IPerkControls? Perks
    {
        get => Live(perks) ?? (PerkManager.IsEnabled() ? PerkManagerControls.Shared : null);
        set => perks = value;
    }

    internal static bool AbilitiesOn => Abilities is { IsEnabled: true };

    internal static bool PerksOn => Perks is { IsEnabled: true };

    private static T? Live<T>(T? link)
        where T : class => link is Component c && !c.Exists() ? null : link;
}
