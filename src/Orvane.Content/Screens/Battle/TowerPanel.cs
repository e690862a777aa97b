/*
 * Builds one card with two sides, a tower's and a hero's, that fill the same space. A single
 * UITowerSelect and a single Tower_Upgrade serve both: the builders store labels, bars and nodes
 * in the first and bind the buying, converting and selling buttons to the second. Several of those
 * stores are lists filled by appending, so the order in which the rows and sides are built decides
 * each entry's index. The lock bars are placed by arithmetic over the upgrade rows, so the sizes
 * used in UpgradeRow and Locks have to change together.
 */
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Hud;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Screens.Battle;

/// <summary>
/// The selected tower's card at the side of the field away from the tower: name and description, the
/// kind's experience, three upgrade rows (bought steps ticked, the next one lit, locked ones barred),
/// what it can hit, its target priority and its sale; a wall offers its conversions, a hero its level.
/// </summary>
internal static class TowerPanel
{
    public const float Width = 392;
    /// <summary>
    /// Side of a step's pip; Locks also uses it to find the columns of the third and fourth steps.
    /// </summary>
    private const float Pip = 30;
    /// <summary>
    /// Height of an upgrade row, shared by the rows, the area that holds them and the spacing of
    /// the lock icons.
    /// </summary>
    private const float RowHeight = 56;

    /// <summary>
    /// The two components come first because both sides write to them and take their methods as
    /// handlers. Neither side is hidden here. The top-right anchor is only a starting place, as
    /// SidePanel moves the card to the left or right edge late in the frame.
    /// </summary>
    public static SceneObject Build()
    {
        var select = new UITowerSelect();
        var upgrade = new Tower_Upgrade { towerSelect = select };
        var towerPanel = TowerSide(select, upgrade);
        var heroPanel = HeroSide(select, upgrade);
        var card = Node("tower-panel", towerPanel, heroPanel).Size(Width, 560).Anchor(Align.TopRight, Space.M, Theme.RoundButton + Space.M + Space.S);
        card.AddComponent(select);
        card.AddComponent(upgrade);
        card.AddComponent<SidePanel>();
        select.towerPanel = towerPanel;
        select.heroPanel = heroPanel;
        return card;
    }

    /// <summary>
    /// Finds the label and the close button by the names TitleBar gives them, and fails if either
    /// is missing. Both sides pass through here, so both close buttons are called "close-tower".
    /// </summary>
    private static SceneObject Title(string name, out Label label, Action onClose)
    {
        var title = TitleBar("", onClose, name);
        label = title.FindDeep("Title")!.GetComponent<Label>()!;
        title.FindDeep("close")!.Name = "close-tower";
        return title;
    }

