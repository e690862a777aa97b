/*
 * Keeps the state every battle unit works from, and answers neutral defaults that towers and
 * creeps override to take on a role. OnCreate readies the stats, shoot points, effect sums and
 * rest rotations before the unit acts. From then on the fixed step runs down the timers held here
 * and, for a turret, prunes and refills attackTargetList before attacking, while the frame update
 * turns the pivots toward its first entry. Effects reach the stats through two sums, one of
 * modifiers and one of multipliers, which the rate getters multiply together.
 */
using System.Numerics;
using Orvane.Engine.Animation;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;

namespace Orvane.Game.Units;

/// <summary>The base of every battle unit: stats per level, health and shield, targeting, attacks, effects.</summary>
public partial class Unit : Component
{
    public enum _UnitType
    {
        Tower = 0,
        Creep = 1,
    }

    /// <summary>
    /// CycleTargetMode steps through these with (value + 1) % 5, so the values must stay contiguous
    /// from 0; NearestToSpawn, 4, wraps to 0.
    /// </summary>
    public enum _TargetMode
    {
        NearestToDestination = 0,
        NearestToSelf = 1,
        MostHP = 2,
        LeastHP = 3,
        NearestToSpawn = 4,
    }

    public bool resetTargetOnAttack;
    public bool rotateTarget;
    public int prefabID = -1;
    public int instanceID = -1;
    public string unitName = "";
    public object? icon;
    public string desp = "unit description";
    public bool canBeAttacked = true;
    public bool canBeTargeted = true;
    public float unitRadius = 0.25f;
    public Transform? targetPoint;
    public int level;
    public List<Stats> statsList = [new Stats()];
    public List<int> effectImmunityList = [];

    public ShootObject? shootObject;
    /// <summary>
    /// Aim takes the first entry as the muzzle when it works out the elevation.
    /// </summary>
    public List<Transform?> shootPoint = [];
    public float shootPointSpacing = 0.2f;
    public VisualObject shootEffObj_AOE = new();
    public VisualObject shootEffObj_Resource = new();
    public VisualObject shootEffObj_Mine = new();
    public float shootEffectDuration;

    public Transform? turretPivot;
    /// <summary>
    /// Without a barrel pivot, the turret pivot also tilts when aimInXAxis is set. With one, the
    /// turret pivot only turns level and the barrel tilts, at twice the turret's turning rate.
    /// </summary>
    public Transform? barrelPivot;
    public bool aimInXAxis = true;
    public bool snapAiming = true;
    /// <summary>
    /// Multiplied by the frame time to give the share of the remaining turn made in a frame, capped
    /// at 1: 20 at 0.02 s turns 0.4 of the way.
    /// </summary>
    public float aimSpeed = 20f;
    public _TargetMode targetMode = _TargetMode.NearestToDestination;
    public int targetCountPerAttack = 1;
    public bool useLOSTargeting;
    /// <summary>
    /// The full width of the view in degrees, so 90 admits 45 to either side of targetingDir.
    /// Values of 0 or below, or 360 and above, switch the test off.
    /// </summary>
    public float targetingFov = 360f;
    public float targetingDir;

    public Transform? animatorT;
    public AnimationClip? clipIdle;
    public AnimationClip? clipHit;
    public AnimationClip? clipDestroyed;
    public AnimationClip? clipAttack;
    public AnimationClip? clipMove;
    public AnimationClip? clipSpawn;
    public AnimationClip? clipDestination;
    public AnimationClip? clipConstruct;
    public AnimationClip? clipDeconstruct;
    public float animationAttackDelay;
    public float baseCooldown = 1f;

    public float hp = 10f;
    public float sh;
    /// <summary>
    /// Seconds for which regeneration is held back; the shield rate from effects still applies
    /// meanwhile.
    /// </summary>
    public float shStagger;
    public float cooldown;
    public float cooldownAOE;
    public float cooldownMine;
    /// <summary>
    /// Stands still between waves, unlike the other cooldowns.
    /// </summary>
    public float cooldownRsc;
    /// <summary>
    /// Entry 0 is the target that GetTarget answers and the turret aims at.
    /// </summary>
    public List<Unit> attackTargetList = [];
    public bool aimed;
    /// <summary>
    /// Runs down every frame, and Aim is called from the frame update only while it is below zero.
    /// </summary>
    public float aimCD;
    public Quaternion turretDefaultRot = Quaternion.Identity;
    public Quaternion barrelDefaultRot = Quaternion.Identity;
    public bool turretShifted;
    public bool resetingAim;
    public bool targetReset = true;
    public UnitTower? myTower;
    public string targetTag = "";
    public SceneObject? thisObj;
    public Transform? thisT;
    public List<int>? cachedEffOnHitList;
    public List<int>? cachedEffOnHitList_AOE;
    public List<int>? cachedEffOnHitList_Support;
    public Effect activeEffectMod = NewSum(false);
    public Effect activeEffectMul = NewSum(true);
    public List<Effect> allEffectList = [];
    public Animator? animator;

