/*
 * Handles the buttons for waves, speed, pause and perks, and runs the versus build timer. That
 * timer has two phases. While first is true, OnFrame counts startTime down itself and spawns the
 * first wave at zero. After that, OnSpawnCountDown opens building time and sets coutingDown, and
 * OnFrame shows the time SpawnManager reports until it runs out. Both phases end by disabling the
 * buttons and clearing TowerManager.isBuildTime.
 */
using System.Globalization;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Hud;

/// <summary>
/// The heads-up display's buttons: start the next wave, the game speed, pause and perks; in versus the
/// countdown that opens and closes the building time.
/// </summary>
public sealed class UIHUDButton : Component, ISpawnButtons
{
    public float startTime;
    /// <summary>
    /// The starting value of startTime, kept unchanged as the divisor for the slider's ratio.
    /// </summary>
    public float startTimeFull;
    public bool first = true;
    public List<SceneObject> uiParents = [];
    public UIBuildButton? uiBuildButton;
    public Label? timerText;
    public Slider? sliderSpawnTimer;
    public SceneObject? boostCanvas;
    public SceneObject? buttonSpawn;
    public UiImage? spriteImg;
    public Picture? normalSpeed;
    public Picture? superSpeed;
    public SceneObject? buttonTimeScale;
    public SceneObject? sp_playButton;
    public SceneObject? sp_speedButton;
    public UIButton buttonPerk = new();
    public UIButton buttonFF = new();
    public UIButton buttonPause = new();
    /// <summary>
    /// True from a spawn countdown event until that countdown reaches zero; OnFrame ignores it
    /// while first is still true.
    /// </summary>
    public bool coutingDown;

    protected override void OnCreate() => WaveLinks.Buttons = this;

    protected override void OnStart()
    {
        startTime = startTimeFull = BattleLinks.Versus is not null ? MP_GameManager.MP_Instance?.startTimeInSec ?? 0 : 0;
        // A bar assigned beforehand wins; the registered instance is only the fallback.
        uiBuildButton ??= UIBuildButton.instance;
        sp_speedButton?.SetActive(false);
    }

    protected override void OnEnable() => Kelvask.onSpawnCountDownE += OnSpawnCountDown;

    protected override void OnDisable() => Kelvask.onSpawnCountDownE -= OnSpawnCountDown;

    public void OnSpawnButton()
    {
        SpawnManager.Spawn();
        ShowOffSpawnButton();
    }

    public void ShowOffSpawnButton()
    {
        buttonSpawn?.SetActive(false);
        sp_playButton?.SetActive(false);
        sp_speedButton?.SetActive(true);
    }

    public void ShowOnSpawnButton()
    {
        sp_playButton?.SetActive(true);
        sp_speedButton?.SetActive(false);
    }

    public void ShowOnTimeScaleButton()
    {
    }

    public void ShowOffTimeScaleButton()
    {
    }

    /// <summary>The level's speed switch between 1 and 2; the icon shows the speed the next press gives.</summary>
    public void TimeScaleButton()
    {
        if (spriteImg is not null)
        {
            // The picture is chosen from the scale as it stands before TimeScaleSettings is
            // called: 1 picks superSpeed, anything else normalSpeed.
            spriteImg.Picture = World!.Time.Scale != 1f ? normalSpeed : superSpeed;
        }

        GameControl.TimeScaleSettings();
    }

    public void OnFFButton()
    {
        var clock = World!.Time;
        // Any speed other than 1 returns to 1, so a scale of 2 set by the other switch is reset
        // here rather than raised to 3.
        if (clock.Scale != 1f)
        {
            clock.Scale = 1f;
            buttonFF.SetLabel(">");
        }
        else
        {
            clock.Scale = 3f;
            buttonFF.SetLabel(">>");
        }
    }

    public void OnPauseButton() => UIPauseScreen.Show();

    public void OnPerkButton() => UIPerkScreen.Show();

    public void OnEscMenuClosed() => ShowOffSpawnButton();

    public void ButtonsInteractable(bool value)
    {
        // The panels are closed and the drag phase is ended for both values, so opening building
        // time also clears what the player had open.
        UICreepSelect.Hide(false);
        UITowerSelect.Hide(false);
        // UIBuildButton recalculates its tower buttons in every step from price and isBuildTime,
        // so this value lasts only if the caller sets TowerManager.isBuildTime to match.
        uiBuildButton?.UpdateBuildableStatus(value);
        foreach (var o in uiParents)
        {
            o.SetActive(value);
        }

        TowerManager.ExitDragNDropPhase();
    }

    public void OnSpawnCountDown()
    {
        if (BattleLinks.Versus is null || !this.Exists())
        {
            return;
        }

        coutingDown = true;
        sliderSpawnTimer?.SceneObject.SetActive(true);
        // Before the final wave the countdown is still shown, but building is not reopened.
        if (!SpawnManager.OnFinalWave())
        {
            ButtonsInteractable(true);
            TowerManager.isBuildTime = true;
        }
    }

    public static string Clock(float seconds)
    {
        // Negative time counts as zero and fractions are cut off: 75.9 gives "01:15" and -2 gives
        // "00:00".
        var s = Math.Max(0, seconds);
        var minutes = (int)(s / 60);
        var rest = (int)(s % 60);
        return minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + rest.ToString("00", CultureInfo.InvariantCulture);
    }

    protected override void OnFrame()
    {
        // The countdown runs only while the match is on: an end card stops it where it stands.
        if (BattleLinks.Versus is null || GameControl.IsGameOver())
        {
            return;
        }

        if (first)
        {
            sliderSpawnTimer?.SceneObject.SetActive(true);
            TowerManager.isBuildTime = true;
            startTime -= World!.Time.Delta;
            timerText?.Text = Clock(startTime);
            // The check avoids dividing by zero when no start time is set; in that case the first
            // wave spawns in the first frame that gets here.
            sliderSpawnTimer?.SetValueWithoutNotify(startTimeFull > 0 ? startTime / startTimeFull : 0);
            if (startTime <= 0)
            {
                SpawnManager.Spawn();
                boostCanvas?.SetActive(false);
                ButtonsInteractable(false);
                sliderSpawnTimer?.SceneObject.SetActive(false);
                TowerManager.isBuildTime = false;
                // Clearing the flag keeps Spawn from being called again next frame and hands later
                // countdowns to the branch below.
                first = false;
            }
        }
        else if (coutingDown)
        {
            // SpawnManager owns this countdown, so nothing is subtracted here and no wave is
            // spawned at zero; only the display and building time are closed.
            var t = SpawnManager.GetTimeToNextWave();
            if (t > 0)
            {
                timerText?.Text = Clock(t);
                sliderSpawnTimer?.SetValueWithoutNotify(SpawnManager.GetTimeToNextWaveRatio());
            }
            else
            {
                sliderSpawnTimer?.SceneObject.SetActive(false);
                boostCanvas?.SetActive(false);
                ButtonsInteractable(false);
                TowerManager.isBuildTime = false;
                coutingDown = false;
            }
        }
    }
}