    /// <summary>
    /// Fills the tower half of the select component. The upgrade rows and the wall's conversions
    /// occupy the same area, one over the other, and select receives the nodes of both.
    /// </summary>
    private static SceneObject TowerSide(UITowerSelect select, Tower_Upgrade upgrade)
    {
        var title = Title("tower-title", out select.lbTowerName, () => UITowerSelect.Hide(false));
        var desp = Text("Description", "", out select.lbTowerDesp, TextStyle.Body, Align.TopLeft).Height(40);
        select.lbTowerDesp.FontSize = Theme.Font.Small;
        var xp = Parts.FieldBar("tower-xp", Theme.Energy, 120, 20, out var xpBar);
        select.xpSlider = xpBar;
        var camo = Parts.Badge("hits-camo", BattleIcons.Camo, "KEY_CAMO");
        var tank = Parts.Badge("hits-tanks", BattleIcons.Tank, "KEY_TANKS");
        // Camo comes before tanks, in the same order as the hero's list.
        select.towerTargets.AddRange([camo, tank]);
        var facts = Row("tower-facts", Space.S, Icon(Icons.Star, 26), xp, Spacer(), camo, tank).Aligned(Align.Center).Height(30);
        facts.GetComponent<Layout>()!.ControlWidth = false;

        // Each call appends its button to select.nextUpgradeButtons, so damage is entry 0, range 1
        // and speed 2. Reordering these three lines changes those indexes.
        var damage = UpgradeRow("damage", Icons.Sword, select.attackDamageUpgradeButtons, select, upgrade.AttackDamageUpgrade);
        var range = UpgradeRow("range", Icons.Range, select.attackRangeUpgradeButtons, select, upgrade.AttackRangeUpgrade);
        var speed = UpgradeRow("speed", Icons.Speed, select.attackSpeedUpgradeButtons, select, upgrade.AttackSpeedUpgrade);
        var locks = Locks(select);
        var rows = Column("upgrade-rows", Space.XS, damage, range, speed).Fill();
        // Added after the three rows so that the bars are drawn over the pips; the locks node
        // ignores the column's layout and so takes no row of its own.
        locks.Transform.SetParent(rows.Transform, false);
        select.upgradeButtonsParent = rows;

        var cannon = Conversion("to-cannon", BattleIcons.Cannon, "KEY_CANNON", upgrade.BlockUpgradeToCannonTower);
        var rocket = Conversion("to-rocket", BattleIcons.Rocket, "KEY_ROCKET", upgrade.BlockUpgradeToRocketTower);
        select.blockUpgradeToCannonTower = cannon.Transform;
        select.blockUpgradeToRocketTower = rocket.Transform;
        var conversions = Row("conversions", Space.M, cannon.Flexible(), rocket.Flexible()).Height(88);
        // The slot between the area and the row fills the area, which leaves the row free to be
        // centred in it at its own width.
        conversions.Transform.SetParent(Node("conversion-slot").Transform, false);
        // Three rows of 56 and the two gaps between them. The conversions lie in the same space,
        // so the card keeps its height whichever of the two is shown.
        var area = Node("upgrade-area", rows, conversions.Transform.Parent!.SceneObject).Height(RowHeight * 3 + Space.XS * 2);
        Parts.RectOf(conversions.Transform.Parent!.SceneObject).Stretch();
        conversions.Anchor(Align.Center);
        // 312 wide: the card's 392 less 80.
        Parts.RectOf(conversions).SetWidth(Width - 80);

        var priority = Button("target-priority", "Nearest To Destination", select.OnTargetModeButton, ButtonKind.Wood, Icons.Range).Height(52);
        select.prioButtonParent = priority.Transform;
        select.prioButtonText = priority.FindDeep("Text")!.GetComponent<Label>()!;
        var sell = SellRow("sell", upgrade, out var sellText);
        // The tower's value is entry 0 and the hero's entry 1, because Build makes the tower side
        // first.
        select.sellButtonsText.Add(sellText);
        var body = Column("tower-body", Space.S, desp, facts, area, priority, sell).Fill(0);
        var page = Panel("tower-card", title, body).Fill();
        return Node("tower-side", page).Fill();
    }

    /// <summary>
    /// Mirrors the tower side with the hero's own fields, without upgrade rows or conversions. The
    /// priority button and the sale call the same handlers as the tower's.
    /// </summary>
    private static SceneObject HeroSide(UITowerSelect select, Tower_Upgrade upgrade)
    {
        var title = Title("hero-title", out select.heroName, () => UITowerSelect.Hide(false));
        var portrait = Icon(BattleIcons.Hero, 72, "hero-portrait");
        select.heroImage = portrait.GetComponent<UiImage>();
        var level = Text("hero-level", "", out select.heroLevel, TextStyle.Body, Align.Left).Height(30);
        var xp = Parts.FieldBar("hero-xp", Theme.Energy, 200, 22, out var bar);
        select.heroXpSlider = bar;
        var camo = Parts.Badge("hero-hits-camo", BattleIcons.Camo, "KEY_CAMO");
        var tank = Parts.Badge("hero-hits-tanks", BattleIcons.Tank, "KEY_TANKS");
        select.heroTargets.AddRange([camo, tank]);
        var badges = Row("hero-badges", Space.S, camo, tank).Height(30);
        badges.GetComponent<Layout>()!.ControlWidth = false;
        var facts = Column("hero-facts", Space.XS, level, Row("hero-xp-row", Space.S, Icon(Icons.Star, 26), xp).Aligned(Align.Center).Height(26), badges).Flexible();
        var head = Row("hero-head", Space.M, portrait, facts).Aligned(Align.Center).Height(96);
        var desp = Text("hero-description", "", out select.heroDescription, TextStyle.Body, Align.TopLeft).Height(110);
        select.heroDescription.FontSize = Theme.Font.Small;
        var priority = Button("hero-priority", "Nearest To Destination", select.OnTargetModeButton, ButtonKind.Wood, Icons.Range).Height(52);
        select.heroPrioButtonParent = priority.Transform;
        select.heroPrioButtonText = priority.FindDeep("Text")!.GetComponent<Label>()!;
        var sell = SellRow("hero-sell", upgrade, out var sellText);
        select.sellButtonsText.Add(sellText);
        var body = Column("hero-body", Space.S, head, desp, priority, sell).Fill(0);
        var page = Panel("hero-card", title, body).Fill();
        return Node("hero-side", page).Fill();
    }

