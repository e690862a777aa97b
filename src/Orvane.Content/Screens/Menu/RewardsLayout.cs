/*
 * Builds the daily reward card and the achievements card, both as hidden modals, and connects
 * their widgets to the logic that fills them in. Labels are created empty or with "0" and passed
 * to data objects, so the texts the player reads come from that logic and not from the layout. The
 * daily logic is handed back to the caller unattached, while the achievements manager sits on its
 * own modal.
 */
using System.Numerics;
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Decor;
using Orvane.Game.Profile.Menus;
using static Orvane.Content.Screens.Kit.Ui;
using static Orvane.Content.Screens.Menu.MenuKit;

namespace Orvane.Content.Screens.Menu;

/// <summary>The daily reward and the achievements.</summary>
public static class RewardsLayout
{
    /// <summary>
    /// Sets the number of rows built and the length of the array given to DailyReward, so that rows
    /// and data stay in step.
    /// </summary>
    public const int Days = 5;

    /// <summary>The reward card; its logic, which must run while the card is shut, goes on an object that stays active.</summary>
    public static SceneObject Daily(out DailyReward daily)
    {
        var rows = new DailyReward.Data[Days];
        var items = new SceneObject[Days];
        // Row i and data entry i describe the same day. Index 0 is today's row: it gets the
        // turning calendar, a gold face and a larger title, while rows 1 to 4 get a plain coin.
        for (var i = 0; i < Days; i++)
        {
            var title = Text("day-title", "", out var titleLabel, TextStyle.Body, Align.Left).Flexible();
            var reward = Counter(Icons.Coin, out var rewardLabel, "0", "day-reward");
            rows[i] = new DailyReward.Data { dayTitles = titleLabel, rewardText = rewardLabel };
            var row = RowCard($"day-{i}", 60, Space.M, i == 0 ? Today() : Icon(Icons.Coin, 40), title, reward);
            if (i == 0)
            {
                // Replaces the parchment picture that RowCard has just set, so it has to come
                // after the row is made.
                row.GetComponent<UiImage>()!.Picture = Engine.Widgets.Picture.Panel(Kit.Styles.Button(Theme.Gold) with { Lip = 2 });
                titleLabel.FontSize = Theme.Font.Heading;
            }

            items[i] = row;
        }

        // Built without a click handler, since the handler belongs to logic that needs this button
        // first. The order is button, modal, logic, and then the handler is added to OnClick.
        var collect = LocButton("daily-collect", "KEY_COLLECT", null, ButtonKind.Primary, Icons.Coin).Size(300, Theme.ButtonHeight);
        var body = Body("daily-body", Space.S, [.. items, Row("daily-actions", 0, Spacer(), collect, Spacer()).Height(Theme.ButtonHeight + Space.S)]);
        var modal = Modal("daily", "KEY_DAILY_TITLE", 620, 576, null, body);
        // The logic holds the modal, the rows and the button, but nothing here adds it to a scene
        // object. The caller has to do that with the out value.
        var logic = new DailyReward { popupObj = modal, days = rows, collectButton = collect };
        collect.GetComponent<Button>()!.OnClick.Add(logic.CollectTodaysReward);
        daily = logic;
        return modal;
    }

    /// <summary>Today's calendar, with a ring of sun rays turning slowly behind it.</summary>
    private static SceneObject Today()
    {
        // The rays are 72 wide inside a 40 by 40 node, so they reach 16 beyond it on each side
        // without making the icon's place in the row any larger.
        var rays = Icon(Rays, 72, "today-rays").Anchor(Align.Center);
        rays.AddComponent(new SimpleRotate { rotationSpeed = new Vector3(0, 0, -24f), rectTransform = Rect(rays) });
        return Node("today", rays, Icon(Icons.Calendar, 40).Anchor(Align.Center)).Size(40, 40);
    }

