/*
 * Holds a shot's settings and flight state, and takes it from firing to its return to the pool.
 * Either InitShoot sets or clears the attack and passes the target to Fire, which resets the
 * flight state, prepares what the type needs and plays the launch effects. From then on OnFrame
 * drives the shot, except for Long_Range, which the LongRangeFlight routine moves. Release ends
 * each use, so state left from an earlier flight must be overwritten in Fire or cleared there.
 */
using System.Collections;
using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Game.Core;

namespace Orvane.Game.Units;

/// <summary>
/// The shot a turret fires: a pooled object that carries one rolled attack to its target and applies it
/// on arrival. A shot never owns its tower or target: either may go while it flies.
/// </summary>
public partial class ShootObject : Component
{
    public enum _Type
    {
        Projectile = 0,
        Beam = 1,
        Effect = 2,
        Lightning = 3,
        Bouncy = 4,
        Long_Range = 5,
    }

    public _Type type = _Type.Projectile;
    public ENEMY_TYPE enemyType = ENEMY_TYPE.NONE;
    public bool straightProjectile;
    public float speed = 10f;
    public float elevation = 2f;
    /// <summary>
    /// Width of the distance band over which the arc's height grows from none to full; see Falloff.
    /// </summary>
    public float falloffRange = 1f;
    /// <summary>
    /// Estimated flight time in seconds, worked out in Fire for shots without a trajectory curve.
    /// </summary>
    public float eta = 1f;
    public float effElevation = 1f;
    public bool useTrajectoryCurve;
    public float elevationT;
    public Curve? trajectory;
    public float initialDist;
    public Vector3 initialPos;
    public Vector3 offsetPos;
    public List<TrailRenderer?> trailList = [];
    /// <summary>
    /// Counts the creeps hit, the first included.
    /// </summary>
    public int maxBounces = 3;
    public int maxBouncesRange = 2;
    public float travelSpeed = 7f;
    public float travelTime = 3f;
    public float fixedHeight = 0.5f;
    public Vector3 direction;
    public List<LineRenderer?> lightningRenderers = [];
    public float arcLength = 0.5f;
    /// <summary>
    /// Lower bound of a bolt step as a share of arcLength; at 1 all steps have the same length.
    /// </summary>
    public float arcVariation = 1f;
    public float lightningInaccuracy = 0.5f;
    public float timeOfZap = 0.25f;
    public float zapTimer;
    public float randomRange = 1.5f;
    public float lightningWidth = 0.15f;
    public float maxLgtDist = 1.5f;
    public List<LineRenderer?> lines = [];
    public float beamDuration = 0.5f;
    public float startWidth = 0.25f;
    public List<Vector3> linePos = [Vector3.Zero, Vector3.Zero];
    public Vector3 tgtPos;
    public float effectDuration = 0.5f;
    public bool attachToShootPoint = true;
    public float aimCooldown;
    public VisualObject effectShoot = new();
    public VisualObject effectHit = new();
    public object? shootSound;
    public object? hitSound;

    public Unit? tgtUnit;
    public float tgtRadius;
    public Vector3 targetPos;
    public AttackInfo? attackInfo;
    public float shootTime;
    public Transform? shootPoint;
    public bool shot;
    public bool hit;
    public SceneObject? thisObj;
    public Transform? thisT;

    private Routine? flight;

    protected override void OnCreate()
    {
        thisT = Transform;
        thisObj = SceneObject;
        if (type == _Type.Beam)
        {
            // Empty or destroyed entries go first, so the count below covers only usable
            // renderers.
            lines.RemoveAll(static l => !l.Exists());
            if (lines.Count == 0)
            {
                Engine.Log.Warning("Beam type shoot-object hasn't been assigned any LineRenderer");
            }
        }

        if (type == _Type.Lightning)
        {
            lightningRenderers.RemoveAll(static l => !l.Exists());
            foreach (var l in lightningRenderers)
            {
                l!.Points = [Vector3.Zero];
                l.StartWidth = l.EndWidth = lightningWidth;
            }

            if (lightningRenderers.Count == 0)
            {
                Engine.Log.Warning("Lightning type shoot-object hasn't been assigned any LineRenderer");
            }

            zapTimer = 0;
        }
    }