    /// <summary>
    /// Both sides sell through the same SellItem; only the value label differs, and it is handed
    /// back so the caller can register it.
    /// </summary>
    private static SceneObject SellRow(string name, Tower_Upgrade upgrade, out Label value)
    {
        var button = Button(name, "KEY_SELL", upgrade.SellItem, ButtonKind.Danger, Icons.Sell).Flexible();
        var worth = Counter(Icons.Coin, out value, "0", name + "-value");
        return Row(name + "-row", Space.M, button, worth).Aligned(Align.Center).Height(Theme.ButtonHeight);
    }

    /// <summary>
    /// A stat's row: its icon, four steps (child 0 the pip, child 1 the glow of the next step, child 2 the
    /// tick of a bought one) and the button that buys the next step with its price or shows its lock.
    /// </summary>
    private static SceneObject UpgradeRow(string kind, Picture icon, List<Transform> steps, UITowerSelect select, Action buy)
    {
        var pips = new List<SceneObject>();
        // Steps are appended from first to fourth, so the index in the list is the number of steps
        // before it. The children must stay in the order pip, glow, tick, since they are addressed
        // by position.
        for (var i = 0; i < 4; i++)
        {
            var dot = Node("Pip").With<UiImage>(x => (x.Picture, x.PointerTarget) = (Picture.Panel(Styles.Well with { Radius = Pip / 2, BorderWidth = 2, Border = Theme.Ink }), false));
            Parts.RectOf(dot).Stretch();
            var glow = Parts.Ring("Next");
            var tick = Icon(Icons.Check, Pip - 2, "Bought");
            // The glow from Ring is hidden already, so a new step shows only its empty pip.
            tick.SetActive(false);
            var step = Node($"{kind}-step-{i + 1}", dot, glow, tick).Size(Pip, Pip);
            steps.Add(step.Transform);
            pips.Add(step);
        }

        var arrow = Icon(Icons.Upgrade, 30).Anchor(Align.Left, Space.S, Theme.Lip / 2);
        // Lies exactly where the arrow does and starts hidden, so that one can stand in for the
        // other.
        var locked = Icon(Icons.Lock, 30, "ImageAlt").Anchor(Align.Left, Space.S, Theme.Lip / 2);
        locked.SetActive(false);
        var coin = Icon(Icons.Coin, 20, "Coin").Anchor(Align.Left, 44, Theme.Lip / 2);
        var price = Text("Text", "0", TextStyle.Number, Align.Left).Size(52, 30).Anchor(Align.Right, Space.S, Theme.Lip / 2);
        price.GetComponent<Label>()!.FontSize = Theme.Font.Body;
        var style = ButtonStyle(ButtonKind.Primary);
        var button = Node($"upgrade-{kind}", arrow, locked, coin, price).With<UiImage>(x => x.Picture = Picture.Panel(style)).Size(128, RowHeight);
        var b = button.AddComponent<Button>();
        b.Looks = LooksFor(style);
        // Inactive graphics are included so that the hidden lock is dimmed along with the rest;
        // the button's own panel is left out.
        b.Dimmed.AddRange(button.GetComponentsInChildren<Graphic>(includeInactive: true).Where(g => g.SceneObject != button));
        b.OnClick.Add(buy);
        select.nextUpgradeButtons.Add(new UIButton(button));
        // The gap of 6 is repeated as a plain number in Locks, so changing it here alone would
        // shift the lock bars off the pips.
        var track = Row($"{kind}-steps", 6, [.. pips]).Aligned(Align.Left).Height(RowHeight);
        track.GetComponent<Layout>()!.ControlWidth = false;
        return Row($"{kind}-row", Space.S, Icon(icon, 40), track.Flexible(), button).Aligned(Align.Center).Height(RowHeight);
    }

