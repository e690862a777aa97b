/*
 * Resolves one AttackInfo against this unit. A tower's area attack first passes fresh attacks to
 * nearby creeps through the same method; then the unit's own hit goes through the immunity and
 * destroyed checks, changes hp, and hands a survivor the attack's effects.
 */
using Orvane.Game.Core;
using Orvane.Game.Profile.Audio;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Units;

// Applying a rolled attack at impact: splash, immunity, damage or healing, texts, sounds and effects.
public partial class Unit
{
    public void ApplyAttack(AttackInfo aInfo)
    {
        if (aInfo.aoeRange > 0 && aInfo.srcUnit is { } src && src.IsTower())
        {
            var struck = UnitLists.Rent();
            SpawnManager.GetUnitsWithinRange(Transform.Position, aInfo.aoeRange, UnitTower._TargetGroup.All, struck);
            foreach (var other in struck)
            {
                if (other != this && other is UnitCreep creep && !EnemyMask.Matches(creep.id, ENEMY_TYPE.CAMO))
                {
                    // Each struck creep gets its own AttackInfo, so its own immunity and hp checks
                    // apply.
                    other.ApplyAttack(new AttackInfo(src, other, 0, false, null));
                }
            }

            UnitLists.Return(struck);
        }

        // Tested after the splash, so an immune target still passes the splash on.
        if (!canBeAttacked)
        {
            Kelvask.TextOverlay("immuned", GetTargetPoint());
            return;
        }

        if (IsDestroyed())
        {
            return;
        }

        var dmg = aInfo.damage;
        if (dmg > 0)
        {
            if (aInfo.hit)
            {
                Kelvask.TextOverlay(DamageTexts.Of(dmg), GetTargetPoint());
                AnimPlayHit();
                hp -= dmg;
                GameSfx.TriggerOneOf(SFX_TYPE.ENEMY_ATTACH_1);

                SceneObject.GetComponent<CreepDamaged>()?.UpdateCreepState();
                SceneObject.GetComponentInChildren<CreepWorldCanvas>(true)?.TakeDamageColorLerp();
            }
            else
            {
                Kelvask.TextOverlay("missed", GetTargetPoint());
            }

            if (hp <= 0)
            {
                Destroyed(true, true);
                return;
            }
        }
        else if (dmg < 0)
        {
            Kelvask.TextOverlay(DamageTexts.Of(dmg), GetTargetPoint());
            // Negative damage heals up to full health: hp 40 of 50 with dmg -20 gives min(60, 50)
            // = 50.
            hp = MathF.Min(hp - dmg, GetFullHP());
        }

        // Reached after a miss and at zero damage too; UseEffect decides there.
        if (hp > 0 && aInfo.UseEffect())
        {
            foreach (var e in aInfo.effectList)
            {
                ApplyEffect(e);
            }
        }
    }
}
