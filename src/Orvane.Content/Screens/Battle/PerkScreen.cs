/*
 * Builds the perk screen's node tree and fills the fields of one UIPerkScreen with its labels,
 * buttons and perk items. A null customLayout gives a grid holding a single template item; a list
 * gives one hand-placed item for each perk id in it. Two small components then adjust the finished
 * screen late in each frame: LockWithReason ties the lock icon to the reason text, and FitHeight
 * scales the card to the window.
 */
using System.Numerics;
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Hud;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Screens.Battle;

/// <summary>
/// The perk screen: the perks as picture buttons (bought ones ringed, locked ones barred) in a grid, or
/// placed by hand as a tree with connectors; beside them the chosen perk, why it is locked, its price and
/// the purchase button.
/// </summary>
internal static class PerkScreen
{
    /// <summary>
    /// Side of a square perk button; the grid cells, tree steps, connectors and selection frame are
    /// all derived from it.
    /// </summary>
    private const float Item = 84;

    /// <summary>
    /// Reuses the shared picture button but hides its number and centres its picture. The lock is
    /// added afterwards as "ImageAlt" and starts hidden, so it is not among the graphics the button
    /// dims.
    /// </summary>
    private static SceneObject PerkItem(string name)
    {
        var o = Parts.PictureButton(name, Item, Item, BattleIcons.Perk, "", null, ButtonKind.Wood);
        o.FindDeep("Text")!.SetActive(false);
        Ui_Reposition(o.FindDeep("Image")!);
        var locked = Icon(Icons.Lock, 32, "ImageAlt").Anchor(Align.BottomRight, 4, 4);
        locked.SetActive(false);
        locked.Transform.SetParent(o.Transform, false);
        return o;
    }

