/*
 * Keeps the energy meter, turns it into a level from 0 to 3 and spends it on the current card's
 * effect. DropEnergy makes a chest and a button; the button's Energy_UI later calls AddEnergy,
 * which ends in RefreshUltimateSlider, where the level and fills are worked out and listeners are
 * told. UltimateAbility picks the effect by card and level, then SpentEnergy lowers the meter.
 * Timed effects run as routines that hold stats through StatHolds and release them after the wait.
 * Initialize reads the card from SinglePlayerManagerCommunication, so the card must be set there
 * first.
 */
using System.Collections;
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Profile.Audio;
using Orvane.Game.Profile.Catalog;
using Orvane.Game.Profile.Flow;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Powers;

/// <summary>
/// The battle's ultimate card and its energy meter: pickups that creeps drop, the level the meter reaches
/// against the card's three thresholds, and the card's effect when it is used at that level.
/// </summary>
public sealed partial class EnergyManager : SingletonBase<EnergyManager>, IEnergyDrops
{
    public int energyMeter;
    public HeroUltimateAbilityBase? currentUltimate;
    public int oneThirdFillMax;
    public int twoThirdFillMax;
    public int threeThirdFillMax;
    public int ultimateLevel;
    public SceneObject? energyPrefab;
    public SceneObject? energyButtonPrefab;
    /// <summary>
    /// Parent of the pickup buttons and the root that PendingPickups searches. When it is null both
    /// fall back to this object, so the buttons are still found.
    /// </summary>
    public SceneObject? energyButtonsUiParent;
    /// <summary>
    /// Seconds a pickup waits for a tap. Energy_UI reads it in OnStart, so a change reaches only
    /// pickups that start later.
    /// </summary>
    public int energyCooldown = 8;
    public UiRect? ultimateButton;
    public UiImage? icon;

    /// <summary>Three fill segments (levels 1, 2, 3) and a fourth "full" marker shown only at level 3.</summary>
    public List<UiImage?> buttonFill = [];

    /// <summary>What the fills show, for an interface that draws them itself: segments 1 to 3, the icon, the marker.</summary>
    public float[] segmentFill = new float[3];
    public float iconFill;
    public bool fullMarkerShown;

    /// <summary>The meter, the level or the card changed.</summary>
    public static event Action<EnergyManager>? onEnergyChangedE;

    public EnergyManager() => dontDestroyOnLoad = false;

    protected override void OnAwake()
    {
        // Only the registered singleton takes the drop link; a duplicate must not replace it.
        if (Instance == this)
        {
            WaveLinks.Energy = this;
        }
    }

    /// <summary>The card choice calls it when the card is chosen or changed; the collected energy stays.</summary>
    public void Initialize()
    {
        // Spending 0 keeps the meter but clears the level, fills and marker. It also refreshes
        // once with the old thresholds, so listeners get two events per call, and the second
        // carries the new card's values.
        SpentEnergy(0);
        GetCurrentUltimate();
        RefreshUltimateSlider();
    }

    public void GetCurrentUltimate()
    {
        currentUltimate = SinglePlayerManagerCommunication.Instance?.currentUltimateAbility;
        // A missing threshold repeats the one before it: {10} gives 10, 10, 10, so the level goes
        // from 0 straight to 3 at 11. With no card all three are 0.
        var t = currentUltimate?.energyPerLevelNeeded ?? [];
        oneThirdFillMax = t.Length > 0 ? t[0] : 0;
        twoThirdFillMax = t.Length > 1 ? t[1] : oneThirdFillMax;
        threeThirdFillMax = t.Length > 2 ? t[2] : twoThirdFillMax;
        if (icon is not null)
        {
            icon.Picture = currentUltimate?.sprite;
            if (icon.Transform.Parent?.SceneObject.GetComponent<UiImage>() is { } frame)
            {
                frame.Picture = currentUltimate?.sprite;
            }
        }
    }

