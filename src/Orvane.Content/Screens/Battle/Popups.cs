/*
 * Builds three independent popups, each a node tree with its own game component attached to the
 * root. The labels are written into the component's fields as they are created, and that component
 * fills them in later. The methods only build and anchor; none of them hides its popup or adds it
 * to a scene.
 */
using System.Numerics;
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Hud;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Screens.Battle;

/// <summary>The small screens over the battle: the refusal message, the tooltip of a bar's button and the pressed creep's card.</summary>
internal static class Popups
{
    /// <summary>
    /// The component sits on the outer node while messageObj is the inner one, so the message can
    /// be shown, hidden or scaled apart from the node that carries UIMessage.
    /// </summary>
    public static SceneObject Message()
    {
        // The pill comes first, so the words are drawn over it.
        var words = Text("Text", "", TextStyle.Title).Fill();
        words.GetComponent<Label>()!.FontSize = Theme.Font.Heading;
        var pill = Node("Backing").With<UiImage>(i => (i.Picture, i.PointerTarget) = (Picture.Panel(Styles.Pill with { Radius = 28 }), false));
        Parts.RectOf(pill).Stretch(-Space.L, -Space.L, -Space.XS, -Space.XS);
        var text = Node("Message", pill, words).Size(520, 60);
        var root = Node("popup-message", text.Anchor(Align.Center)).Size(580, 80).Anchor(Align.Top, 0, 150);
        var message = root.AddComponent<UIMessage>();
        message.messageObj = text;
        message.scale = Vector3.One;
        return root;
    }

    /// <summary>
    /// The tip object is created first because the out parameters write into its fields; it joins
    /// the card only at the end, with its labels set.
    /// </summary>
    public static SceneObject Tooltip()
    {
        var tip = new UITooltip { textGap = Space.L + Theme.CounterHeight - 8 };
        var name = Text("tip-name", "", out tip.labelName, TextStyle.Body, Align.TopLeft).Size(268, 30).Anchor(Align.TopLeft, Space.M, Space.M);
        tip.labelName.FontSize = Theme.Font.Button;
        // The name above is 30 high, so an offset of 34 leaves a gap of 4.
        var desp = Text("tip-description", "", out tip.labelDesp, TextStyle.Body, Align.TopLeft).Size(268, 48).Anchor(Align.TopLeft, Space.M, Space.M + 34);
        tip.labelDesp.FontSize = Theme.Font.Small;
        var price = Row("tip-price", Space.XS, Icon(Icons.Coin, 26), Text("Text", "0", out tip.labelPrice, TextStyle.Number, Align.Left).With<LayoutItem>(i => (i.PreferredWidth, i.PreferredHeight) = (80, 28)))
            .Aligned(Align.Center).Size(120, 30).Anchor(Align.BottomLeft, Space.M, Space.S);
        // The card is no pointer target, so it does not take presses from what lies under it.
        var card = Node("tooltip", name, desp, price).With<UiImage>(i => (i.Picture, i.PointerTarget) = (Picture.Panel(Styles.Parchment with { BorderWidth = Theme.Rim, Border = Theme.WoodDark, ShadowColor = Theme.Shadow, ShadowOffset = Theme.DropOffset, ShadowBlur = Theme.DropBlur }), false))
            .Size(300, 120).Anchor(Align.BottomLeft, 10, 10);
        card.AddComponent(tip);
        return card;
    }

    /// <summary>
    /// Unlike the tooltip, this card leaves its panel's pointer setting alone and has a close
    /// button. It starts below the top bar, at the height the tower card also uses.
    /// </summary>
    public static SceneObject Creep()
    {
        var ui = new UICreepSelect();
        var title = Text("creep-name", "", out ui.creepName, TextStyle.Bold, Align.Left).Height(32);
        var hp = Counter(Icons.Heart, out ui.creepHP, "0", "creep-hp");
        var speed = Counter(Icons.Speed, out ui.creepSpeed, "0", "creep-speed");
        var gain = Counter(Icons.Coin, out ui.creepGainMoney, "0", "creep-reward");
        var numbers = Row("creep-numbers", Space.S, hp, speed, gain).Aligned(Align.Left).Height(Theme.CounterHeight);
        // The three counters keep their own widths instead of sharing out the row.
        numbers.GetComponent<Layout>()!.ControlWidth = false;
        // Hide is static, so the handler needs no reference to the component built here. The
        // button is listed after the body and is drawn over it.
        var close = RoundButton("close-creep", Icons.Close, () => UICreepSelect.Hide(false), ButtonKind.Danger).Size(Theme.Touch, Theme.Touch).Anchor(Align.TopRight, Space.S, Space.S);
        var body = Column("creep-body", Space.XS, title, numbers).Fill(Space.M);
        var card = Node("creep-panel", body, close).With<UiImage>(i => i.Picture = Picture.Panel(Styles.Wood))
            .Size(420, 120).Anchor(Align.TopRight, Space.M, Theme.RoundButton + Space.M + Space.S);
        card.AddComponent(ui);
        return card;
    }
}
