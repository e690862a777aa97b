/*
 * Moves a fired shot each frame according to its type and resolves it on arrival. OnFrame
 * refreshes the target point, then steps the shot itself or hands over to CurveStep or
 * LightningStep; each path ends in Hit. Hit applies the carried attack to the single target, or
 * for a bouncing shot to the creeps that Chain picks, and then releases the shot. The state it
 * works on is set when the shot is fired, so nothing moves before that. Long_Range has no case
 * here because a routine moves it.
 */
using System.Numerics;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Profile.Audio;
using Orvane.Game.Units.Waves;
using Time = Orvane.Engine.Timing.Time;

namespace Orvane.Game.Units;

// The flight of each kind of shot, frame by frame, and its resolution at the hit.
public partial class ShootObject
{
    protected override void OnFrame()
    {
        // A shot waiting in the pool has shot false, and a resolved one has hit true, so neither
        // moves or hits again.
        if (!shot || hit)
        {
            return;
        }

        // Dropping a lost target leaves targetPos at its last value, so the shot still flies there
        // and plays its hit effect, but Hit finds no unit to damage.
        if (tgtUnit is not null && (!tgtUnit.Exists() || tgtUnit.IsDestroyed()))
        {
            tgtUnit = null;
        }

        UpdateTargetPos();
        var dt = Time.Delta;
        var now = Time.Now;
        switch (type)
        {
            case _Type.Projectile when straightProjectile:
                Transform.LookAt(targetPos);
                var d = Vector3.Distance(GetPos(), targetPos + offsetPos);
                if (d <= tgtRadius)
                {
                    Hit(GetPos(), false, 2);
                }
                else
                {
                    // The step is capped at the remaining distance so that a long frame cannot
                    // carry the shot past the target.
                    Transform.Position = GetPos() + Transform.Forward * MathF.Min(speed * dt, d);
                }

                break;
            case _Type.Projectile when !useTrajectoryCurve:
                // Runs from 0 at launch to 1 at the estimated arrival and stays there if a fleeing
                // target makes the flight longer. A zero eta, from a shot fired on top of its
                // target, counts as arrived and avoids dividing by zero.
                var t = eta > 0 ? MathF.Min((now - shootTime) / eta, 1f) : 1f;
                // The shot homes on a point above the target that sinks onto it, which bends the
                // path into an arc. With eta 2 and effElevation 1, half a second in gives t 0.25
                // and an aim 0.75 above the target.
                offsetPos = new Vector3(0, effElevation * (1 - t), 0);
                var aim = targetPos + offsetPos;
                var toAim = aim - GetPos();
                var dist = toAim.Length();
                // No direction can be taken from a near-zero vector, so the old rotation is kept.
                if (dist > 1e-5f)
                {
                    Transform.Rotation = Euler.LookRotation(toAim, Vector3.UnitY);
                }

                if (dist > tgtRadius)
                {
                    Transform.Position = GetPos() + (toAim / dist) * MathF.Min(speed * dt, dist);
                }
                else
                {
                    Hit(GetPos(), false, 2);
                }

                break;
            case _Type.Projectile:
            case _Type.Bouncy:
                CurveStep(now);
                break;
            case _Type.Effect:
                if (now - shootTime > effectDuration)
                {
                    Hit(ModifyTargetPosWithTgtRadius(), false, 2);
                }

                break;
            case _Type.Beam:
                // Time left for the beam. It also scales the width: with startWidth 0.25 and
                // beamDuration 0.5, after 0.2 seconds 0.3 is left and the width is 0.15.
                var r = beamDuration - (now - shootTime);
                if (r <= 0)
                {
                    Hit(ModifyTargetPosWithTgtRadius(), false, 2);
                    break;
                }

                var end = ModifyTargetPosWithTgtRadius();
                foreach (var l in lines)
                {
                    if (l is null)
                    {
                        continue;
                    }

                    l.Points = [GetPos(), end];
                    l.Width = startWidth * r / beamDuration;
                }

                break;
            case _Type.Lightning:
                LightningStep(dt);
                break;
        }

        if (type == _Type.Projectile)
        {
            GameSfx.TriggerOneOf(SFX_TYPE.ROCK_DROP_1);
        }
        else if (type == _Type.Bouncy)
        {
            GameSfx.Trigger(SFX_TYPE.ELECTRIC_SHOT);
        }
    }

    /// <summary>
    /// Places the shot from its launch point and elapsed time rather than from its last position,
    /// so a moving target re-aims the whole line. At speed 10, 0.4 seconds gives s 4; with the
    /// target 10 away the height is the curve's value at 0.4.
    /// </summary>
    private void CurveStep(float now)
    {
        var s = (now - shootTime) * speed;
        var total = Vector3.Distance(initialPos, targetPos);
        var u = total > 1e-5f ? (targetPos - initialPos) / total : Vector3.Zero;
        var lift = trajectory is null || total <= 0 ? 0f : trajectory.Evaluate(s / total);
        var next = initialPos + u * s + new Vector3(0, lift, 0);
        var moved = next - GetPos();
        if (moved.LengthSquared() > 1e-12f)
        {
            Transform.Rotation = Euler.LookRotation(moved, Vector3.UnitY);
        }

        Transform.Position = next;
        // Nothing caps s at the target, so passing it by 0.1 also counts as arrival; without that,
        // a fast shot could step over the target radius and fly on.
        if (s > total + 0.1f || Vector3.Distance(GetPos(), targetPos) < tgtRadius)
        {
            if (type == _Type.Bouncy)
            {
                Hit(GetPos(), true, maxBounces);
            }
            else
            {
                Hit(GetPos(), false, 2);
            }
        }
    }

