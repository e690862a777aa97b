/*
 * Builds the screen where a demonstration battle is picked: a column of buttons beside a picture
 * frame and a description, in a titled card over the backdrop. Build passes over DemoLevels.All,
 * making a button and a DemoPreview picture per level, and gathers them with the image and the
 * label in a Demo_Menu component. The component joins the root once it is filled, and the finished
 * screen is then added to the world and localized.
 */
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Hud;
using Orvane.Game.Profile.Localization;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Scenes.Demo;

/// <summary>
/// The menu of the demonstration battles over the drifting island: a button per battle and, while the
/// pointer rests on one, its map and what it shows.
/// </summary>
public static class DemoMenuScene
{
    public const string Scene = "Demo_Menu";

    /// <summary>The driver's name for a battle's button: "demo-linear", "demo-branching-path"…</summary>
    public static string ButtonName(DemoLevel level) => "demo-" + level.Title.ToLowerInvariant().Replace(' ', '-');

    public static void Build(World world)
    {
        MenuBackdrop.Build(world);
        var menu = new Demo_Menu();
        // One pass fills both lists, so an index means the same battle in buttonList,
        // previewImgList and DemoLevels.All. Select is lazy; ToArray makes it run here, once.
        var buttons = DemoLevels.All.Select(level =>
        {
            var b = Button(ButtonName(level), level.Title, null, ButtonKind.Wood, Icons.Play).Height(Theme.ButtonHeight + 8);
            // The title doubles as the dictionary key, and the lookup needs a descendant of the
            // button named "Text".
            b.FindDeep("Text")!.AddComponent(new DictionaryTextComponent { Key = level.Title });
            menu.buttonList.Add(new UIButton(b));
            menu.previewImgList.Add(DemoPreview.For(level));
            return b;
        }).ToArray();
        // The 4 is the number of battles in DemoLevels.All; a fifth needs a taller column.
        var list = Column("demo-buttons", Space.M, buttons).Size(300, 4 * (Theme.ButtonHeight + 8 + Space.M)).Anchor(Align.TopLeft);

        var hint = Text("demo-hint", "KEY_DEMO_HINT", TextStyle.Hint).Fill(Space.L);
        var preview = Node("demo-preview").Fill(Space.S).With<UiImage>(i =>
        {
            i.PreserveAspect = false;
            i.PointerTarget = false;
        });
        menu.imgPreview = preview.GetComponent<UiImage>();
        var frame = Backing("demo-preview-frame", Styles.Well, hint, preview).Size(DemoPreview.Width + 16, DemoPreview.Height + 16);
        var text = Text("demo-description", "", out var description, TextStyle.Body, Align.TopLeft).Height(100);
        description.FontSize = Theme.Font.Small;
        menu.lbTooltip = description;
        var side = Column("demo-side", Space.S, frame, text).Size(DemoPreview.Width + 16, DemoPreview.Height + 16 + Space.S + 100).Anchor(Align.TopRight);
        // 300 repeats the list's width and 100 the description's height, so they change together.
        var body = Node("demo-body", list, side).Size(300 + Space.L + DemoPreview.Width + 16, DemoPreview.Height + 16 + Space.S + 100).Anchor(Align.Top, 0, 112);
        var card = Panel("demo-card", TitleBar("KEY_DEMO_BATTLES", null, "demo-title")).Size(940, 560).Anchor(Align.Center);
        body.Transform.SetParent(card.Transform, false);
        var root = Node("demo-menu", card).Fill();
        root.AddComponent(menu);
        root.AddComponent<Screens.Battle.FitHeight>();
        Localize(world, world.Add(Screen("demo-screen", 0, root)));
    }
}
