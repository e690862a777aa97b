/*
 * Holds the interface settings and answers static questions about them through Live, with a
 * fallback for when no control exists. OnCreate registers the instance, both for those queries and
 * as the battle's end screens. While enabled, it listens to Kelvask events and passes them to the
 * build buttons, ability buttons and game-over screen. Ability selection splits on targetMode:
 * drag-and-drop goes straight to HudLinks.Abilities, while select-and-deploy waits in a routine
 * and then sets pendingAbilityIdx.
 */
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Powers;
using Orvane.Game.Units;

namespace Orvane.Game.Hud;

/// <summary>
/// The battle's one input dispatcher and the holder of the interface settings. Each frame a press off
/// the interface opens the tower panel, the build buttons or the creep panel, or closes what is open;
/// it also aims abilities in both target modes and shows the win and lose screens.
/// </summary>
public sealed partial class UIControl : Component, IGameEndScreens
{
    public enum _BuildMode
    {
        PointNBuild = 0,
        DragNDrop = 1,
    }

    public enum _TargetMode
    {
        DragNDrop = 0,
        SelectNDeploy = 1,
    }

    public static UIControl? instance;
    /// <summary>
    /// The ability waiting for a target, or -1 for none. Being static, it would carry over into the
    /// next battle, so OnCreate resets it.
    /// </summary>
    public static int pendingAbilityIdx = -1;

    public bool isGameScene = true;
    public bool touchMode;
    public _BuildMode buildMode = _BuildMode.PointNBuild;
    public bool disableCameraDragOnDragNDrop = true;
    public Vector2 dragNDropOffset;
    public bool usePieMenuForBuild;
    public _TargetMode targetMode = _TargetMode.DragNDrop;
    public bool alwaysShowHPOverlay;
    public bool showTextOverlay;
    public float scaleReferenceWidth = 1366f;
    public SceneObject? looseScreen;
    public SceneObject? winScreen;
    public bool wasCursorOnUI;

    private static UIControl? Live => instance.Exists() ? instance : null;

    public static bool InTouchMode() => Live?.touchMode ?? false;

    public static bool IsGameScene() => Live?.isGameScene ?? false;

    /// <summary>
    /// Without a live control both this and UseDragNDropMode are false, since null equals neither
    /// mode. Code that tests one must not take false to mean the other.
    /// </summary>
    public static bool UsePointNBuildMode() => Live?.buildMode == _BuildMode.PointNBuild;

    public static bool UseDragNDropMode() => Live?.buildMode == _BuildMode.DragNDrop;

    public static bool UsePieMenuForBuild() => Live?.usePieMenuForBuild ?? false;

    /// <summary>
    /// Unlike the build mode queries this falls back to DragNDrop, so without a live control
    /// SelectAbility goes to HudLinks.Abilities and starts no routine.
    /// </summary>
    public static bool UseDragNDropTgtMode() => (Live?.targetMode ?? _TargetMode.DragNDrop) == _TargetMode.DragNDrop;

    public static bool UseSelectNDeployTgtMode() => Live?.targetMode == _TargetMode.SelectNDeploy;

    public static bool DisableCameraDragOnDragNDrop() => Live?.disableCameraDragOnDragNDrop ?? true;

    public static bool AlwaysShowHPOverlay() => Live?.alwaysShowHPOverlay ?? false;

    public static bool ShowTextOverlay() => Live?.showTextOverlay ?? false;

    public static float GetScaleReferenceWidth() => Live?.scaleReferenceWidth ?? 1366f;

    /// <summary>
    /// Covers both ways of aiming. OnFrame checks it before OnCursorDown, so a press made while
    /// aiming does not also select a tower or open the build buttons.
    /// </summary>
    public static bool InTargetSelectionMode() => HudLinks.Abilities?.InTargetSelectionMode == true || pendingAbilityIdx >= 0;

    public static int GetPendingAbilityIdx() => pendingAbilityIdx;

    public static void SelectAbility(int idx)
    {
        if (UseDragNDropTgtMode())
        {
            HudLinks.Abilities?.SelectAbility(idx);
        }
        else
        {
            // pendingAbilityIdx is not set yet: the routine waits for the mouse or finger to be
            // released first.
            Live?.StartRoutine(Live._SelectAbility(idx));
        }
    }

    public static void ClearSelectedAbility()
    {
        // Both aiming states are cleared, whichever target mode is in use, because
        // InTargetSelectionMode stays true as long as either remains.
        pendingAbilityIdx = -1;
        if (HudLinks.Abilities is { InTargetSelectionMode: true } abilities)
        {
            abilities.ClearSelect();
        }
    }

    public static void ShowWinScreen() => Live?.winScreen?.SetActive(true);

    public static void ShowLooseScreen() => Live?.looseScreen?.SetActive(true);

    /// <summary>
    /// A static method cannot implement an interface member, so these two explicit ones forward to
    /// the static versions of the same name.
    /// </summary>
    void IGameEndScreens.ShowWinScreen() => ShowWinScreen();

    void IGameEndScreens.ShowLooseScreen() => ShowLooseScreen();

    /// <summary>Kept for the screens that call it when they open; the battle is not blurred behind them.</summary>
    public static void BlurFadeIn()
    {
    }

    public static void BlurFadeOut()
    {
    }

    protected override void OnCreate()
    {
        // Set in OnCreate rather than OnStart, because the OnStart methods of UIHUD and
        // UIBuildButton already query the static settings.
        instance = this;
        pendingAbilityIdx = -1;
        BattleLinks.Screens = this;
    }

    protected override void OnStart()
    {
        // Point-and-build cannot be combined with free-form placement, so the mode is switched on
        // this instance. Outside a game scene the setting is left alone.
        if (isGameScene && Units.Placement.TowerManager.UseFreeFormMode() && buildMode == _BuildMode.PointNBuild)
        {
            Log.Warning("PointNBuild mode is not supported when using FreeFormMode in TowerManager, changed to DragNDrop instead");
            buildMode = _BuildMode.DragNDrop;
        }
    }

    protected override void OnEnable()
    {
        // Every handler added here needs its match in OnDisable; otherwise switching the object
        // off and on would make one event run the handler twice.
        Kelvask.onNewBuildableE += OnNewBuildable;
        Kelvask.onReplaceBuildableE += OnReplaceBuildable;
        Kelvask.onNewAbilityE += OnNewAbility;
        Kelvask.onGameOverE += OnGameOver;
    }

    protected override void OnDisable()
    {
        Kelvask.onNewBuildableE -= OnNewBuildable;
        Kelvask.onReplaceBuildableE -= OnReplaceBuildable;
        Kelvask.onNewAbilityE -= OnNewAbility;
        Kelvask.onGameOverE -= OnGameOver;
    }

    protected override void OnDestroy()
    {
        // A newer control may already have registered itself, and its reference must survive the
        // destruction of this one.
        if (instance == this)
        {
            instance = null;
        }
    }

    // A world that ends without switching its objects off leaves their handlers behind: they answer nothing.
    public void OnNewBuildable(UnitTower tower)
    {
        if (this.Exists())
        {
            UIBuildButton.NewBuildable(tower);
        }
    }

    public void OnReplaceBuildable(int idx, UnitTower tower)
    {
        if (this.Exists())
        {
            UIBuildButton.ReplaceBuildable(idx, tower);
        }
    }

    public void OnNewAbility(Ability ability)
    {
        if (this.Exists())
        {
            UIAbilityButton.NewAbility(ability);
        }
    }

    public void OnGameOver(bool playerWon)
    {
        if (this.Exists())
        {
            UIGameOverScreen.Show(playerWon);
        }
    }
}