    /// <summary>
    /// Redraws every bolt from the shot to the target's near edge with fresh random kinks, and hits
    /// when zapTimer runs out.
    /// </summary>
    private void LightningStep(float dt)
    {
        var rand = World!.Random;
        foreach (var l in lightningRenderers)
        {
            if (l is null)
            {
                continue;
            }

            // The beam's own list is filled afresh each frame rather than replaced.
            var points = l.Points;
            points.Clear();
            points.Add(GetPos());
            if (zapTimer <= 0)
            {
                continue;
            }

            var e = ModifyTargetPosWithTgtRadius();
            var p = GetPos();
            var guard = 0;
            // Randomize can turn a step away from the target, so progress is not certain; the
            // guard stops the walk after 256 points, and the end point is then added directly.
            while (Vector3.Distance(p, e) > maxLgtDist && guard++ < 256)
            {
                // Randomize returns a unit direction, so the random range alone sets the step's
                // length: between arcLength * arcVariation and arcLength.
                p += Randomize(e - p, lightningInaccuracy) * rand.Range(arcLength * arcVariation, arcLength);
                points.Add(p);
            }

            points.Add(e);
            zapTimer -= dt;
            if (zapTimer <= 0)
            {
                Hit(e, false, 2);
                // Hit has released the shot and cleared its target and attack, so the remaining
                // renderers must not be stepped.
                return;
            }
        }
    }

    /// <summary>
    /// Resolves the shot once. A plain hit ignores bounces and damages only tgtUnit; a bouncing hit
    /// needs a living chain start that is a creep matching enemyType. Without an attack or target,
    /// only the effects and sounds play.
    /// </summary>
    public void Hit(Vector3 hitPos, bool bouncy, int bounces)
    {
        hit = true;
        effectHit.Spawn(hitPos);
        Kelvask.AudioManager.PlaySound(hitSound, hitPos);
        if (!bouncy)
        {
            if (attackInfo is not null && tgtUnit is not null)
            {
                tgtUnit.ApplyAttack(attackInfo);
            }
        }
        else if (tgtUnit is UnitCreep first && attackInfo is not null && EnemyMask.Matches(enemyType, first.id))
        {
            var chain = Chain(first, bounces);
            LineRendererManager.Instance?.MakeLineRenderer(chain);
            foreach (var link in chain)
            {
                // Checked just before each attack, as an earlier link's attack may have removed
                // this creep.
                if (link.Exists())
                {
                    link.ApplyAttack(ForLink(attackInfo, link == first));
                }
            }
        }

        if (type == _Type.Projectile)
        {
            GameSfx.TriggerOneOf(SFX_TYPE.ROCK_DROP_1);
        }
        else if (type == _Type.Bouncy)
        {
            GameSfx.Trigger(SFX_TYPE.ELECTRIC_SHOT);
        }

        // Must come last, because it clears the attackInfo and tgtUnit used above.
        Release();
    }

    /// <summary>
    /// Builds the chain greedily: each link is the nearest unused creep to the previous link, not
    /// to the first. The bounces value counts the first creep, so 3 gives at most three links. With
    /// range 2 and creeps at 0, 1.5 and 3 on a line, all three are linked although the last is 3
    /// from the start.
    /// </summary>
    private List<Unit> Chain(Unit first, int bounces)
    {
        var chain = new List<Unit> { first };
        var live = SpawnManager.GetActiveUnitList();
        for (var i = 1; i < bounces; i++)
        {
            var last = chain[^1];
            Unit? best = null;
            var bestD = (float)maxBouncesRange;
            foreach (var c in live)
            {
                if (c is null || chain.Contains(c) || !c.Exists())
                {
                    continue;
                }

                var d = Vector3.Distance(last.GetPos(), c.GetPos());
                // The strict comparison leaves out a creep exactly at maxBouncesRange, and on a
                // tie keeps the one listed first.
                if (d < bestD)
                {
                    bestD = d;
                    best = c;
                }
            }

            if (best is null)
            {
                break;
            }

            chain.Add(best);
        }

        return chain;
    }

    // Every link takes the one rolled outcome, each with effects of its own so no two creeps share one.
    private static AttackInfo ForLink(AttackInfo a, bool first)
    {
        if (first)
        {
            return a;
        }

        // The constructor gets the rolled damage and the initialiser carries over the rest, so
        // nothing is rolled again here. The effects are cloned one by one; sharing the list would
        // let one creep's effects change another's.
        var copy = new AttackInfo(a.damage)
        {
            srcUnit = a.srcUnit,
            tgtUnit = a.tgtUnit,
            damageMin = a.damageMin,
            damageMax = a.damageMax,
            critChance = a.critChance,
            critMultiplier = a.critMultiplier,
            hit = a.hit,
            critical = a.critical,
            aoeRange = a.aoeRange,
            effectList = a.effectList.Select(static e => e.Clone()).ToList(),
        };
        return copy;
    }
}