    protected override void OnEnable()
    {
        // A pooled shot keeps its trail points, and without clearing them a trail would be drawn
        // from the old place to the new one.
        foreach (var t in trailList)
        {
            t?.Clear();
        }
    }

    /// <summary>
    /// Falls back to Transform so that it also works before OnCreate has set thisT.
    /// </summary>
    public Vector3 GetPos() => (thisT ?? Transform).Position;

    public Quaternion GetRot() => (thisT ?? Transform).Rotation;

    /// <summary>
    /// Takes the target from the attack itself. If that unit is already gone, the shot goes
    /// straight back to the pool with no launch effect.
    /// </summary>
    public void InitShoot(AttackInfo aInfo, Transform? shootP, UnitTower? tower)
    {
        if (!aInfo.tgtUnit.Exists())
        {
            Release();
            return;
        }

        attackInfo = aInfo;
        Fire(aInfo.tgtUnit!, shootP);
    }

    /// <summary>Fires without damage: only a shot given an attack before deals any.</summary>
    public void InitShoot(Unit tUnit, Transform? shootP, UnitTower? tower)
    {
        // A pooled shot must not carry an attack from an earlier use.
        attackInfo = null;
        Fire(tUnit, shootP);
    }

    private void Fire(Unit tUnit, Transform? shootP)
    {
        if (!tUnit.Exists())
        {
            Release();
            return;
        }

        shootPoint = shootP;
        // Needs an existing shoot point. Lightning and beams follow it even when
        // attachToShootPoint is off, because their lines start at the shot's position; other types
        // follow it only when the flag is on.
        if (attachToShootPoint && shootP.Exists() || type is _Type.Lightning or _Type.Beam && shootP.Exists())
        {
            Transform.SetParent(shootP);
        }

        tgtUnit = tUnit;
        tgtRadius = tUnit.unitRadius;
        targetPos = tUnit.GetTargetPoint();
        shot = true;
        // Release leaves hit set from the last use, and OnFrame would ignore the shot if this were
        // not cleared.
        hit = false;
        shootTime = Engine.Timing.Time.Now;
        offsetPos = Vector3.Zero;
        switch (type)
        {
            case _Type.Projectile:
            case _Type.Bouncy:
                if (!straightProjectile)
                {
                    initialDist = Vector3.Distance(GetPos(), targetPos);
                    // CurveStep measures its whole path from this point, so it has to be taken
                    // anew at each launch.
                    initialPos = GetPos();
                    if (!useTrajectoryCurve)
                    {
                        eta = initialDist / speed;
                        effElevation = elevation * Falloff(initialDist);
                    }
                }

                Transform.LocalRotation = Quaternion.Identity;
                break;
            case _Type.Effect:
                Transform.LookAt(targetPos);
                break;
            case _Type.Lightning:
                zapTimer = timeOfZap;
                foreach (var l in lightningRenderers)
                {
                    l?.Points = [GetPos()];
                }

                break;
            case _Type.Long_Range:
                // The aim is fixed once at launch: the flight keeps this direction and does not
                // follow the target.
                targetPos = targetPos with { Y = fixedHeight };
                direction = Normalised(targetPos - GetPos());
                // Two routines on one shot would move it twice per frame.
                StopRoutine(flight);
                flight = StartRoutine(LongRangeFlight());
                break;
        }

        effectShoot.Spawn(GetPos(), GetRot());
        Kelvask.AudioManager.PlaySound(shootSound, GetPos());
    }

