/*
 * Runs the hero's ability button from loading to use. TowerManager.onHeroTowerE shows or hides the
 * button, and showing it starts AbilityCooldownTimer, which counts down, sets ready and starts
 * ReadyPulse. AbilityPressed acts only when ready, restarts the countdown and then starts the stun
 * or the salvos. The loading and pulse handles let a restart stop whatever still runs. Each widget
 * may be missing; fill, ready and abilityRemainingTime hold the state regardless.
 */
using System.Collections;
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Profile.Flow;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Powers;

/// <summary>
/// The hero's ability button: shown while a hero tower stands, loading only while a wave is played,
/// pulsing when ready, and when pressed stunning every creep on the field or firing every hero's salvo.
/// </summary>
public sealed class HeroAbilityManager : SingletonBase<HeroAbilityManager>
{
    public Button? abilityButton;
    public UiImage? loadingFill;
    public UiImage? iconImage;
    public Label? timeText;
    /// <summary>
    /// The transform that ReadyPulse scales; it is active only during the pulse.
    /// </summary>
    public Transform? target;
    public float abilityRemainingTime;
    public StunAbility? stunAbility;
    public ArsenalAbility? arsenalAbility;
    public float minScale = 0.5f;
    public float maxScale = 1.5f;
    public float duration = 0.5f;
    public int cycles = 3;

    /// <summary>The loading fill, for an interface that draws it itself.</summary>
    public float fill;
    public bool ready;

    /// <summary>
    /// Kept so that a restart can stop the old countdown; two at once would both subtract from
    /// abilityRemainingTime.
    /// </summary>
    private Routine? loading;
    private Routine? pulse;
    /// <summary>
    /// Held in a field because unsubscribing needs the same delegate that was added.
    /// </summary>
    private Action<UnitTower, bool>? onHeroTower;

    public HeroAbilityManager() => dontDestroyOnLoad = false;

    /// <summary>Read afresh each time: the first ability of the bridge's current hero.</summary>
    public static HeroAbilityBase? AbilityBase => SinglePlayerManagerCommunication.Instance?.currentHero?.abilitys is [var first, ..] ? first : null;

    protected override void OnEnable()
    {
        onHeroTower = (_, placed) => ShowAbilityButton(placed);
        TowerManager.onHeroTowerE += onHeroTower;
    }

    protected override void OnDisable() => TowerManager.onHeroTowerE -= onHeroTower;

    protected override void OnStart()
    {
        iconImage?.Picture = AbilityBase?.sprite;
        if (abilityButton is not null)
        {
            abilityButton.OnClick.Add(AbilityPressed);
        }
    }

    /// <summary>
    /// The button's own state decides if there is a button; otherwise the last flag given to
    /// ShowAbilityButton does.
    /// </summary>
    public bool IsShown => abilityButton?.SceneObject.ActiveSelf ?? shown;

    private bool shown;

    public void ShowAbilityButton(bool flag)
    {
        shown = flag;
        abilityButton?.SceneObject.SetActive(flag);
        // Showing starts the loading from zero, whatever was reached before; hiding abandons it.
        if (flag)
        {
            StartAbilityCooldDownTimer();
        }
        else
        {
            StopRoutine(loading);
            loading = null;
        }
    }

    public void StartAbilityCooldDownTimer()
    {
        // The target is hidden by hand because a stopped pulse never reaches its own last line.
        target?.SceneObject.SetActive(false);
        StopRoutine(pulse);
        StopRoutine(loading);
        // Without a current hero or ability the time is 0, so the countdown loop is skipped and
        // the button becomes ready.
        loading = StartRoutine(AbilityCooldownTimer(AbilityBase?.abilityLoadingCooldown ?? 0f));
    }