    /// <summary>The stats of the current level; a level past the list reads its last entry.</summary>
    protected Stats Cur => statsList[Math.Clamp(level, 0, statsList.Count - 1)];

    public virtual _UnitType GetUnitType() => _UnitType.Tower;

    public virtual bool IsTower() => false;

    public virtual bool IsCreep() => false;

    public virtual UnitTower? GetTower() => null;

    public virtual UnitCreep? GetCreep() => null;

    public virtual void CreepAttackCount()
    {
    }

    /// <summary>
    /// While true, a scan still drops targets that are no longer valid but adds none.
    /// </summary>
    public virtual bool CreepIsOnAttackCD() => false;

    public virtual float GetCreepSpeedMul() => 1f;

    public virtual bool IsPreview() => false;

    /// <summary>
    /// While true, effects keep running down, but shield regeneration, cooldowns, aiming and
    /// attacks wait.
    /// </summary>
    public virtual bool InConstruction() => false;

    public virtual void Destroyed(bool spawnEffDestroyed = true, bool destroyedByAttack = false)
    {
    }

    public virtual bool IsTurret() => false;

    public virtual bool IsAOE() => false;

    public virtual bool IsSupport() => false;

    public virtual bool IsResource() => false;

    public virtual bool IsMine() => false;

    public virtual bool IsSpawner() => false;

    public virtual bool IsTrap() => false;

    public virtual UnitTower._TargetGroup GetTargetGroup() => UnitTower._TargetGroup.All;

    public virtual bool IsFlying() => false;

    /// <summary>
    /// This and the waypoint getters below rank path progress for the nearest-to-destination and
    /// nearest-to-spawn modes: distance first, then waypoint, sub-waypoint and the distance left to
    /// the current point break ties.
    /// </summary>
    public virtual float GetPathDist() => 0f;

    public virtual int GetWPIdx() => 0;

    public virtual int GetSubWPIdx() => 0;

    public virtual float GetDistToNextWP() => 0f;

    public virtual float GetDistToTargetPos() => 0f;

    /// <summary>The kind of creep this unit attacks; a creep turret attacks whatever tower it finds.</summary>
    protected virtual ENEMY_TYPE AttackMask => ~ENEMY_TYPE.NONE;

    /// <summary>The kind another unit's mask is tested against.</summary>
    protected virtual ENEMY_TYPE Kind => ~ENEMY_TYPE.NONE;

    /// <summary>
    /// One-sided: this unit's attack mask against the target's kind. The target's own mask plays no
    /// part.
    /// </summary>
    private bool MaskMatches(Unit target) => EnemyMask.Matches(AttackMask, target.Kind);

    protected override void OnCreate()
    {
        thisT = Transform;
        thisObj = SceneObject;
        var checkCD = IsTurret() || IsAOE() || IsResource() || IsSpawner();
        var checkHit = IsTurret() || IsAOE() || IsMine();
        // Cur clamps the level to the last index, and an empty list would make that upper bound
        // -1, which Math.Clamp rejects with an exception.
        if (statsList.Count == 0)
        {
            statsList.Add(new Stats());
        }

        foreach (var s in statsList)
        {
            s.VerifyBaseStats(true, checkCD, checkHit);
        }

        // Dead entries go first, so that a list holding nothing else also falls back to the unit's
        // own transform.
        shootPoint.RemoveAll(static p => !p.Exists());
        if (shootPoint.Count == 0)
        {
            shootPoint.Add(thisT);
        }

        ResetEffectSums();
        // A scan stops once it holds this many targets, so at 0 a turret would never pick one.
        if (IsTurret() && targetCountPerAttack < 1)
        {
            targetCountPerAttack = 1;
        }

        // With nothing to turn, or with snapping, the unit counts as aimed from the start, by the
        // same rule as SetAim.
        aimed = snapAiming || turretPivot is null;
        // Local rotations are stored, so the rest pose stays relative to the parent when the unit
        // itself turns.
        if (turretPivot is not null)
        {
            turretDefaultRot = turretPivot.LocalRotation;
        }

        if (barrelPivot is not null)
        {
            barrelDefaultRot = barrelPivot.LocalRotation;
        }

        InitAnimation();
    }

