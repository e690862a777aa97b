/*
 * Fills and shows the panel for whichever tower is selected. Show and the tower-replaced event
 * both lead to the private _Show, which stores the tower in sTower, picks the hero or tower panel,
 * reads the experience level, then branches on the tower's kind to decide which buttons, prices
 * and sell labels appear. The static entry points go through Live, so they do nothing while no
 * screen exists. Later refreshes and button handlers work on sTower, so _Show has to store it
 * before anything else runs.
 */
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Profile.Audio;
using Orvane.Game.Profile.Flow;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Profile.Menus;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Hud;

/// <summary>
/// The panel of the selected tower: name, description, the three upgrade rows with their prices, the
/// target priority, the sell value and the tower kind's experience; a wall offers its two conversions
/// and a hero tower shows the hero. Upgrades are priced and valued from the level's balance records.
/// </summary>
public sealed partial class UITowerSelect : UIScreen
{
    /// <summary>
    /// The values follow the damage, range, speed order that nextUpgradeButtons is kept in, so
    /// reordering them would break that match.
    /// </summary>
    public enum UPGRADE_TYPE
    {
        DAMAGE = 0,
        RANGE = 1,
        SPEED = 2,
    }

    /// <summary>
    /// Can still refer to a screen that has been destroyed; read it through Live, which checks for
    /// that.
    /// </summary>
    public static UITowerSelect? instance;

    public SceneObject? towerPanel;
    public SceneObject? heroPanel;
    public Transform? blockUpgradeToCannonTower;
    public Transform? blockUpgradeToRocketTower;
    public SceneObject? upgradeButtonsParent;
    public List<Transform> attackDamageUpgradeButtons = [];
    public List<Transform> attackRangeUpgradeButtons = [];
    public List<Transform> attackSpeedUpgradeButtons = [];
    public List<Label> attackDamageUpgradePriceTexts = [];
    public List<Label> attackRangeUpgradePriceTexts = [];
    public List<Label> attackSpeedUpgradePriceTexts = [];
    /// <summary>
    /// Position matters: _Show lights entry 0 for camo targets and entry 1 for tank targets. A
    /// shorter list just shows fewer marks.
    /// </summary>
    public List<SceneObject> towerTargets = [];
    public Slider? xpSlider;
    public Transform? towerUpgradeButtons;
    public Transform? blockUpgradeButtons;
    /// <summary>
    /// Covers the upgrades that need experience level 2, so it is visible while the level is below
    /// that; levelThreePanel does the same for level 3.
    /// </summary>
    public SceneObject? levelTwoPanel;
    public SceneObject? levelThreePanel;
    public Label? lbTowerName;
    public Label? lbTowerDesp;
    public SceneObject? descriptionPanel;
    public Transform? prioButtonParent;
    public Label? prioButtonText;
    public List<Label> sellButtonsText = [];

    /// <summary>Per kind (damage, range, speed): the button that buys the next level, with its price, or a lock while experience bars it.</summary>
    public List<UIButton> nextUpgradeButtons = [];
    public Label? heroName;
    public UiImage? heroImage;
    public Label? heroDescription;
    public SceneObject? heroDescriptionPanel;
    public Label? heroLevel;
    public Slider? heroXpSlider;
    public Transform? heroPrioButtonParent;
    public Label? heroPrioButtonText;
    public List<SceneObject> heroTargets = [];
    public UnitTower? sTower;
    public int sellSum;
    public float sellMultiplier = 1f;

    /// <summary>The level values' conversion prices (cannon, rocket), when the level's values file gives them.</summary>
    public static Func<(int Cannon, int Rocket)?>? levelValuePrices;

    // The tower kind's experience level as last shown: 1 to 3, or 0 without the single-player bridge.
    private int xpLevel;

    private static UITowerSelect? Live => instance.Exists() ? instance : null;

