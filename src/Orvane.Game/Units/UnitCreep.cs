/*
 * Holds a creep's settings and running state, and answers the queries of Unit from them. The route
 * fields work as a set: path and wpIdx name a section, subPath and subWpIdx name the point in it,
 * and targetPos is that point with the offset added. Init and the walking methods write them,
 * while the getters only read, so their answers are as fresh as the last step.
 */
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Routes;

namespace Orvane.Game.Units;

/// <summary>A creep walking its route towards the player's base.</summary>
public partial class UnitCreep : Unit
{
    public enum _PathOffsetMode
    {
        None = 0,
        Simple = 1,
        AlignToPath = 2,
    }

    public enum _CreepType
    {
        Default = 0,
        Turret = 1,
        AOE = 2,
        Support = 3,
        Spawner = 4,
    }

    /// <summary>Overrides for released creeps; designers fill it, no rule reads it.</summary>
    public sealed class SubUnitOverride
    {
        /// <summary>
        /// Factors of 1 leave a value unchanged.
        /// </summary>
        public float mulHP = 1f;
        public float mulSH = 1f;
        public float mulSpd = 1f;
        public float mulExp = 1f;
        public float mulRsc = 1f;
    }

    public _CreepType creepType = _CreepType.Default;
    public ENEMY_TYPE id = ENEMY_TYPE.NONE;
    /// <summary>
    /// Init falls back to this index when it looks up a designer route, and -1 fails its range
    /// test, so no route is taken from it.
    /// </summary>
    public int randomPathIndex = -1;
    public bool isTurret;
    public bool isAOE;
    public bool isSupport;
    public bool isSpawner;
    public int damageBase = 1;
    public bool dropEnergy;
    public SceneObject? hpCanvas;
    public CreepDamaged? creepDamagedPrefabs;
    public int waveIdx;
    /// <summary>
    /// Null for a creep that walks its own points without a path object, and after arrival.
    /// </summary>
    public Path? path;
    public int wpIdx;
    /// <summary>
    /// Counts within subPath, not within the whole path, so it has to be set anew whenever subPath
    /// is replaced.
    /// </summary>
    public int subWpIdx;
    public bool flying;
    public bool faceTravelingDir = true;
    public bool snapToDir = true;
    /// <summary>
    /// Has an effect only while snapToDir is off.
    /// </summary>
    public float rotateSpeed = 12f;
    public _PathOffsetMode pathOffsetMode = _PathOffsetMode.AlignToPath;
    /// <summary>
    /// Drawn between minus and plus the path's dynamicOffset in the aligned mode, and negated when
    /// the creep turns back.
    /// </summary>
    public float pathOffset;
    public Vector3 pathOffsetV;
    public Vector3 lastPathOffsetV;
    public bool stopToAttack;
    public int attackLimitPerStop = 3;
    public int attackLimitPerStopCounter;
    public float stopToAttackCooldown = 3f;
    public float stopToAttackCD;
    public float lastAttackTime;
    public bool ownPath;
    public float lifeGainedOnDestroyedChance;
    public int lifeGainedOnDestroyed;
    public int expGainOnDestroyed;
    public List<int> rscGainOnDestroyed = [];
    public int lifeLostOnDestination = 1;
    public VisualObject effectSpawn = new();
    public VisualObject effectDestroyed = new();
    public VisualObject effectDestination = new();
    public object? soundSpawn;
    public object? soundDestroyed;
    public object? soundDestination;
    /// <summary>
    /// Negative means that no base value is saved; 0 is a valid saved value.
    /// </summary>
    public float cachedHP = -1f;
    public float cachedSH = -1f;
    public float cachedSpd = -1f;
    public List<int> cachedRscOnDestroy = [];
    public float cooldownSupport;
    public float cooldownSpawner;
    public List<UnitCreep> supportTgtList = [];
    public List<UnitCreep> supportSrcList = [];
    /// <summary>
    /// Used once: ForceAltPath copies it into subPath and then empties it. While it is empty, the
    /// platform section is asked for a way instead.
    /// </summary>
    public List<Vector3> altPath = [];
    public bool reverse;
    public List<Vector3> subPath = [];
    /// <summary>
    /// The distance covered in one step, not a speed per second: 2 units a second on a step of 0.02
    /// gives 0.04.
    /// </summary>
    public float currentSpeed;
    /// <summary>
    /// The paths already walked, oldest first; turning back takes them from the end.
    /// </summary>
    public List<Path> prevPathList = [];
    public Vector3 lastTargetPos;
    public Vector3 targetPos;
    public float speedMultiplier = 1f;
    public UnitCreep? spawnerPrefab;
    public int spawnerCount = 1;
    /// <summary>
    /// The full length of the wait, which Init copies into the running cooldownSpawner.
    /// </summary>
    public float cooldown_Spawner = 5f;
    public SubUnitOverride spawnerOverride = new();
    public UnitCreep? spawnOnDestroyed;
    public int sodCount = 1;
    public SubUnitOverride sodOverride = new();

    public override _UnitType GetUnitType() => _UnitType.Creep;

    public override bool IsCreep() => true;

    public override UnitCreep GetCreep() => this;

    public override float GetCreepSpeedMul() => speedMultiplier;

    public override bool IsTurret() => isTurret;

    public override bool IsAOE() => isAOE;

    public override bool IsSupport() => isSupport;

    public override bool IsSpawner() => isSpawner;

    public override bool IsFlying() => flying;

    public override float GetPathDist() => path?.GetDistanceToEnd(false) ?? 0f;

    public override int GetWPIdx() => wpIdx;

    public override int GetSubWPIdx() => subWpIdx;

    /// <summary>
    /// Move sets targetPos, so the distance refers to the point aimed at in the last step.
    /// </summary>
    public override float GetDistToTargetPos() => Vector3.Distance(GetPos(), targetPos);

    protected override ENEMY_TYPE Kind => id;

    public Vector3 GetTargetPos() => targetPos;

    public Vector3 GetLastTargetPos() => lastTargetPos;

    public void SetAlternatePath(List<Vector3> aPath) => altPath = aPath;

    public List<int> GetRscGainOnDestroy() => rscGainOnDestroyed;

    public int DamageTheBase() => damageBase;

    protected override void OnCreate()
    {
        base.OnCreate();
        RscManager.MatchRscList(rscGainOnDestroyed, 0);
        // Only the creep's own object is searched and the result may be null, so Init calls it
        // conditionally.
        creepDamagedPrefabs = SceneObject.GetComponent<CreepDamaged>();
    }
}
