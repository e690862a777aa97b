using System.Numerics;
using Orvane.Content.Balance;
using Orvane.Content.Models;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Animation;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Units;

namespace Orvane.Content.Towers;

/// <summary>
/// The two hero towers. The tower manager keeps them off the build list under their own ids until the
/// player's chosen hero frees one; their stats come from the hero's levels as the hero grows.
/// </summary>
public static class HeroTemplates
{
    public const int StunID = HeroTowerID.First;
    public const int SalvoID = HeroTowerID.Second;

    private static readonly Lazy<UnitTower> MadeStun = new(() => Make(TowerModels.StunHero(), StunID, "Brom", TOWER_TYPE.BASIC_TOWER, HERO_TYPE.FIRST_HERO));
    private static readonly Lazy<UnitTower> MadeSalvo = new(() => Make(TowerModels.SalvoHero(), SalvoID, "Pip", TOWER_TYPE.LONG_RANGE_PROJECTILE_TOWER, HERO_TYPE.SECOND_HERO));

    public static UnitTower Stun => MadeStun.Value;

    public static UnitTower Salvo => MadeSalvo.Value;

    public static IReadOnlyList<UnitTower> All => [Stun, Salvo];

    // Pip fires bolts that pierce every creep on their way, the kind of shot its salvo needs.
    private static UnitTower Make(SceneObject root, int prefabID, string name, TOWER_TYPE shootsLike, HERO_TYPE hero)
    {
        root.Name = name;
        root.Layer = Kelvask.GetLayerTower();
        root.AddComponent(new BoxCollider { Size = new Vector3(0.8f, 1.2f, 0.8f), Center = new Vector3(0, 0.6f, 0) });
        var t = root.AddComponent<UnitTower>();
        t.id = (TOWER_TYPE)prefabID;
        t.prefabID = prefabID;
        t.unitName = name;
        t.isHeroTower = true;
        t.limitInScene = 1;
        t.heroType = hero;
        t.targetType = ENEMY_TYPE.DEFAULT | ENEMY_TYPE.TANK | ENEMY_TYPE.CAMO;
        t.unitRadius = 0.4f;
        t.shootObject = TowerShots.For(shootsLike);
        t.shootPoint = root.FindDeep("Muzzle") is { } muzzle ? [muzzle.Transform] : [];
        if (root.FindDeep("Turret") is { } turret)
        {
            t.turretPivot = turret.Transform;
            t.snapAiming = false;
            t.aimSpeed = 14f;
        }

        t.effectBuilt = TowerShots.BuildDust;
        t.effectSold = TowerShots.BuildDust;
        if (root.GetComponent<Animator>()?.Controller is { } controller)
        {
            t.animatorT = root.Transform;
            t.clipIdle = controller.ClipOf("Idle");
            t.clipAttack = controller.ClipOf("Attack");
            t.clipConstruct = controller.ClipOf("Build");
        }

        var s = t.statsList[0];
        s.damageType = DamageBalance.Blast;
        s.buildDuration = 0.6f;
        s.sellDuration = 0.4f;
        return t;
    }
}