    /// <summary>
    /// Indexed by the numeric value of the tower's target mode. The count of five is repeated in
    /// the wrap of OnTargetModeButton and the range test of UpdateTargetModeDisplay, so a new mode
    /// means changing all three.
    /// </summary>
    private static readonly string[] TargetModeTexts = ["Nearest To Destination", "Nearest To Self", "Strongest", "Weakest", "Nearest To Spawn"];

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        // These events are static and outlive the screen, so OnDestroy must remove both handlers;
        // otherwise the next screen would add them again and each event would be handled twice.
        TowerManager.onTowerReplacedE += OnTowerReplaced;
        SinglePlayerBridgeView.onHeroXpChangedE += RefreshHeroXpSlider;
    }

    protected override void OnDestroy()
    {
        TowerManager.onTowerReplacedE -= OnTowerReplaced;
        SinglePlayerBridgeView.onHeroXpChangedE -= RefreshHeroXpSlider;
        // A newer screen may already have registered itself, and clearing without this test would
        // drop that one.
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void OnStart()
    {
        heroXpSlider?.SetValueWithoutNotify(0);
        SceneObject.SetActive(false);
        towerPanel?.SetActive(false);
        heroPanel?.SetActive(false);
        heroDescriptionPanel?.SetActive(false);
        descriptionPanel?.SetActive(false);
    }

    /// <summary>
    /// Opens the panel on the replacement even if it was hidden before, because Show does not look
    /// at the current visibility.
    /// </summary>
    private static void OnTowerReplaced(UnitTower tower) => Show(tower, false);

    public static void Show(UnitTower tower, bool instant) => Live?._Show(tower);

    public static void Hide(bool instant)
    {
        // The tooltip and the unit selection are cleared even when the panel is not open; only the
        // description panels and the fade depend on it being active.
        UITooltip.Hide();
        SelectControl.ClearUnit();
        if (Live is { } s && s.SceneObject.ActiveSelf)
        {
            s.descriptionPanel?.SetActive(false);
            s.heroDescriptionPanel?.SetActive(false);
            s._Hide(instant, FadeTime);
        }
    }

    public static void Active(bool active) => Live?.SceneObject.SetActive(active);

    /// <summary>
    /// An active object faded to zero alpha counts as closed.
    /// </summary>
    public static bool IsActive() => Live is { } s && s.SceneObject.ActiveSelf && s.Group.Alpha > 0;

    /// <summary>
    /// Reads sTower without asking whether the panel is visible, so pair it with IsActive when that
    /// matters.
    /// </summary>
    public static UnitTower? Selected => Live?.sTower;

    public static void RefreshSellButtonValues(UnitTower tower, bool buildNow) => Live?.RefreshSellButtonLabels(tower, buildNow);

    /// <summary>
    /// The experience at which the tower's current level began, which is the cap of the level
    /// before. heroLevel counts from zero: at 2 it returns levels[1].maxXpOnLevel, at 0 it returns
    /// 0. It also returns 0 without level data or past the end of the table.
    /// </summary>
    public static float MinXP(UnitTower tower)
    {
        var levels = BattleLinks.Bridge?.HeroLevels;
        return tower.heroLevel < 1 || levels is null || tower.heroLevel - 1 >= levels.Count ? 0 : levels[tower.heroLevel - 1].maxXpOnLevel;
    }

    private void _Show(UnitTower tower)
    {
        // Set first because UpdateTargetModeDisplay and UpdateDisplay below read the tower from
        // this field, not from the parameter.
        sTower = tower;
        var targets = towerTargets;
        if (tower.isHeroTower)
        {
            GameSfx.Trigger(SFX_TYPE.HERO_SELECT);
            towerPanel?.SetActive(false);
            heroPanel?.SetActive(true);
            ShowHero(tower);
            targets = heroTargets;
        }
        else
        {
            GameSfx.Trigger(SFX_TYPE.TOWER_SELECT);
            heroPanel?.SetActive(false);
            towerPanel?.SetActive(true);
        }

        // The hero's panel has a priority button of its own, which tells the hero's mode.
        UpdateTargetModeDisplay();

        if (targets.Count > 0)
        {
            targets[0].SetActive(tower.targetType.HasFlag(ENEMY_TYPE.CAMO));
        }

        if (targets.Count > 1)
        {
            targets[1].SetActive(tower.targetType.HasFlag(ENEMY_TYPE.TANK));
        }

        // Sets xpLevel, which StepOpen reads, so it comes before the upgrade rows are filled.
        ShowExperience(tower);
        // Shown by default; the branches below switch it off for kinds without a choice of target,
        // which also restores it after a wall was shown.
        prioButtonParent?.SceneObject.SetActive(true);
        heroPrioButtonParent?.SceneObject.SetActive(tower.isHeroTower);
        if (tower.isHeroTower)
        {
            upgradeButtonsParent?.SetActive(false);
            RefreshSellButtonLabels(tower, tower.buildNow);
        }
        else if (UpgradeRecord(tower.id) is { } record)
        {
            /// <summary>
            /// Having a balance record is not enough for a priority button: a kind with upgrades
            /// but outside HasPriority still loses it.
            /// </summary>
            prioButtonParent?.SceneObject.SetActive(HasPriority(tower.id));
            TowerUpgradesDisplay(tower, record);
        }
        else if (tower.id == TOWER_TYPE.BLOCK)
        {
            SelectControl.ClearUnit();
            RefreshSellButtonLabels(tower, tower.buildNow);
            prioButtonParent?.SceneObject.SetActive(false);
            upgradeButtonsParent?.SetActive(false);
            var (cannon, rocket) = ConversionPrices();
            ShowConversion(blockUpgradeToCannonTower, cannon);
            ShowConversion(blockUpgradeToRocketTower, rocket);
        }
        else if (tower.id == TOWER_TYPE.RESOURCE_TOWER)
        {
            RefreshSellButtonLabels(tower, tower.buildNow);
            upgradeButtonsParent?.SetActive(false);
            prioButtonParent?.SceneObject.SetActive(false);
        }
        else
        {
            // An unknown kind is only logged. The panel still opens with its name and description,
            // without its upgrade or sell labels being refreshed here.
            Log.Error(tower.Name + " doesen't have ID or it has bad ID!");
        }

        // ShowConversion only ever turns the buttons on, so they must be turned off here when the
        // selection moves from a wall to another kind.
        if (tower.id != TOWER_TYPE.BLOCK)
        {
            blockUpgradeToCannonTower?.SceneObject.SetActive(false);
            blockUpgradeToRocketTower?.SceneObject.SetActive(false);
        }

        UpdateDisplay();
        // ActiveSelf is read before the call, so the show routine learns whether the panel was
        // already open, as when the player goes straight from one tower to another.
        _Show(SceneObject.ActiveSelf, FadeTime);
    }

    private static bool HasPriority(TOWER_TYPE kind) => kind is TOWER_TYPE.BASIC_TOWER or TOWER_TYPE.ROCKET_TOWER or TOWER_TYPE.ELECTRIC_TOWER or TOWER_TYPE.LONG_RANGE_PROJECTILE_TOWER;

    private static void ShowConversion(Transform? button, int price)
    {
        if (button is null)
        {
            return;
        }

        button.SceneObject.SetActive(true);
        // The price label is looked up under the button's last child, so the order of children in
        // the scene matters. The count test keeps a childless button from asking for index -1.
        if (button.ChildCount > 0 && button.GetChild(button.ChildCount - 1).SceneObject.GetComponentInChildren<Label>(true) is { } label)
        {
            label.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>What turning a wall into a cannon or a rocket tower costs: shown and charged alike.</summary>
    public static (int Cannon, int Rocket) ConversionPrices()
    {
        // The level's values win as a pair; the wall's own prices are used only when the delegate
        // is unset or returns null, and with no wall either both prices are 0.
        if (levelValuePrices?.Invoke() is { } values)
        {
            return values;
        }

        var block = GameManager.Instance?.block;
        return (block?.upgradeToCannonTowerPrice ?? 0, block?.upgradeToRocketTowerPrice ?? 0);
    }

    /// <summary>Bar and locks follow the player's experience with the tower kind; versus has no such record, so neither shows there.</summary>
    private void ShowExperience(UnitTower tower)
    {
        // Level 0 makes StepOpen answer yes to every step, so without the bridge, or for a hero,
        // experience locks nothing.
        if (SinglePlayerManagerCommunication.Instance is not { } bridge || tower.isHeroTower)
        {
            xpLevel = 0;
            xpSlider?.SceneObject.SetActive(false);
            levelTwoPanel?.SetActive(false);
            levelThreePanel?.SetActive(false);
            return;
        }

        // The call returns the bar's fill and writes the level into xpLevel through the out
        // argument.
        var ratio = bridge.GetActualTowersXpPercent(tower.id, out xpLevel);
        if (xpSlider is not null)
        {
            xpSlider.SceneObject.SetActive(true);
            xpSlider.SetValueWithoutNotify(ratio);
        }

        // At level 2 the first lock is gone and the second still shows; at level 3 both are gone.
        levelTwoPanel?.SetActive(xpLevel < 2);
        levelThreePanel?.SetActive(xpLevel < 3);
    }

    /// <summary>Whether the experience with the tower kind opens an upgrade step: the third needs level 2, the fourth level 3.</summary>
    private bool StepOpen(int step) => xpLevel == 0 || step < 2 || xpLevel >= step;

    private void ShowHero(UnitTower tower)
    {
        var hero = SinglePlayerManagerCommunication.Instance?.currentHero;
        // A missing hero or an empty hero name falls back to the tower's own unit name.
        heroName?.Text = LanguageSystem.Text(hero?.heroName is { Length: > 0 } n ? n : tower.unitName);
        // With no picture to show, the image keeps whatever it had.
        if (heroImage is not null && hero?.heroImage is { } picture)
        {
            heroImage.Picture = picture;
        }

        RefreshHeroTexts(tower);
    }

    private void RefreshHeroTexts(UnitTower tower)
    {
        var hero = SinglePlayerManagerCommunication.Instance?.currentHero;
        var levels = BattleLinks.Bridge?.HeroLevels;
        // heroLevel counts from zero, so the player sees one more than is stored.
        heroLevel?.Text = HeroTexts.Level(tower.heroLevel + 1);
        // Beyond the last entry of heroDatas, or without a hero, the tower's plain description
        // stands in for the stats.
        heroDescription?.Text = hero is not null && tower.heroLevel < hero.heroDatas.Length ? HeroTexts.Stats(hero.heroDatas[tower.heroLevel]) : LanguageSystem.Text(tower.desp);

        if (heroXpSlider is not null && levels is not null && tower.heroLevel < levels.Count)
        {
            var min = MinXP(tower);
            var span = levels[tower.heroLevel].maxXpOnLevel - min;
            // Fill within the current level only: with a start of 100, a cap of 300 and 150
            // experience it is 50 / 200 = 0.25. A level with no span shows full, which also avoids
            // dividing by zero.
            heroXpSlider.SetValueWithoutNotify(span > 0 ? (tower.heroActualXP - min) / span : 1f);
        }
    }

    /// <summary>A hero gained experience: its panel follows when it is the tower shown, and only then.</summary>
    public static void RefreshHeroXpSlider(UnitTower tower)
    {
        if (Live is not { } s || s.sTower != tower)
        {
            return;
        }

        s.RefreshHeroTexts(tower);
        s.RefreshSellButtonLabels(tower, tower.buildNow);
    }

    public void OnTargetModeButton()
    {
        if (sTower is null)
        {
            return;
        }

        // Steps to the next mode and wraps from 4 to 0. The value is written to the tower itself,
        // so it stays when the panel closes.
        sTower.targetMode = (Unit._TargetMode)(((int)sTower.targetMode + 1) % 5);
        UpdateTargetModeDisplay();
    }

    public void ShowDescriptionPanel(int flag)
    {
        var panel = flag != 0 ? heroDescriptionPanel : descriptionPanel;
        // Toggles the panel, so a second press closes it. The hero's panel is chosen by any flag
        // other than 0.
        panel?.SetActive(!panel.ActiveSelf);
    }

    public void OnExitUpgradeButton(SceneObject? obj) => UITooltip.Hide();

    public void UpdateTargetModeDisplay()
    {
        // A mode outside the five texts leaves the old label in place instead of reading past the
        // array.
        if (sTower is null || (int)sTower.targetMode is < 0 or >= 5)
        {
            return;
        }

        var text = LanguageSystem.Text(TargetModeTexts[(int)sTower.targetMode]);
        prioButtonText?.Text = text;
        heroPrioButtonText?.Text = text;
    }

    public void UpdateDisplay()
    {
        if (sTower is null)
        {
            return;
        }

        lbTowerName?.Text = LanguageSystem.Text(sTower.unitName);
        lbTowerDesp?.Text = LanguageSystem.Text(sTower.desp);
    }
}