    /// <summary>
    /// Flattens the arc at short distances: 0 up to half of falloffRange, 1 from one and a half
    /// times it. With falloffRange 1, distance 1 gives 0.5, so an elevation of 2 becomes a lift of
    /// 1.
    /// </summary>
    private float Falloff(float d) => Mathx.Clamp01((d - falloffRange / 2) / falloffRange);

    /// <summary>
    /// Launch pitch in degrees, negative for upwards aim. With elevation 2, falloffRange 1 and
    /// distance 2 the falloff is 1, so the result is minus the arctangent of 2 / 2, which is -45.
    /// </summary>
    public float GetElevationAngle(Vector3 sPos, Vector3 tPos)
    {
        if (type != _Type.Projectile || straightProjectile)
        {
            return 0;
        }

        if (useTrajectoryCurve)
        {
            return -elevationT;
        }

        var d = Vector3.Distance(sPos, tPos);
        // Distance zero would divide by zero.
        return d <= 0 ? 0 : -MathF.Atan(elevation * Falloff(d) / d) * (180f / MathF.PI);
    }

    public void UpdateTargetPos()
    {
        if (tgtUnit is not null)
        {
            targetPos = tgtUnit.GetTargetPoint();
        }
        else
        {
            // With no unit left, the remembered point gets a small radius so the shot flies right
            // up to it.
            tgtRadius = 0.1f;
        }
    }

    /// <summary>
    /// The point on the target's edge that faces the shot. For a shot at 0 and a target at 5 with
    /// radius 1 it is 4; if both coincide, it is the target point itself.
    /// </summary>
    public Vector3 ModifyTargetPosWithTgtRadius()
    {
        var toShot = GetPos() - targetPos;
        return targetPos + Normalised(toShot) * tgtRadius;
    }

    /// <summary>
    /// Adds up to randomRange * deviation on each axis, then normalises. Since v keeps its length
    /// until then, a short v is bent more than a long one.
    /// </summary>
    public Vector3 Randomize(Vector3 v, float deviation)
    {
        var r = World!.Random;
        var x = r.Range(-randomRange, randomRange) * deviation;
        var y = r.Range(-randomRange, randomRange) * deviation;
        var z = r.Range(-randomRange, randomRange) * deviation;
        return Normalised(v + new Vector3(x, y, z));
    }

    /// <summary>
    /// Normalising a zero vector would give NaN, which would spread into positions, so tiny vectors
    /// become zero.
    /// </summary>
    private static Vector3 Normalised(Vector3 v) => v.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(v);

    /// <summary>
    /// Flies for travelTime, not to a target: 7 units a second for 3 seconds covers about 21. It
    /// calls Release without Hit, so this routine applies no damage.
    /// </summary>
    private IEnumerator LongRangeFlight()
    {
        var elapsed = 0f;
        while (elapsed < travelTime)
        {
            var dt = Engine.Timing.Time.Delta;
            var p = GetPos() + direction * travelSpeed * dt;
            // The direction may slope if the launch was at another height, so the height is pinned
            // at each step.
            Transform.Position = p with { Y = fixedHeight };
            var flat = direction with { Y = 0 };
            if (flat.LengthSquared() > 0)
            {
                Transform.Rotation = Euler.LookRotation(flat, Vector3.UnitY);
            }

            elapsed += dt;
            yield return null;
        }

        // Cleared first so that Release does not try to stop the routine it is being called from.
        flight = null;
        Release();
    }

    /// <summary>Back to the pool; a shot no pool knows is destroyed instead of being left switched off.</summary>
    private void Release()
    {
        // The state is cleared before the object is handed back, so a pooled shot holds no
        // reference to its target or attack.
        shot = false;
        tgtUnit = null;
        attackInfo = null;
        StopRoutine(flight);
        flight = null;
        if (!ObjectPoolManager.Unspawn(SceneObject))
        {
            World?.Destroy(SceneObject);
        }
    }
}
