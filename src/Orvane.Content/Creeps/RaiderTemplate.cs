/*
 * Builds one raider on first use by copying the Plain creep, adding a bandana and a sling, and
 * overriding its identifier, numbers and attack settings. Reading Plain makes all the campaign
 * templates first. The raider isn't in CreepTemplates.All, so it must be passed to
 * BattleDatabases.Register as an extra creep for that catalogue to list it.
 */
using System.Numerics;
using Orvane.Content.Models;
using Orvane.Content.Models.Kit;
using Orvane.Content.Sounds;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Units;

namespace Orvane.Content.Creeps;

/// <summary>
/// The raider: a plain walker in a red bandana with a sling, who stops now and then to pelt the nearest
/// tower with pebbles before walking on.
/// </summary>
public static class RaiderTemplate
{
    public const int PrefabID = 260;

    private static readonly Lazy<UnitCreep> Made = new(Make);

    public static UnitCreep Raider => Made.Value;

    private static UnitCreep Make()
    {
        var root = Cloner.Copy(CreepTemplates.Plain.SceneObject);
        root.Name = "Raider";
        // Parts hang on the body node, or on the root if the model has none; the shoot point below
        // uses the same node.
        var body = root.FindDeep("Body") ?? root;
        Rig.Part(body, "Bandana", Rig.Mesh("creep.raider.bandana", b => b
            .Torus(0.2f, 0.05f, Palette.Red, sides: 10, tubeSides: 4, at: new Vector3(0, 0.42f, 0))
            .Cone(0.06f, 0.16f, Palette.RedDark, sides: 4, at: new Vector3(0, 0.4f, -0.22f), rotation: new Vector3(-110, 0, 0))));
        Rig.Part(body, "Sling", Rig.Mesh("creep.raider.sling", b => b
            .Rod(new Vector3(0.22f, 0.1f, 0.05f), new Vector3(0.3f, 0.45f, 0.1f), 0.025f, Palette.WoodDark)
            .Rod(new Vector3(0.3f, 0.45f, 0.1f), new Vector3(0.38f, 0.55f, 0.1f), 0.02f, Palette.WoodLight)
            .Rod(new Vector3(0.3f, 0.45f, 0.1f), new Vector3(0.24f, 0.56f, 0.1f), 0.02f, Palette.WoodLight)));

        var c = root.GetComponent<UnitCreep>()!;
        c.prefabID = PrefabID;
        c.unitName = "Raider";
        c.isTurret = true;
        c.stopToAttack = true;
        c.attackLimitPerStop = 2;
        c.stopToAttackCooldown = 4f;
        // Health, speed and reward are set here, not in CreepBalance, so retuning Plain there
        // doesn't move them. The writes count on the copy having its own stats entry; a shared one
        // would change Plain too.
        var s = c.statsList[0];
        s.hp = 14f;
        c.hp = 14f;
        s.speed = 1.1f;
        (s.damageMin, s.damageMax, s.attackRange, s.cooldown, s.hit) = (3f, 4f, 1.8f, 1.2f, 1f);
        c.rscGainOnDestroyed = [6];
        c.shootPoint = [body.Transform];
        c.shootObject = Pebble();
        return c;
    }

    /// <summary>
    /// Sets just the flight, look and sounds of the shot; the damage of 3 to 4 is in the raider's
    /// stats entry.
    /// </summary>
    private static ShootObject Pebble()
    {
        var model = EffectModels.CannonBall();
        model.Name = "Pebble";
        model.Transform.LocalScale = new Vector3(0.6f);
        var s = model.AddComponent<ShootObject>();
        s.type = ShootObject._Type.Projectile;
        s.attachToShootPoint = false;
        s.speed = 7f;
        s.elevation = 0.8f;
        s.effectHit = new VisualObject { obj = EffectModels.HitFlash(Palette.StoneLight), duration = 0.6f };
        s.shootSound = SoundLibrary.Effect("cannon-shot");
        s.hitSound = SoundLibrary.Effect("cannon-hit");
        return s;
    }
}
