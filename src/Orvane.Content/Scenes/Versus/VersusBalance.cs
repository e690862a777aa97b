using System.Numerics;
using Orvane.Content.Creeps;
using Orvane.Content.Models;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Scenes;
using Orvane.Game.Core.Balance;
using Orvane.Game.Units;

namespace Orvane.Content.Scenes.Versus;

/// <summary>
/// The match's numbers: ten waves that grow from a handful of walkers to a crowd of tanks, then the
/// sudden-death wave a draw leads to; and the mercenary one player sends into the other's wave.
/// </summary>
public static class VersusBalance
{
    public const int StartSeconds = 60;
    public const int BetweenWaves = 30;

    /// <summary>Walls come cheap in a match: the maze is the game.</summary>
    public const int WallPrice = 5;

    /// <summary>The creep kinds, by the number a wave entry names.</summary>
    public static IReadOnlyList<UnitCreep> Species => [CreepTemplates.Plain, CreepTemplates.Fast, CreepTemplates.Tank, CreepTemplates.Splitter, CreepTemplates.Boss];

    public const int MercenaryPrefabID = 270;

    private static readonly Lazy<UnitCreep> MercenaryMade = new(MakeMercenary);

    /// <summary>The runner in a red headband, hired by the opponent: its name tells it from the wave's own runners.</summary>
    public static UnitCreep Mercenary => MercenaryMade.Value;

    /// <summary>
    /// Kind, count, hit points, speed in cells a second, money per kill, spacing; the last is sudden death.
    /// A maze that lengthens the creeps' walk, upgraded as the money comes, holds them; a row of towers
    /// beside the straight way leaks more with every wave.
    /// </summary>
    public static IReadOnlyList<EnemyDatas> Waves =>
    [
        Wave(0, 8, 9, 1.2f, 6, 1.0f),
        Wave(0, 10, 12, 1.2f, 6, 0.9f),
        Wave(1, 12, 10, 1.8f, 6, 0.8f),
        Wave(0, 14, 18, 1.2f, 7, 0.8f),
        Wave(3, 8, 18, 1.0f, 9, 1.1f),
        Wave(2, 8, 48, 0.8f, 15, 1.3f),
        Wave(1, 16, 20, 1.8f, 8, 0.7f),
        Wave(0, 20, 28, 1.25f, 8, 0.7f),
        Wave(2, 12, 85, 0.85f, 18, 1.1f),
        Wave(4, 2, 500, 0.7f, 90, 3.0f),
        Wave(2, 20, 140, 0.9f, 14, 0.8f),
    ];

    public static MercenaryDatas Mercenaries => new()
    {
        prefab = Mercenary.SceneObject,
        price = 25,
        hp = 260,
        speed = 1.7f,
        damageBase = 1,
        gainMoneyOnDestroy = 0,
        defaultPriceIncome = 5,
    };

    public static void Fill(MP_GameManager gm)
    {
        gm.startTimeInSec = StartSeconds;
        gm.betweenTwoWaveTimeInSec = BetweenWaves;
        gm.enemySpecies = [.. Species];
        gm.enemyDatas = [.. Waves];
        gm.mercenaryDatas = Mercenaries;
        gm.block = new Block { buyPrice = WallPrice, upgradeToCannonTowerPrice = gm.block.upgradeToCannonTowerPrice, upgradeToRocketTowerPrice = gm.block.upgradeToRocketTowerPrice };
    }

    private static EnemyDatas Wave(int kind, int count, int hp, float speed, int money, float spacing) => new()
    {
        enemyPrefabID = kind,
        numberOfEnemyPerWave = count,
        enemyHP = hp,
        enemySpeed = speed,
        enemyGainMoneyOnDestroy = money,
        damageEnemyBase = 1,
        subwaveSpacing = spacing,
        subwaveBoostSpacing = MathF.Min(1f, spacing / 2f),
    };

    private static UnitCreep MakeMercenary()
    {
        var root = Cloner.Copy(CreepTemplates.Fast.SceneObject);
        root.Name = "Mercenary";
        Rig.Part(root.FindDeep("Body") ?? root, "Headband", Rig.Mesh("creep.mercenary.headband", b => b
            .Torus(0.095f, 0.024f, Palette.Red, sides: 10, tubeSides: 4, at: new Vector3(0, 0.52f, 0))
            .Cone(0.035f, 0.12f, Palette.RedDark, sides: 4, at: new Vector3(0, 0.51f, -0.12f), rotation: new Vector3(-110, 0, 0))));
        var c = root.GetComponent<UnitCreep>()!;
        c.prefabID = MercenaryPrefabID;
        c.unitName = "Mercenary";
        return c;
    }
}