    /// <summary>Counts down in game time, and only while a wave is being played.</summary>
    public IEnumerator AbilityCooldownTimer(float t)
    {
        SetFill(0);
        ready = false;
        abilityButton?.Interactable = false;
        abilityRemainingTime = t;
        timeText?.Transform.Parent?.SceneObject.SetActive(true);
        timeText?.Text = TimeLabel(t);
        while (abilityRemainingTime > 0)
        {
            yield return null;
            // Frames outside a played wave pass without taking time off, so the remaining time is
            // held rather than reset.
            if (SpawnManager.instance.Exists() && SpawnManager.instance!.GetAbilityIsLoaded())
            {
                abilityRemainingTime -= Time.Delta;
                timeText?.Text = TimeLabel(abilityRemainingTime);
                // With t = 20 and 5 seconds left the fill is 1 - 5 / 20 = 0.75.
                SetFill(t > 0 ? 1 - (abilityRemainingTime / t) : 1);
            }
        }

        // The last frame can push the remaining time below zero and the fill above 1, so it is set
        // to exactly 1.
        SetFill(1);
        timeText?.Transform.Parent?.SceneObject.SetActive(false);
        abilityButton?.Interactable = true;
        ready = true;
        loading = null;
        pulse = StartRoutine(ReadyPulse());
    }

    /// <summary>Whole seconds left, halves to the even neighbour.</summary>
    public static string TimeLabel(float remaining) => MathF.Round(remaining, MidpointRounding.ToEven).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void SetFill(float value)
    {
        fill = value;
        loadingFill?.FillAmount = value;
    }

    /// <summary>Runs in real time, so that it pulses while the battle is paused.</summary>
    private IEnumerator ReadyPulse()
    {
        if (target is null)
        {
            yield break;
        }

        target.SceneObject.SetActive(true);
        for (var c = 0; c < cycles; c++)
        {
            // Each cycle grows and then shrinks the target; with three cycles of two half-second
            // legs the pulse lasts about 3 seconds.
            yield return Scale(minScale, maxScale);
            yield return Scale(maxScale, minScale);
        }

        target.SceneObject.SetActive(false);
    }

    private IEnumerator Scale(float from, float to)
    {
        var start = Time.RealTime;
        while (Time.RealTime - start < duration)
        {
            // Linear blend: 0.25 seconds into a 0.5 second leg from 0.5 to 1.5 gives 1.0.
            var s = from + ((to - from) * Math.Clamp((Time.RealTime - start) / duration, 0f, 1f));
            target!.LocalScale = new Vector3(s);
            yield return null;
        }

        // The loop can end between frames short of the goal, so the end value is set outright. A
        // duration of 0 comes straight here.
        target!.LocalScale = new Vector3(to);
    }

    public void AbilityPressed()
    {
        // Checked here as well as on the button, since this method is public and the button may be
        // absent.
        if (!ready)
        {
            return;
        }

        // With no ability, or one of another type, nothing happens and the loading is not
        // restarted.
        switch (AbilityBase)
        {
            case StunAbility stun:
                stunAbility = stun;
                StartAbilityCooldDownTimer();
                StartRoutine(Stun(stun.stunCooldown));
                break;
            case ArsenalAbility arsenal:
                arsenalAbility = arsenal;
                StartAbilityCooldDownTimer();
                foreach (var tower in TowerManager.GetActiveTowerList() ?? [])
                {
                    if (tower.isHeroTower && tower.Exists())
                    {
                        // Started on the tower, not on this manager, so each salvo runs as the
                        // tower's own routine.
                        tower.StartRoutine(tower.ArsenalShoot(3));
                    }
                }

                break;
        }
    }

    /// <summary>Overlapping stuns share the remembered speed: a creep walks again only when the last one ends.</summary>
    private IEnumerator Stun(float seconds)
    {
        var ledger = StatHolds.Of(World!);
        var holds = new List<StatHolds.Hold>();
        // The list is copied before the walk, and creeps that appear later in the stun are not
        // held.
        foreach (var unit in SpawnManager.GetActiveUnitList().ToList())
        {
            if (unit.Exists() && !unit.IsDestroyed())
            {
                holds.Add(ledger.Begin(unit, HeldStat.Speed, 0f));
            }
        }

        yield return Wait.Seconds(seconds);
        // Every hold begun above is ended through the ledger, which keeps the speeds, so none is
        // written back here.
        foreach (var h in holds)
        {
            ledger.End(h);
        }
    }
}