    /// <summary>Bars over the third and fourth steps while the tower kind's experience is too low for them.</summary>
    private static SceneObject Locks(UITowerSelect select)
    {
        // Inside this method the local function hides the kit's Column. The step counts from 0, so
        // 2 is the third pip.
        SceneObject Column(string name, int step)
        {
            // One lock for each upgrade row, centred in its height: the first is (56 - 24) / 2 =
            // 16 from the top, and each further one is a row and a gap lower.
            var icons = Enumerable.Range(0, 3).Select(r => Icon(Icons.Lock, 24, "Lock").Anchor(Align.Top, 0, (RowHeight - 24) / 2 + r * (RowHeight + Space.XS))).ToArray();
            var o = Node(name, icons).With<UiImage>(x => (x.Picture, x.PointerTarget) = (Picture.Panel(Styles.Well with { Fill = Theme.Ink.WithAlpha(0.35f), FillBottom = null, Border = Colour.Clear }), false));
            o.With<LayoutItem>(i => i.Ignore = true);
            // Skips the row's icon of 40, its gap and the earlier pips at 36 each, then steps back
            // 3, half the gap between pips. Step 2 gives 109 + Space.S and step 3 gives 145 +
            // Space.S, so the two bars, each 36 wide, meet without overlapping.
            var left = 40 + Space.S + step * (Pip + 6) - 3;
            // Anchored to the top and bottom of the left edge with no extra height, so a bar is as
            // tall as all the rows together.
            Parts.RectOf(o).Set(Parts.V(0, 0), Parts.V(0, 1), Parts.V(0, 0.5f), Parts.V(left, 0), Parts.V(Pip + 6, 0));
            return o;
        }

        var two = Column("lock-step-3", 2);
        var three = Column("lock-step-4", 3);
        // The field names run one behind the steps: levelTwoPanel covers the third step and
        // levelThreePanel the fourth.
        select.levelTwoPanel = two;
        select.levelThreePanel = three;
        // Ignored by the column and stretched over it, so the bars' offsets count from the left
        // edge of the rows.
        return Node("locks", two, three).With<LayoutItem>(i => i.Ignore = true).Fill();
    }

    /// <summary>
    /// Both texts here are named "Text": the first is the tower's name, the one inside the price
    /// row is the cost.
    /// </summary>
    private static SceneObject Conversion(string name, Picture icon, string text, Action convert)
    {
        var picture = Icon(icon, 44).Anchor(Align.Left, Space.S, Theme.Lip / 2);
        var word = Text("Text", text, TextStyle.Bold, Align.Left).Size(90, 30).Anchor(Align.TopLeft, 58, Space.S);
        var price = Row("price", Space.XS, Icon(Icons.Coin, 20), Text("Text", "0", TextStyle.Number, Align.Left).With<LayoutItem>(i => (i.PreferredWidth, i.PreferredHeight) = (50, 26)))
            .Aligned(Align.Center).Size(84, 28).Anchor(Align.BottomLeft, 58, Theme.Lip + Space.XS);
        // Searched from the price row, not the whole button, so that it finds the cost and not the
        // name.
        price.GetComponentInChildren<Label>()!.FontSize = Theme.Font.Body;
        var style = ButtonStyle(ButtonKind.Secondary);
        var o = Node(name, picture, word, price).With<UiImage>(x => x.Picture = Picture.Panel(style)).Height(88);
        var b = o.AddComponent<Button>();
        b.Looks = LooksFor(style);
        b.OnClick.Add(convert);
        return o;
    }
}
