using Orvane.Engine.Timing;
using Orvane.Game.Core;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Units;

// The fixed-step upkeep every unit shares: effects running down, shield regeneration, damage over time,
// cooldowns and a turret's scan and attack. Towers and creeps run it first in their own step.
public partial class Unit
{
    /// <summary>Set by the step when the unit may act further this step.</summary>
    protected bool stepAlive;

    protected override void OnStep()
    {
        stepAlive = false;
        if (IsPreview())
        {
            return;
        }

        var dt = Time.FixedDelta;
        RunEffectsDown(dt);
        if (!GameControl.HasGameStarted() || GameControl.IsGamePaused())
        {
            return;
        }

        if (!InConstruction() && !IsDestroyed())
        {
            if (shStagger > 0)
            {
                shStagger -= dt;
            }

            if (shStagger <= 0 && sh < GetFullSH())
            {
                sh += GetSHRegen() * dt;
            }

            sh += GetEffSHRate() * dt;
            if (OverTime(dt))
            {
                return;
            }
        }

        stepAlive = true;
        if (IsStunned() || InConstruction() || IsDestroyed())
        {
            return;
        }

        if (cooldown > 0)
        {
            cooldown -= dt;
        }

        if (cooldownAOE > 0)
        {
            cooldownAOE -= dt;
        }

        if (cooldownMine > 0)
        {
            cooldownMine -= dt;
        }

        if (cooldownRsc > 0 && !SpawnManager.IsBetweenWaves())
        {
            cooldownRsc -= dt;
        }

        if (IsTurret())
        {
            ScanForTarget();
            Attack();
        }
    }

    /// <summary>Damage or healing over time; answers true when it killed the unit.</summary>
    private bool OverTime(float dt)
    {
        var r = GetEffHPRate();
        if (r > 0)
        {
            hp += r * dt;
            return false;
        }

        if (r >= 0)
        {
            return false;
        }

        var d = -r * dt;
        if (sh > 0)
        {
            if (sh > d)
            {
                sh -= d;
                d = 0;
            }
            else
            {
                d -= sh;
                sh = 0;
            }
        }

        if (d == 0)
        {
            return false;
        }

        hp -= d;
        if (hp > 0)
        {
            return false;
        }

        Destroyed(true, true);
        return true;
    }

    protected override void OnFrame()
    {
        aimCD -= Time.Delta;
        if (aimCD < 0 && !IsStunned() && IsTurret() && !IsPreview() && !InConstruction())
        {
            Aim();
        }
    }
}
