/*
 * Shows the battle's perks as buttons, with the chosen one's texts and price, and buys it through
 * the manager in HudLinks.Perks. OnStart links the items to perks, prepares prices and buttons,
 * and chooses the first item; from then on OnItem moves the selection and OnPurchaseButton buys it
 * and refreshes the list. selectedIdx counts in itemList while linkedPerkIdx counts in the
 * manager's perk list, and in a custom layout the two can differ. Showing saves the clock's scale
 * and stops it, and hiding puts it back.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Powers;
using Orvane.Game.Profile.Localization;

namespace Orvane.Game.Hud;

/// <summary>
/// The battle's perks and their purchase: one item per perk, laid out by hand and linked by perk id, or
/// made from a template item. The battle stands still while the screen is up and goes on at its old
/// speed after, however often it was shown.
/// </summary>
public sealed class UIPerkScreen : UIScreen
{
    public static UIPerkScreen? instance;

    /// <summary>The picture an item shows for a perk; the scene may draw one for perks that bring none.</summary>
    public static Func<Perk, object?> iconOf = static p => p.icon;

    public bool customLayout;
    public List<UIPerkItem> itemList = [];
    public UiRect? selectHighlightT;
    public Label? lbPerkCount;
    public Label? lbPerkName;
    public Label? lbPerkDesp;
    public Label? lbPerkUnavailable;
    public List<UIObject> costItemList = [];
    public UIButton buttonPurchase = new();
    public UIButton buttonClose = new();
    public Transform? perkListParent;
    public SceneObject? perkItemPrefab;
    /// <summary>
    /// A position in itemList; -1 means nothing is chosen yet, and OnLateFrame and OnPurchaseButton
    /// then do nothing.
    /// </summary>
    public int selectedIdx = -1;
    public float cachedTimeScale = 1f;

    /// <summary>Where the selection frame sits against the item it marks.</summary>
    public Vector3 highlightOffset = new(-35, 35, 0);

    private bool holding;

    private static UIPerkScreen? Live => instance.Exists() ? instance : null;

    private static IPerkControls? Manager => HudLinks.Perks;

    public sealed class UIPerkItem : UIButton
    {
        /// <summary>
        /// The position in the manager's perk list, or -1 for an item without a perk. A custom
        /// layout finds it by matching linkedPerkPID to a perk's prefabID; otherwise it equals the
        /// item's own position.
        /// </summary>
        public int linkedPerkIdx = -1;
        public int linkedPerkPID = -1;
        public SceneObject? connector;
        public SceneObject? connectorB;

        /// <summary>Whether the custom layout looks for connectors.</summary>
        public bool custom;

        public UIPerkItem()
        {
        }

        public UIPerkItem(SceneObject obj, bool custom = false)
        {
            rootObj = obj;
            // Must be set before Init, which looks for connectors only when it is true. The object
            // is not handed to the base constructor for the same reason, as that would call Init
            // too early.
            this.custom = custom;
            Init();
        }

        public override void Init()
        {
            base.Init();
            if (!custom || rootT is null)
            {
                return;
            }

            foreach (var child in rootT.Children)
            {
                if (child.Name == "ConnectorBase")
                {
                    connectorB = child.SceneObject;
                }
                else if (child.Name == "Connector")
                {
                    connector = child.SceneObject;
                }
            }
        }

        public static new UIPerkItem Clone(SceneObject template, string name = "", Vector3 offset = default) => new(UI.Clone(template, name, offset));

        public void UnparentConnector() => Behind(connector);

        public void UnparentConnectorBase() => Behind(connectorB);

        /// <summary>
        /// Moves a connector out of its item to the front of the parent's child list, ahead of the
        /// items. Without a connector or a parent nothing moves.
        /// </summary>
        private void Behind(SceneObject? o)
        {
            if (o is null || rootT?.Parent is not { } parent)
            {
                return;
            }

            o.Transform.SetParent(parent, true);
            o.Transform.SetAsFirstSibling();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetInstance();
    }

    public void SetInstance() => instance = this;

    public static void Show() => Live?._Show(FadeTime);

    public static void Hide() => Live?._Hide(FadeTime);

    public static bool UseCustomLayout() => Live?.customLayout ?? false;

    /// <summary>
    /// _Hide clears holding at once, so a screen that has only begun to fade out no longer counts
    /// as active.
    /// </summary>
    public static bool IsActive() => Live is { } s && s.SceneObject.ActiveSelf && s.holding;

    protected override void OnStart()
    {
        // With no manager, or a disabled one, the screen switches itself off before any item or
        // button is set up.
        if (Manager is not { IsEnabled: true } manager)
        {
            SceneObject.SetActive(false);
            return;
        }

        SetUpPrices(manager);
        var perks = manager.GetPerkList();
        if (customLayout)
        {
            for (var i = 0; i < itemList.Count; i++)
            {
                var item = itemList[i];
                item.custom = true;
                item.Init();
                // The handler needs its own copy: all rounds of a for loop share i, and a captured
                // i would be itemList.Count by the time of a click.
                var at = i;
                item.OnClick(() => OnItem(at));
                // The search runs to the end, so if two perks share the ID the later one is
                // linked.
                for (var p = 0; p < perks.Count; p++)
                {
                    if (perks[p].prefabID == item.linkedPerkPID)
                    {
                        item.linkedPerkIdx = p;
                        item.SetImage(iconOf(perks[p]));
                    }
                }

                if (item.linkedPerkIdx >= 0)
                {
                    // Each call puts its object first among the siblings, so the base, moved last,
                    // ends up before the connector.
                    item.UnparentConnector();
                    item.UnparentConnectorBase();
                }
                else
                {
                    Log.Warning("No perk with matching prefab found");
                    // The item is hidden but stays in the list, so the positions held by the other
                    // items' click handlers remain right.
                    item.rootObj?.SetActive(false);
                }
            }
        }
        else
        {
            // Without a template of its own the screen copies the first listed item; with neither,
            // the loop below does not run.
            perkItemPrefab ??= itemList.Count > 0 ? itemList[0].rootObj : null;
            for (var i = 0; i < perks.Count && perkItemPrefab is not null; i++)
            {
                // A listed first item serves perk 0 and only the rest are cloned; an empty list
                // gets a clone for perk 0 too. For three perks that makes two or three clones.
                // Item i stands for perk i as long as the list starts with no more than one item.
                if (i > 0 || itemList.Count == 0)
                {
                    itemList.Add(UIPerkItem.Clone(perkItemPrefab, perkItemPrefab.Name + i));
                }

                var item = itemList[i];
                item.Init();
                var at = i;
                item.OnClick(() => OnItem(at));
                item.linkedPerkIdx = i;
                item.SetImage(iconOf(perks[i]));
                item.rootObj?.SetActive(true);
            }
        }

        buttonPurchase.Init();
        buttonPurchase.OnClick(OnPurchaseButton);
        if (UIControl.IsGameScene())
        {
            buttonClose.Init();
            buttonClose.OnClick(OnCloseButton);
            SceneObject.SetActive(false);
        }
        else
        {
            // This overload shows the panel at once and leaves the clock alone. It also skips the
            // list refresh that _Show(float) does, so the routine below does that a frame later.
            _Show(true, 0);
            StartRoutine(UpdateNextFrame());
        }

        // Runs in a battle too, although the screen has just been hidden, so that the first show
        // already has a selection with its texts.
        OnItem(0);
    }

    private void SetUpPrices(IPerkControls manager)
    {
        if (costItemList.Count == 0)
        {
            return;
        }

        if (manager.UseRscManagerForCost)
        {
            var first = costItemList[0];
            for (var i = 0; i < RscManager.GetResourceCount(); i++)
            {
                // The first listed item stands for resource 0 and is the template for the others:
                // three resources add two clones. Item i then matches entry i of the cost list
                // read in OnItem.
                if (i > 0 && first.rootObj is not null)
                {
                    costItemList.Add(new UIObject(UI.Clone(first.rootObj)));
                }

                costItemList[i].Init();
                costItemList[i].SetImage(RscManager.GetRscIcon(i));
            }
        }
        else
        {
            costItemList[0].Init();
            costItemList[0].SetImage(manager.RscIcon);
        }
    }

    private IEnumerator UpdateNextFrame()
    {
        yield return null;
        UpdateList();
    }

    public void OnItem(int idx)
    {
        // A bad index or a missing manager leaves the former selection as it was.
        if (Manager is not { } manager || idx < 0 || idx >= itemList.Count)
        {
            return;
        }

        selectedIdx = idx;
        var item = itemList[idx];
        if (selectHighlightT is not null && item.rootT is { } t)
        {
            selectHighlightT.Position = t.Position + highlightOffset;
        }

        var p = item.linkedPerkIdx;
        var perks = manager.GetPerkList();
        // An item without a perk still takes the selection and the frame, but the texts, prices
        // and purchase button are not touched.
        if (p < 0 || p >= perks.Count)
        {
            return;
        }

        lbPerkName?.Text = LanguageSystem.Text(perks[p].name);
        lbPerkDesp?.Text = LanguageSystem.Text(perks[p].desp);
        var available = manager.IsAvailable(p);
        lbPerkUnavailable?.Text = manager.GetDespUnavailable(p);
        if (manager.UseRscManagerForCost)
        {
            var cost = manager.GetPurchaseCostRsc(p);
            // Stops at the shorter list, so a cost without an item to show it is passed over.
            for (var i = 0; i < cost.Count && i < costItemList.Count; i++)
            {
                costItemList[i].SetLabel(cost[i].ToString("f0", CultureInfo.InvariantCulture));
            }
        }
        else if (costItemList.Count > 0)
        {
            costItemList[0].SetLabel(manager.GetPurchaseCost(p).ToString("f0", CultureInfo.InvariantCulture));
        }

        // Offered only for a perk that can be bought now and has not been bought yet.
        buttonPurchase.SetActive(available && !manager.IsPurchased(p));
    }

    // The items may still be moving into place when one is chosen: the frame keeps to the chosen one.
    protected override void OnLateFrame()
    {
        if (selectHighlightT is not null && selectedIdx >= 0 && selectedIdx < itemList.Count && itemList[selectedIdx].rootT is { } t)
        {
            selectHighlightT.Position = t.Position + highlightOffset;
        }
    }

    public void UpdateList()
    {
        if (Manager is not { } manager)
        {
            return;
        }

        foreach (var item in itemList)
        {
            var p = item.linkedPerkIdx;
            if (p < 0)
            {
                continue;
            }

            var bought = manager.IsPurchased(p);
            item.SetHighlight(bought);
            // The second image marks a perk that is neither bought nor available; buying it or
            // making it available hides the image at the next refresh.
            item.image2?.SceneObject.SetActive(!bought && !manager.IsAvailable(p));
            item.connector?.SetActive(bought);
        }

        lbPerkCount?.Text = LanguageSystem.Text("Purchased Perk: [0]", manager.GetPurchasedPerkCount().ToString(CultureInfo.InvariantCulture));
    }

    public void OnPurchaseButton()
    {
        if (Manager is not { } manager || selectedIdx < 0 || selectedIdx >= itemList.Count)
        {
            return;
        }

        // A refused purchase changes nothing on the screen. After a successful one the whole list
        // is redrawn, since one purchase can change whether other perks are available.
        if (manager.PurchasePerk(itemList[selectedIdx].linkedPerkIdx))
        {
            UpdateList();
            buttonPurchase.SetActive(false);
        }
    }

    public void OnCloseButton() => Hide();

    public override void _Show(float duration)
    {
        var clock = World!.Time;
        // Only the first show saves the speed. If a second show saved again it would store 0, and
        // hiding would then leave the battle standing still.
        if (!holding)
        {
            cachedTimeScale = clock.Scale;
            holding = true;
        }

        clock.Scale = 0;
        UpdateList();
        // Has to be the overload with the bool: the one with a single argument is this method and
        // would call itself without end.
        _Show(false, FadeTime);
    }

    public override void _Hide(float duration)
    {
        // A hide without a show before it must not touch the clock, since cachedTimeScale may hold
        // an old speed.
        if (holding)
        {
            World!.Time.Scale = cachedTimeScale;
            holding = false;
        }

        UI.FadeOut(Group, FadeTime, SceneObject);
    }
}
