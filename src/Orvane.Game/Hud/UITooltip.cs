/*
 * Fills one shared panel with a name, an optional description and a price, and puts it at a given
 * position. The static methods gather the texts and end in Place, through Live, so a call without
 * a living screen does nothing. OnFrame then fits the panel's height to its texts on each frame.
 * Hide only makes the panel transparent and leaves the object active.
 */
using System.Globalization;
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Powers;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Units;

namespace Orvane.Game.Hud;

/// <summary>Name, description and price of the tower or ability under a button, placed at one of its corners.</summary>
public sealed class UITooltip : UIScreen
{
    public static UITooltip? instance;

    public Label? labelName;
    public Label? labelDesp;
    public Label? labelPrice;
    public UiRect? rectName;
    public UiRect? rectDesp;
    /// <summary>
    /// The least height of the panel; zero or less turns the limit off. Place overwrites it with
    /// each call, with 120 for texts with a description and -1 for a name alone.
    /// </summary>
    public float minHeight = 120;

    /// <summary>Room between the name and the description, and round them.</summary>
    public float textGap = 43;

    private static UITooltip? Live => instance.Exists() ? instance : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override void OnStart()
    {
        rectName = labelName?.Transform as UiRect;
        rectDesp = labelDesp?.Transform as UiRect;
        Group.Alpha = 0;
        Group.Interactable = false;
        Group.BlocksPointer = false;
    }

    protected override void OnFrame()
    {
        if (rectT is null)
        {
            return;
        }

        // A name of 30 and a description of 60 give 30 + 43 + 60 = 133. Without the description it
        // is 73, which a minimum of 120 raises to 120 and a minimum of -1 leaves at 73.
        var height = Height(rectName) + textGap + (rectDesp is { } d && d.SceneObject.ActiveSelf ? Height(d) : 0);
        if (minHeight > 0)
        {
            height = MathF.Max(height, minHeight);
        }

        rectT.SetHeight(height);
    }

    /// <summary>
    /// Takes the larger of the rectangle and the laid-out text, so a text that runs over its
    /// rectangle still makes the panel grow. A missing rectangle counts as 0.
    /// </summary>
    private static float Height(UiRect? r) => r is null ? 0 : r.SceneObject.GetComponent<Label>() is { } l ? MathF.Max(r.Size.Y, l.Layout().Extent.Y) : r.Size.Y;

    /// <summary>
    /// The first entry of the cost list, or 0 if the list is null or empty.
    /// </summary>
    public static float Price(UnitTower tower) => tower.GetCost(-1) is { Count: > 0 } c ? c[0] : 0;

    public static void Show(UnitTower tower, Vector3 pos, int pivotCorner, Vector3 offset) =>
        Live?.Place(LanguageSystem.Text(tower.unitName), LanguageSystem.Text(tower.desp), Price(tower).ToString(CultureInfo.InvariantCulture), pos, pivotCorner, offset, 120);

    /// <summary>In the tooltip's own corner of the screen: the ring of build buttons leaves no corner to use.</summary>
    public static void Show(UnitTower tower)
    {
        if (Live is not { rectT: { } r } s)
        {
            return;
        }

        // Place works with Position, so the corner is set as a local position first and then read
        // back as Position.
        r.LocalPosition = new Vector3(10, 10, 0);
        s.Place(LanguageSystem.Text(tower.unitName), LanguageSystem.Text(tower.desp), Price(tower).ToString(CultureInfo.InvariantCulture), r.Position, 0, Vector3.Zero, 120);
    }

    public static void ShowSell(UnitTower tower, Vector3 pos, int pivotCorner, Vector3 offset) =>
        Live?.Place(LanguageSystem.Text("Sell [0]", LanguageSystem.Text(tower.unitName)), null, Price(tower).ToString(CultureInfo.InvariantCulture), pos, pivotCorner, offset, -1);

    public static void ShowUpgrade(UnitTower tower, int uIdx, Vector3 pos, int pivotCorner, Vector3 offset)
    {
        // The next tower is named only if the upgrade type is not 0 and there is a tower at uIdx;
        // otherwise the text is just "Upgrade".
        var name = tower.GetUpgradeType() != 0 && tower.GetUpgradeTower(uIdx) is { } next ? LanguageSystem.Text("Upgrade to [0]", LanguageSystem.Text(next.unitName)) : LanguageSystem.Text("Upgrade");
        Live?.Place(name, null, Price(tower).ToString(CultureInfo.InvariantCulture), pos, pivotCorner, offset, -1);
    }

    public static void Show(Ability ability, Vector3 pos, int pivotCorner, Vector3 offset) =>
        Live?.Place(LanguageSystem.Text(ability.name), LanguageSystem.Text(ability.desp), null, pos, pivotCorner, offset, 120);

    public static void Hide()
    {
        if (Live is { } s)
        {
            s.Group.Alpha = 0;
        }
    }

    /// <summary>Whether the tooltip is showing now.</summary>
    public static bool Visible => Live is { } s && s.SceneObject.ActiveInHierarchy && s.Group.Alpha > 0;

    public static string ShownName => Live?.labelName?.Text ?? "";

    public void SetPivot(int pivotCorner)
    {
        if (rectT is not null)
        {
            UI.SetPivot(pivotCorner, rectT);
        }
    }

    private void Place(string name, string? desp, string? price, Vector3 pos, int pivotCorner, Vector3 offset, float least)
    {
        labelName?.Text = name;
        if (labelDesp is not null)
        {
            // A null description hides its object, which also takes it out of the height in
            // OnFrame.
            labelDesp.SceneObject.SetActive(desp is not null);
            if (desp is not null)
            {
                labelDesp.Text = desp;
            }
        }

        if (price is not null && labelPrice is not null)
        {
            labelPrice.Text = price;
        }

        minHeight = least;
        // The pivot goes first, so that the position set below applies to the chosen corner.
        SetPivot(pivotCorner);
        if (rectT is not null)
        {
            rectT.Position = pos + offset;
        }

        // A running fade would go on changing the alpha, so it is stopped before the value is set.
        // _Show is not used because it would make the panel block the pointer.
        UI.StopFade(Group);
        Group.Alpha = 1;
        SceneObject.SetActive(true);
    }
}
