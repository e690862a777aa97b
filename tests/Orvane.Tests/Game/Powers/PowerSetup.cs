/*
 * Prepares the perks, abilities and player record a battle story starts from. A story first
 * registers its databases, then attaches a manager or bridge to the battle's world through the
 * extension methods here. The databases and the perk cache are static and outlast a battle, while
 * the managers belong to one world.
 */
using Orvane.Game.Core.Databases;
using Orvane.Game.Powers;
using Orvane.Tests.Game.Fixtures;

namespace Orvane.Tests.Game.Powers;

/// <summary>The perk and ability databases of a story, and the managers of a headless battle that read them.</summary>
internal static class PowerSetup
{
    public static void PerkDb(params Perk[] perks)
    {
        // Registering comes before the reset, so that whatever is loaded from the reset on comes
        // from this list.
        DataAssets.Register("DB/PerkDB", () => new Perk_DB { perkList = [.. perks] });
        Perk_DB.Reset();
    }

    public static void AbilityDb(params Ability[] abilities)
    {
        DataAssets.Register("DB/AbilityDB", () => new Ability_DB { abilityList = [.. abilities] });
        Ability_DB.Reset();
    }

    /// <summary>
    /// Clears purchases and resources held in static fields, which would otherwise carry over from
    /// one story's battle to the next.
    /// </summary>
    public static void ForgetPerkCache()
    {
        PerkManager.cached = false;
        PerkManager.cachedRsc = 0;
        PerkManager.cachedPurchasedIDList = [];
    }

    /// <summary>A perk manager whose start step (one frame after creation) has run.</summary>
    public static PerkManager Perks(this Battle b, int rsc = 0, Action<PerkManager>? setup = null)
    {
        var m = new PerkManager { rsc = rsc };
        // Setup runs before the component is attached, so the manager already has its values when
        // its first step runs.
        setup?.Invoke(m);
        b.World.Create("Perks").AddComponent(m);
        b.World.Frame(0.02);
        b.World.Frame(0.02);
        return m;
    }

    public static AbilityManager Abilities(this Battle b, Action<AbilityManager>? setup = null)
    {
        var m = new AbilityManager();
        setup?.Invoke(m);
        b.World.Create("Abilities").AddComponent(m);
        b.World.Frame(0.02);
        b.World.Frame(0.02);
        return m;
    }

    public static Perk TowerPerk(int id, Perk._EffType kind, Action<Orvane.Game.Units.Stats> values, params int[] towers)
    {
        var p = new Perk { prefabID = id, name = "Perk " + id, type = _PerkType.ModifyTower, effType = kind, towerPIDList = [.. towers] };
        // The reset must come before the caller's values, or it would overwrite them.
        p.effect.stats.Reset(kind == Perk._EffType.Multiplier);
        values(p.effect.stats);
        return p;
    }

    public static int Index(this PerkManager m, int prefabID) => m.perkList.FindIndex(p => p.prefabID == prefabID);

    /// <summary>
    /// The index comes from m's list but the purchase is a static call, so m must be the manager
    /// that call works on. An unknown id is passed on as -1.
    /// </summary>
    public static bool Buy(this PerkManager m, int prefabID) => PerkManager.PurchasePerk(m.Index(prefabID));

    public static void Grant(this PerkManager m, int prefabID) => m._PurchasePerk(m.Index(prefabID), false);
}

/// <summary>The battle's view of the player record, with the fields a story sets by hand.</summary>
internal static class BridgeSetup
{
    public static Orvane.Game.Profile.Flow.SinglePlayerManagerCommunication Bridge(this Battle b, Action<Orvane.Game.Profile.Flow.SinglePlayerManagerCommunication>? setup = null)
    {
        var bridge = new Orvane.Game.Profile.Flow.SinglePlayerManagerCommunication();
        setup?.Invoke(bridge);
        b.World.Create("Bridge").AddComponent(bridge);
        return bridge;
    }

    public static T Add<T>(this Battle b, T component, string name = "Power")
        where T : Orvane.Engine.Scenes.Component
    {
        b.World.Create(name).AddComponent(component);
        return component;
    }
}