    public void SpentEnergy(int spentEnergy)
    {
        // UltimateAbility passes the threshold of the level reached, which the meter has already
        // passed, so a remainder is kept. With thresholds 10, 20, 30 and a meter of 25, level 2
        // costs 20; the 5 left give level 0 and a first segment of 0.5.
        energyMeter -= spentEnergy;
        // RefreshUltimateSlider writes iconFill only for levels 1 and 2, so without this a fall to
        // level 0 would leave the icon filled.
        iconFill = 0;
        Array.Clear(segmentFill);
        fullMarkerShown = false;
        ultimateLevel = 0;
        RefreshUltimateSlider();
    }

    /// <summary>A full meter takes no more until the card is used.</summary>
    public void AddEnergy(int value)
    {
        // Equality still accepts energy because level 3 starts above the threshold, not at it.
        // With a third threshold of 30, a meter of 30 takes 1 more and stops at 31. The value is
        // added whole, so a larger one can overshoot further.
        if (energyMeter <= threeThirdFillMax)
        {
            energyMeter += value;
        }

        RefreshUltimateSlider();
    }

    /// <summary>A level is reached only when the meter passes its threshold.</summary>
    public void RefreshUltimateSlider()
    {
        float e = energyMeter;
        float t1 = oneThirdFillMax, t2 = twoThirdFillMax, t3 = threeThirdFillMax;
        fullMarkerShown = false;
        // The tests run from the lowest threshold up and rely on thresholds that do not descend.
        // With 10, 20, 30 and a meter of 15 the level is 1, the segments are 1, 0.5 and 0, and the
        // icon shows 0.5.
        if (e <= t1)
        {
            ultimateLevel = 0;
            // A zero threshold would give 0 / 0 here, so the segment is left empty instead.
            segmentFill[0] = t1 > 0 ? e / t1 : 0;
            segmentFill[1] = segmentFill[2] = 0;
        }
        else if (e <= t2)
        {
            ultimateLevel = 1;
            segmentFill[0] = 1;
            // The divisor is above zero: reaching this branch means t1 < e <= t2. Equal thresholds
            // skip the branch, and the same holds for t2 and t3 below.
            segmentFill[1] = (e - t1) / (t2 - t1);
            segmentFill[2] = 0;
            iconFill = segmentFill[1];
        }
        else if (e <= t3)
        {
            ultimateLevel = 2;
            segmentFill[0] = segmentFill[1] = 1;
            segmentFill[2] = (e - t2) / (t3 - t2);
            iconFill = 1;
        }
        else
        {
            ultimateLevel = 3;
            segmentFill[0] = segmentFill[1] = segmentFill[2] = 1;
            fullMarkerShown = true;
        }

        ShowFills();
        // Raised last, so listeners read a level and fills that already agree.
        onEnergyChangedE?.Invoke(this);
    }

    private void ShowFills()
    {
        icon?.FillAmount = iconFill;
        for (var i = 0; i < buttonFill.Count; i++)
        {
            // An empty slot is skipped but keeps its index, so the other images stay matched to
            // their segments.
            if (buttonFill[i] is not { } image)
            {
                continue;
            }

            if (i < 3)
            {
                image.FillAmount = segmentFill[i];
            }
            else
            {
                image.SceneObject.SetActive(fullMarkerShown);
            }
        }
    }

    /// <summary>A chest where the creep fell, and its button on the screen; nothing when it would be off screen.</summary>
    public void DropEnergy(Vector3 pos)
    {
        // Both limits are themselves refused, and so is a NaN, which fails both comparisons. Only
        // Z is tested, not X.
        if (!(pos.Z > -8f && pos.Z < 5.5f))
        {
            Log.Info("The chest would have been out of screen!");
            return;
        }

        var world = World!;
        SceneObject? chest = null;
        if (energyPrefab is not null)
        {
            // The chest takes X and Z from the creep but a fixed height, whatever pos.Y was.
            chest = world.Instantiate(energyPrefab, new Vector3(pos.X, 0.165f, pos.Z), Euler.ToRotation(45f, 180f, 0f), Transform);
            if (Camera.MainOf(world) is { } cam)
            {
                chest.Transform.LookAt(cam.Transform.Position);
            }
        }

        if (energyButtonPrefab is null)
        {
            return;
        }

        var button = world.Instantiate(energyButtonPrefab, energyButtonsUiParent?.Transform ?? Transform);
        if (chest is not null && Camera.MainOf(world) is { } main)
        {
            var screen = main.WorldToScreenPoint(chest.Transform.Position);
            // Screen pixels are divided by the canvas scale to place the button: pixel 800 at
            // scale 2 becomes 400. Without a canvas the scale is 1.
            var scale = (button.GetComponentInParent<Canvas>()?.RootCanvas.ScaleFactor) ?? 1f;
            button.Transform.Position = new Vector3(screen.X / scale, screen.Y / scale, 0);
        }

        if (button.GetComponent<Energy_UI>() is { } pickup)
        {
            // Gives the pickup its chest, so that collecting or expiring removes both together.
            pickup.energyObj = chest;
        }
    }