    /// <summary>
    /// An inactive object counts as destroyed even with health left, so target lists drop it at the
    /// next scan.
    /// </summary>
    public bool IsDestroyed() => hp <= 0 || !SceneObject.ActiveInHierarchy || !this.Exists();

    public float GetHP() => hp;

    public float GetSH() => sh;

    public float GetHPRatio()
    {
        var full = GetFullHP();
        return full > 0 ? hp / full : 0f;
    }

    /// <summary>
    /// A unit with no shield capacity answers 0 instead of dividing by zero.
    /// </summary>
    public float GetSHRatio()
    {
        var full = GetFullSH();
        return full > 0 ? sh / full : 0f;
    }

    public float GetMaxDamage() => Cur.damageMax;

    public float GetMaxSpeed() => Cur.speed;

    public int GetArmorType() => Cur.armorType;

    public int GetDamageType() => Cur.damageType;

    /// <summary>
    /// Immunity is written in the stats as an infinite crit reduction, not as a flag of its own.
    /// </summary>
    public bool GetImmunedToCrit() => float.IsPositiveInfinity(Cur.critReduc);

    /// <summary>
    /// The sign picks the branch in OverTime: above zero heals, below zero drains the shield before
    /// health. A modifier of -4 with a multiplier of 1.5 gives -6 a second.
    /// </summary>
    public float GetEffHPRate() => activeEffectMod.stats.hpRate * activeEffectMul.stats.hpRate;

    public float GetEffSHRate() => activeEffectMod.stats.shRate * activeEffectMul.stats.shRate;

    public bool IsStunned() => activeEffectMod.stun;

    public bool GetEffStun() => activeEffectMod.stun;

    public List<float> GetRscGain()
    {
        // Works on a copy, because the calls below change the list in place and the level's own
        // stats must stay as they are.
        var list = new List<float>(Cur.rscGain);
        RscManager.ApplyModifier(list, activeEffectMod.stats.rscGain);
        if (BattleLinks.UnitPerks?.GetModUnitRscGain(prefabID) is { } mod)
        {
            RscManager.ApplyModifier(list, mod);
        }

        // Multipliers come after both modifiers, so they scale what effects and perks have added
        // as well as the base gain.
        RscManager.ApplyMultiplier(list, activeEffectMul.stats.rscGain);
        if (BattleLinks.UnitPerks?.GetMulUnitRscGain(prefabID) is { } mul)
        {
            RscManager.ApplyMultiplier(list, mul);
        }

        return list;
    }

    /// <summary>Lets a shield absorb a value; answers what is left over.</summary>
    public float ApplyShieldDamage(float dmg)
    {
        if (sh <= 0)
        {
            return dmg;
        }

        // A shield of 5 hit for 8 absorbs 5, drops to 0 and answers 3; a shield of 10 keeps 2 and
        // answers 0.
        var absorbed = MathF.Min(sh, dmg);
        sh -= absorbed;
        return dmg - absorbed;
    }

    /// <summary>
    /// thisT is set in OnCreate; before that the component's own transform answers.
    /// </summary>
    public Vector3 GetPos() => (thisT ?? Transform).Position;

    public Vector3 GetTargetPoint() => targetPoint.Exists() ? targetPoint!.Position : (thisT ?? Transform).Position;

    public float GetRadius() => unitRadius;

    public SceneObject? GetObj() => thisObj;

    public Transform? GetT() => thisT;

    public Unit GetUnit() => this;

    public string GetStatsDescription() => "Damage: " + GetDamageMin() + "-" + GetDamageMax() + "\n" + "Cooldown: " + GetCooldown() + "s\n";

    /// <summary>Counts the rebuilds of the effect sums: what effects add to a stat changes only when it does.</summary>
    public int EffectSumsBuilt { get; private set; }

    /// <summary>
    /// Both sums are replaced together, and the counter moves with them so a reader can tell that
    /// values it took earlier are out of date.
    /// </summary>
    private void ResetEffectSums()
    {
        activeEffectMod = NewSum(false);
        activeEffectMul = NewSum(true);
        EffectSumsBuilt++;
    }

    private static Effect NewSum(bool multiplier)
    {
        var e = new Effect();
        if (multiplier)
        {
            e.SetAsMultiplier(true);
        }
        else
        {
            e.SetAsModifier(true);
        }

        return e;
    }
}