    private static void Ui_Reposition(SceneObject image)
    {
        var r = Parts.RectOf(image);
        // Anchors and pivot are all the centre, giving a picture of 60 by 60 (84 less 24). It is
        // raised by half the lip so that it looks centred on the button's face.
        r.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, Theme.Lip / 2), new Vector2(Item - 24, Item - 24));
    }

    public static SceneObject Build(IReadOnlyList<int>? customLayout)
    {
        var screen = new UIPerkScreen { customLayout = customLayout is not null };
        SceneObject items;
        if (customLayout is null)
        {
            var template = PerkItem("perk-item");
            // Only this one item is registered here, however many perks there are.
            screen.itemList.Add(new UIPerkScreen.UIPerkItem(template));
            items = Grid("perk-grid", new Vector2(Item, Item), Space.M, template).Padded(Space.S);
        }
        else
        {
            // A little tree: each perk a step further right, in two lanes, joined by connectors.
            var nodes = new List<SceneObject>();
            for (var i = 0; i < customLayout.Count; i++)
            {
                var o = PerkItem($"perk-{customLayout[i]}");
                // Even positions go in the upper lane and odd ones in the lower. Item 3, for
                // example, sits three steps of Item + Space.M to the right and one step of Item +
                // Space.L down.
                var lane = i % 2;
                o.Anchor(Align.TopLeft, Space.M + i * (Item + Space.M), Space.M + lane * (Item + Space.L));
                // The first perk has nothing before it to join, so it gets no connector.
                if (i > 0)
                {
                    var basis = Node("ConnectorBase").With<UiImage>(x => (x.Color, x.PointerTarget) = (Theme.WoodDark, false));
                    // The right-hand pivot on the item's left edge makes the bar run back across
                    // the gap of Space.M and 8 units into the previous column. A lower-lane item
                    // carries it at its top edge (+42), an upper-lane item at its bottom edge
                    // (-42), so it lies between the lanes.
                    Parts.RectOf(basis).Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, lane == 1 ? Item / 2 : -Item / 2), new Vector2(Space.M + 8, 8));
                    var link = Node("Connector").With<UiImage>(x => (x.Color, x.PointerTarget) = (Theme.Gold, false));
                    // The same placement as the base but 6 high instead of 8, so the dark base
                    // shows as a rim of 1 above and below. It is parented after the base and
                    // therefore drawn over it.
                    Parts.RectOf(link).Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, lane == 1 ? Item / 2 : -Item / 2), new Vector2(Space.M + 8, 6));
                    basis.Transform.SetParent(o.Transform, false);
                    link.Transform.SetParent(o.Transform, false);
                }

                nodes.Add(o);
                screen.itemList.Add(new UIPerkScreen.UIPerkItem(o, custom: true) { linkedPerkPID = customLayout[i] });
            }

            items = Node("perk-tree", [.. nodes]);
        }

        var frame = Parts.Ring("perk-selection");
        // Ring returns its node hidden, but the selection frame has to start visible.
        frame.SetActive(true);
        // The frame is 96 square, 6 wider than an item on each side. Its pivot is the centre, so
        // it is positioned by the middle of the chosen item.
        Parts.RectOf(frame).Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f), Vector2.Zero, new Vector2(Item + 12, Item + 12));
        frame.Transform.SetParent(items.Transform, false);
        // Without this the grid would give the frame a cell of its own, as if it were a perk.
        frame.With<LayoutItem>(i => i.Ignore = true);
        screen.selectHighlightT = Parts.RectOf(frame);
        screen.highlightOffset = Vector3.Zero;

        var list = List("perk-list", out var content, Space.S, items.FitContent(width: false, height: true)).Flexible();
        var name = Text("perk-name", "", out screen.lbPerkName, TextStyle.Body, Align.Left).Height(34);
        screen.lbPerkName.FontSize = Theme.Font.Heading;
        var desp = Text("perk-description", "", out screen.lbPerkDesp, TextStyle.Body, Align.TopLeft).Height(96);
        var lockIcon = Icon(Icons.Lock, 26);
        var locked = Row("perk-locked-row", Space.S, lockIcon, Text("perk-unavailable", "", out screen.lbPerkUnavailable, TextStyle.Hint, Align.Left).Flexible()).Aligned(Align.Center).Height(30);
        var reason = screen.lbPerkUnavailable;
        // The component sits on the row and switches only the icon, so the row keeps its height of
        // 30 with or without a reason.
        locked.With<LockWithReason>(l => (l.icon, l.reason) = (lockIcon, reason));
        var cost = Counter(BattleIcons.Perk, out _, "0", "perk-cost");
        screen.costItemList.Add(new UIObject(cost));
        var costs = Row("perk-costs", Space.S, cost).Aligned(Align.Left).Height(Theme.CounterHeight);
        // The counter keeps its own width instead of being stretched by the row.
        costs.GetComponent<Layout>()!.ControlWidth = false;
        var buy = Button("buy-perk", "KEY_BUY", null, ButtonKind.Primary, Icons.Check);
        screen.buttonPurchase = new UIButton(buy);
        var count = Text("perk-count", "", out screen.lbPerkCount, TextStyle.Body, Align.Left).Height(28);
        var detail = Column("perk-detail", Space.S, name, desp, locked, costs, Spacer(), count, buy).Width(340);
        var close = TitleBar("KEY_PERKS", null, "perk-title");
        var closeButton = RoundButton("close-perks", Icons.Close, null, ButtonKind.Danger).Size(Theme.Touch + 4, Theme.Touch + 4).Anchor(Align.TopRight, Space.L, Space.L);
        screen.buttonClose = new UIButton(closeButton);
        var body = Row("perk-body", Space.L, list, detail).Height(360);
        body.GetComponent<Layout>()!.ControlHeight = true;
        // The body stays 360 high; its list and detail column are fitted to it rather than the
        // other way round.
        body.GetComponent<Layout>()!.FitHeight = false;
        var card = Panel("perk-card", close, body).Size(920, 540).Anchor(Align.Center);
        // Parented after the panel is built, so the button is placed by its own top-right anchor
        // and drawn over the card's content.
        closeButton.Transform.SetParent(card.Transform, false);
        var dim = Node("perk-screen", card).Fill().With<UiImage>(i => i.Color = Theme.Ink.WithAlpha(0.45f));
        dim.AddComponent(screen);
        // Card is left unset, so FitHeight takes the first child, which is the card.
        dim.AddComponent<FitHeight>();
        return dim;
    }
}

/// <summary>Shows the lock only beside a reason why the chosen perk cannot be bought.</summary>
internal sealed class LockWithReason : Component
{
    public SceneObject? icon;
    public Label? reason;

    protected override void OnLateFrame()
    {
        // A missing label counts as an empty reason, so the lock is hidden.
        var shown = !string.IsNullOrEmpty(reason?.Text);
        // SetActive is called only when the state has to change, not on each frame.
        if (icon is not null && icon.ActiveSelf != shown)
        {
            icon.SetActive(shown);
        }
    }
}

/// <summary>Shrinks a screen's card on windows too short for it.</summary>
internal sealed class FitHeight : Component
{
    /// <summary>
    /// Space kept free both above and below the card.
    /// </summary>
    public float Margin = Space.M;

    /// <summary>The card to shrink; the screen's first child when unset.</summary>
    public UiRect? Card;

    protected override void OnLateFrame()
    {
        // Does nothing when the screen has no child or its first child is not a UiRect.
        if (Transform is not UiRect rect || (Card ?? (rect.ChildCount == 0 ? null : rect.GetChild(0) as UiRect)) is not { } card)
        {
            return;
        }

        var room = rect.Size.Y - 2 * Margin;
        var want = card.Size.Y;
        // Never enlarges and never goes below half size. For a card 540 high, a room of 432 gives
        // 0.8, a room of 600 gives 1 and a room of 200 gives 0.5.
        var s = Math.Clamp(room / want, 0.5f, 1f);
        card.LocalScale = new Vector3(s, s, 1);
    }
}