    /// <summary>Presses every pickup still waiting on the screen.</summary>
    public void CollectEnergy()
    {
        foreach (var pickup in PendingPickups())
        {
            pickup.CollectEnergy();
        }
    }

    /// <summary>
    /// Returns a new list, so the loop in CollectEnergy does not depend on the scene staying
    /// unchanged. Pickups already flying have collected set and are left out.
    /// </summary>
    public List<Energy_UI> PendingPickups()
    {
        var root = energyButtonsUiParent ?? SceneObject;
        return root.GetComponentsInChildren<Energy_UI>(false).Where(static p => !p.collected).ToList();
    }

    /// <summary>Uses the card at its current level and takes that level's threshold off the meter.</summary>
    public void UltimateAbility()
    {
        var creeps = SpawnManager.GetActiveUnitList();
        Log.Info("Number of active units: " + creeps.Count);
        // Read once before the effect, so energy arriving while it runs cannot change the strength
        // or the price.
        var level = ultimateLevel;
        if (level == 0 || currentUltimate is not { } card)
        {
            Log.Info("You can not use the ultimate ability yet.");
            return;
        }

        Log.Info("Using ultimate level " + level + ".");
        var i = level - 1;
        // The time type and the card's class must both match. A mismatch returns before
        // SpentEnergy, so the meter is not charged.
        switch (card.abilityTimeType, card)
        {
            case (ULTIMATE_TIME_TYPE.ONE_TIME_ON_ENEMY, ULTIMATE_OneTimeUlti once):
                // The effect gets its own copy, so changes to the spawner's list cannot shift
                // entries under the loop.
                OneTimeUltiOnEnemys([.. creeps], card.abilityType, At(once.valuePerLevel, i));
                break;
            case (ULTIMATE_TIME_TYPE.LONGER_TIME_ON_ENEMY, ULTIMATE_LongerTimeUlti timed):
                StartRoutine(LongerTimeUltiOnEnemys([.. creeps], timed.ultiDuration, At(timed.basicValueMultiplier, i), card.abilityType));
                break;
            case (ULTIMATE_TIME_TYPE.ONE_TIME_ON_TOWER, ULTIMATE_LongerTimeUlti timed):
                OneTimeUltiOnTowers(TowerManager.GetActiveUnitList(), At(timed.basicValueMultiplier, i), card.abilityType);
                break;
            case (ULTIMATE_TIME_TYPE.LONGER_TIME_ON_TOWER, ULTIMATE_LongerTimeUlti timed):
                StartRoutine(LongerTimeUltiOnTowers(TowerManager.GetActiveUnitList(), timed.ultiDuration, At(timed.basicValueMultiplier, i), card.abilityType));
                break;
            case (ULTIMATE_TIME_TYPE.ONE_TIME_ON_BOSS, ULTIMATE_OneTimeUlti once):
                OneTimeUltiOnBoss(At(once.valuePerLevel, i));
                break;
            default:
                Log.Warning("The card " + card.Title + " does not match its time type; it does nothing.");
                return;
        }

        SpentEnergy(level switch { 1 => oneThirdFillMax, 2 => twoThirdFillMax, _ => threeThirdFillMax });
    }