    /// <summary>
    /// The view box runs from -50 to 50, which puts the origin in the middle, so each rotate turns
    /// a ray about the centre. Eight copies of one path, 45 degrees apart, close the circle; a
    /// different number of rays needs a different step.
    /// </summary>
    private static readonly Engine.Widgets.Picture Rays = Engine.Widgets.Picture.Svg("sun-rays", """
        <svg xmlns='http://www.w3.org/2000/svg' viewBox='-50 -50 100 100'>
          <g fill='#FFFFFF' fill-opacity='0.55'>
            <path d='M-5 -48 L5 -48 L1.5 -18 L-1.5 -18 Z'/>
            <path d='M-5 -48 L5 -48 L1.5 -18 L-1.5 -18 Z' transform='rotate(45)'/>
            <path d='M-5 -48 L5 -48 L1.5 -18 L-1.5 -18 Z' transform='rotate(90)'/>
            <path d='M-5 -48 L5 -48 L1.5 -18 L-1.5 -18 Z' transform='rotate(135)'/>
            <path d='M-5 -48 L5 -48 L1.5 -18 L-1.5 -18 Z' transform='rotate(180)'/>
            <path d='M-5 -48 L5 -48 L1.5 -18 L-1.5 -18 Z' transform='rotate(225)'/>
            <path d='M-5 -48 L5 -48 L1.5 -18 L-1.5 -18 Z' transform='rotate(270)'/>
            <path d='M-5 -48 L5 -48 L1.5 -18 L-1.5 -18 Z' transform='rotate(315)'/>
          </g>
        </svg>
        """);

    /// <summary>
    /// Builds a single hidden row as a template and gives it to AchievementManager as its prefab.
    /// The template's AchievementItem holds the row's labels, button and collected mark, so a
    /// widget added to the row that logic must reach needs a field there too.
    /// </summary>
    public static SceneObject Achievements()
    {
        var title = Text("title", "", out var titleLabel, TextStyle.Body, Align.Left);
        var reward = Row("reward-line", Space.XS, Icon(Icons.Coin, 28), Text("reward", "", out var rewardLabel, TextStyle.Hint, Align.Left).Flexible()).Aligned(Align.Center).Height(30);
        // The title's 40 and the reward line's 30 make 70, which has to stay within the row's
        // height of 92.
        var texts = Column("texts", 0, title.Height(40), reward).FitContent(width: false, height: true).Flexible();
        var collect = LocButton("collect", "KEY_COLLECT", null, ButtonKind.Primary, Icons.Coin).Size(200, Theme.ButtonHeight);
        var done = Row("collected", Space.XS, Icon(Icons.Check, 36), Loc("Text", "KEY_COLLECTED", TextStyle.Bold).Size(150, 40)).Aligned(Align.Center)
            .With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(Kit.Styles.Button(Theme.Go) with { Lip = 2 }))
            .Padded(Space.S).Size(200, Theme.ButtonHeight).Hidden();
        // The button and the collected mark share one slot of fixed size, so swapping one for the
        // other does not move the texts beside them. The mark starts hidden and the button starts
        // visible.
        var slot = Node("slot", collect, done).Size(200, Theme.ButtonHeight);
        // Fill comes after both have joined the slot and makes each cover it whole, so they lie
        // exactly on top of each other.
        done.Fill();
        collect.Fill();
        var template = RowCard("achievement-row", 92, Space.M, Icon(Icons.Trophy, 56), texts, slot).Hidden();
        template.AddComponent(new AchievementItem { titleText = titleLabel, rewardText = rewardLabel, collectButton = collect.GetComponent<Button>(), collectedScreen = done });
        var list = List("achievements-list", out _, Space.S, template).Flexible();
        var modal = Modal("achievements", "KEY_ACHIEVEMENTS", 800, 500, null, Body("achievements-body", Space.S, list));
        modal.AddComponent(new AchievementManager { prefab = template });
        return modal;
    }
}
