using Orvane.Content.Balance;
using Orvane.Content.Creeps;
using Orvane.Content.Powers;
using Orvane.Content.Towers;
using Orvane.Game.Core.Databases;
using Orvane.Game.Powers;
using Orvane.Game.Units;

namespace Orvane.Content.Levels;

/// <summary>The seven catalogues a battle looks things up in, under the paths the game asks by.</summary>
public static class BattleDatabases
{
    public static readonly string[] Paths = ["DB/TowerDB", "DB/CreepDB", "DB/AbilityDB", "DB/EffectDB", "DB/PerkDB", "DB/RscDB", "DB/DamageTableDB"];

    /// <summary>
    /// Makes the campaign's tower, hero and creep templates, with their models, on the thread pool, so
    /// that the first battle finds them made. A battle that asks for them meanwhile waits for them.
    /// </summary>
    public static Task Prepare() => Task.Run(static () =>
    {
        _ = TowerTemplates.All;
        _ = HeroTemplates.All;
        _ = CreepTemplates.All;
    });

    /// <summary>
    /// Registers them all and drops any catalogue loaded before, so the next use loads these. A scene may
    /// bring towers, creeps and effects of its own besides the campaign's.
    /// </summary>
    public static void Register(IReadOnlyList<UnitTower>? towers = null, IReadOnlyList<UnitCreep>? creeps = null, Func<IEnumerable<Effect>>? effects = null)
    {
        // The heroes come first, so the player's hero has the bar's first button.
        var allTowers = HeroTemplates.All.Concat(TowerTemplates.All).Concat(towers ?? []).ToList();
        var allCreeps = CreepTemplates.All.Concat(creeps ?? []).ToList();
        DataAssets.Register("DB/TowerDB", () => new Tower_DB
        {
            towerList = [.. allTowers],
            objList = [.. allTowers.Select(static t => t.SceneObject)],
        });
        DataAssets.Register("DB/CreepDB", () => new Creep_DB
        {
            creepList = [.. allCreeps],
            objList = [.. allCreeps.Select(static c => c.SceneObject)],
        });
        DataAssets.Register("DB/AbilityDB", static () => new Ability_DB { abilityList = AbilityTable.All() });
        DataAssets.Register("DB/EffectDB", () => new Effect_DB { effectList = [Chill(), SunStone(), .. effects?.Invoke() ?? []] });
        DataAssets.Register("DB/PerkDB", static () => new Perk_DB { perkList = PerkTable.All() });
        DataAssets.Register("DB/RscDB", static () => new Rsc_DB { rscList = [new RscItem { name = "Coins" }] });
        DataAssets.Register("DB/DamageTableDB", static () => DamageTable());
        Reset();
    }

    /// <summary>Forgets the registrations and the loaded catalogues.</summary>
    public static void Forget()
    {
        foreach (var path in Paths)
        {
            DataAssets.Unregister(path);
        }

        Reset();
    }

    private static void Reset()
    {
        Tower_DB.Reset();
        Creep_DB.Reset();
        Ability_DB.Reset();
        Effect_DB.Reset();
        Perk_DB.Reset();
        Rsc_DB.Reset();
        Game.Core.Databases.DamageTable.Reset();
    }

    /// <summary>The frost pulse's chill: speed times a half for a while, renewed by every pulse.</summary>
    private static Effect Chill()
    {
        var e = new Effect { prefabID = TowerTemplates.ChillEffectID, name = "Chill", desp = "Slowed by frost." };
        e.SetAsMultiplier(true);
        e.stats.speed = TowerBalance.ChillSpeed;
        e.duration = e.durationRemain = TowerBalance.ChillSeconds;
        return e;
    }

    /// <summary>What a sun stone gives the tower built on it; the spot makes it last for good.</summary>
    private static Effect SunStone()
    {
        var e = new Effect { prefabID = TowerTemplates.SunStoneEffectID, name = "Sun Stone", desp = "Stands on a sun stone: hits harder and reaches further." };
        e.SetAsMultiplier(true);
        e.stats.damageMin = e.stats.damageMax = TowerBalance.SunStoneDamage;
        e.stats.attackRange = TowerBalance.SunStoneRange;
        return e;
    }

    private static DamageTable_DB DamageTable() => new()
    {
        damageTypeList = [.. DamageBalance.DamageNames.Select(static n => new DamageType { name = n })],
        armorTypeList = [.. DamageBalance.ArmourNames.Select(static (n, i) => new ArmorType { name = n, modifiers = [.. DamageBalance.Factors[i]] })],
    };
}
