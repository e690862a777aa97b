using System.Globalization;
using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Hud;

/// <summary>
/// The bar of build buttons, one per tower the player may build, with its icon and price. At a pressed
/// build point it offers the towers allowed there (in a row or a ring); in drag-and-drop building it
/// stays up and a button starts dragging a new tower. Each step it greys the buttons that cannot be used.
/// </summary>
public sealed partial class UIBuildButton : UIScreen
{
    public static UIBuildButton? instance;

    public Layout? buttonLayoutGroup;
    public List<UIButton> buildButtons = [];
    public Button? boostButton;

    /// <summary>The tower each button shows, index for index; at a build point, the ones allowed there.</summary>
    public List<UnitTower> towers = [];
    public SceneObject? buttonPrefab;
    public List<UnitTower> buildableList = [];
    public SelectInfo? sInfo;
    public int touchModeButtonIdx = -1;
    public float showTime;

    private static UIBuildButton? Live => instance.Exists() ? instance : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override void OnStart()
    {
        if (buildButtons.Count > 0)
        {
            buttonPrefab = buildButtons[0].rootObj;
            buttonPrefab?.SetActive(false);
            buildButtons.Clear();
        }

        buildableList = [.. TowerManager.GetBuildableList()];
        foreach (var tower in buildableList)
        {
            AddFor(tower);
        }

        if (UIControl.UsePointNBuildMode())
        {
            SceneObject.SetActive(false);
        }
        else
        {
            UpdateBuildableStatus(true);
            _Show(true, 0);
        }
    }

    public static void Show(SelectInfo info, bool instant)
    {
        if (Live is not { } s)
        {
            return;
        }

        s.showTime = s.World!.Time.Now;
        s.sInfo = info;
        s.UpdateDisplay();
        s._Show(false, FadeTime);
    }

    public static void Hide(bool instant)
    {
        if (Live is not { } s || !s.SceneObject.ActiveSelf)
        {
            return;
        }

        if (UIControl.UsePointNBuildMode())
        {
            TowerManager.HideSampleTower();
        }

        s.ClearTouchModeSelect();
        s._Hide(true, 0);
    }

    public static bool IsActive() => Live is { } s && s.SceneObject.ActiveSelf;

    public static void NewBuildable(UnitTower tower)
    {
        if (Live is not { } s)
        {
            return;
        }

        s.buildableList = [.. TowerManager.GetBuildableList()];
        s.AddFor(tower);
    }

    public static void ReplaceBuildable(int idx, UnitTower tower)
    {
        if (Live is not { } s)
        {
            return;
        }

        if (idx >= 0 && idx < s.buildableList.Count)
        {
            s.buildableList[idx] = tower;
        }

        if (idx < 0 || idx >= s.buildButtons.Count)
        {
            return;
        }

        s.towers[idx] = tower;
        s.Show(s.buildButtons[idx], tower);
    }

    private void AddFor(UnitTower tower)
    {
        towers.Add(tower);
        AddBuildButton(buildButtons.Count, iconOf(tower), PriceText(tower));
    }

    /// <summary>The picture a button shows for a tower; the scene may draw one for towers that bring none.</summary>
    public static Func<UnitTower, object?> iconOf = static t => t.icon;

    public static string PriceText(UnitTower tower) => UITooltip.Price(tower).ToString("f0", CultureInfo.InvariantCulture);

    private void AddBuildButton(int idx, object? icon, string txt)
    {
        if (buttonPrefab is null)
        {
            return;
        }

        var button = UIButton.Clone(buttonPrefab, buttonPrefab.Name + idx);
        buildButtons.Add(button);
        button.SetActive(true);
        button.Init();

        // Dragging starts on the press itself, so the finger or mouse can carry the tower straight off the button.
        if (UIControl.UseDragNDropMode())
        {
            button.SetClickCallback(OnBuildButton, null);
        }
        else
        {
            button.OnClick(() => OnBuildButton(idx));
        }

        if (!(UIControl.InTouchMode() && UIControl.UsePointNBuildMode()))
        {
            button.SetCallback(OnHoverBuildButton, OnExitBuildButton);
        }

        button.image?.SceneObject.SetActive(icon is not null);
        button.SetImage(icon);
        button.SetLabel(txt);
    }

    private void Show(UIButton button, UnitTower tower)
    {
        var icon = iconOf(tower);
        button.image?.SceneObject.SetActive(icon is not null);
        button.SetImage(icon);
        button.SetLabel(PriceText(tower));
    }

    public void UpdateBuildableStatus(bool value)
    {
        foreach (var b in buildButtons)
        {
            b.Interactable = value;
        }

        if (BattleLinks.Versus is not null && boostButton is not null)
        {
            boostButton.Interactable = value;
        }
    }

    public void UpdateDisplay()
    {
        var list = sInfo?.GetBuildableList() ?? [];
        for (var i = 0; i < buildButtons.Count; i++)
        {
            var shown = i < list.Count;
            buildButtons[i].SetActive(shown);
            if (shown)
            {
                towers[i] = list[i];
                Show(buildButtons[i], list[i]);
            }
        }
    }

    /// <summary>Whether a button's tower can be had now: its price is there and a hero is not already on the field.</summary>
    private static bool Usable(UnitTower tower)
    {
        var price = UITooltip.Price(tower);
        if (price > RscManager.GetPlayerMoney())
        {
            return false;
        }

        return !(tower.limitInScene == 1 && TowerManager.GetActiveTowerList() is { } placed
            && placed.Exists(t => t.Exists() && t.heroType == tower.heroType && (t.isHeroTower || t.prefabID == tower.prefabID)));
    }

    protected override void OnStep()
    {
        for (var i = 0; i < buildButtons.Count && i < towers.Count; i++)
        {
            var usable = Usable(towers[i]);
            var b = buildButtons[i];
            b.Interactable = usable && (BattleLinks.Versus is null || TowerManager.isBuildTime);
            if (b.image is not null)
            {
                b.image.Color = b.image.Color.WithAlpha(usable ? 1f : 0.3f);
            }
        }
    }
}