    /// <summary>Walks its own list from the last entry to the first, so creeps that die leave it intact.</summary>
    public void OneTimeUltiOnEnemys(List<Unit> units, ULTIMATE_ABILITY_TYPE type, float value)
    {
        GameSfx.Trigger(SFX_TYPE.ULTIMATE);
        if (type == ULTIMATE_ABILITY_TYPE.DAMAGE_EVERYONE)
        {
            for (var i = units.Count - 1; i >= 0; i--)
            {
                if (!Present(units, i))
                {
                    continue;
                }

                var unit = units[i];
                unit.hp -= value;
                if (unit.hp <= 0)
                {
                    unit.Destroyed(true, true);
                }
            }
        }

        // Runs after the damage loop, so pickups dropped during it are gathered too. It runs for
        // card types that deal no damage as well.
        CollectEnergy();
    }

    /// <summary>
    /// Holds the kill reward of creeps present when the routine starts; later arrivals get no hold.
    /// For other types it only plays the sound and waits.
    /// </summary>
    public IEnumerator LongerTimeUltiOnEnemys(List<Unit> units, float duration, float multiplier, ULTIMATE_ABILITY_TYPE type)
    {
        GameSfx.Trigger(SFX_TYPE.ULTIMATE);
        var holds = new List<StatHolds.Hold>();
        if (type == ULTIMATE_ABILITY_TYPE.EXTRA_MONEY_REWARD)
        {
            for (var i = units.Count - 1; i >= 0; i--)
            {
                if (Present(units, i) && units[i] is UnitCreep creep)
                {
                    holds.Add(StatHolds.Of(World!).Begin(creep, HeldStat.KillReward, multiplier));
                }
            }
        }

        yield return Wait.Seconds(duration);
        EndAll(holds);
    }

    /// <summary>The tower cards of one press act through their timed form only; this one plays the sound.</summary>
    public void OneTimeUltiOnTowers(List<Unit> units, float value, ULTIMATE_ABILITY_TYPE type) => GameSfx.Trigger(SFX_TYPE.ULTIMATE);

    public IEnumerator LongerTimeUltiOnTowers(List<Unit> units, float duration, float multiplier, ULTIMATE_ABILITY_TYPE type)
    {
        GameSfx.Trigger(SFX_TYPE.ULTIMATE);
        // Attack speed is held as a shorter cooldown, hence the reciprocal: a multiplier of 2
        // gives a factor of 0.5. Other types give a null stat, so no hold is begun.
        var (stat, factor) = type switch
        {
            ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_DAMAGE => (HeldStat.Damage, multiplier),
            ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_RANGE => (HeldStat.AttackRange, multiplier),
            ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_SPEED => (HeldStat.Cooldown, 1f / multiplier),
            _ => ((HeldStat?)null, 1f),
        };
        var holds = new List<StatHolds.Hold>();
        if (stat is { } s)
        {
            for (var i = units.Count - 1; i >= 0; i--)
            {
                if (Present(units, i))
                {
                    holds.Add(StatHolds.Of(World!).Begin(units[i], s, factor));
                }
            }
        }

        yield return Wait.Seconds(duration);
        EndAll(holds);
    }

    public void OneTimeUltiOnBoss(float damagehp)
    {
        GameSfx.Trigger(SFX_TYPE.ULTIMATE);
        Boss_Datas.Instance?.DamageBoss(damagehp);
    }

    /// <summary>
    /// Ends just the holds this effect began, so overlapping effects keep theirs. Units that
    /// vanished meanwhile need no check here, because StatHolds.End drops their entry without
    /// writing.
    /// </summary>
    private void EndAll(List<StatHolds.Hold> holds)
    {
        var ledger = StatHolds.Of(World!);
        foreach (var h in holds)
        {
            ledger.End(h);
        }
    }

    /// <summary>
    /// The lists can still contain units that died or were removed since they were taken, so each
    /// loop asks here before touching an entry.
    /// </summary>
    private static bool Present(List<Unit> units, int i)
    {
        if (units[i].Exists() && !units[i].IsDestroyed())
        {
            return true;
        }

        Log.Info("Unit " + i + " is null.");
        return false;
    }

    /// <summary>
    /// Takes a zero-based level. A short array repeats its last entry, so {50, 80} at index 2 gives
    /// 80; an empty one gives 0.
    /// </summary>
    private static float At(float[] values, int i) => i < values.Length ? values[i] : values.Length > 0 ? values[^1] : 0f;
}
