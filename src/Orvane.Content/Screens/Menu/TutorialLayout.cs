/*
 * Builds the tutorial modal and a hidden check object, and ties both to the first story level.
 * When the level's interceptStart runs, it reactivates the check, whose StoredKeyHelper has one
 * handler that selects the level and another that opens the modal. PageLogic holds the current
 * page: the two buttons call its Prev and Next, and a small component on each button reads the
 * page number every frame. Finishing the pages stores the key, closes the modal and selects the
 * level.
 */
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Events;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Profile.Menus;
using static Orvane.Content.Screens.Kit.Ui;
using static Orvane.Content.Screens.Menu.MenuKit;

namespace Orvane.Content.Screens.Menu;

/// <summary>
/// A few pages on the controls, shown once, before the first story level: the store remembers that they
/// were read, and from then on the first level starts at once.
/// </summary>
public static class TutorialLayout
{
    /// <summary>
    /// Written when the pages are finished and looked up by the check, so both sides must use this
    /// one constant.
    /// </summary>
    public const string SeenKey = "TUTORIAL_SEEN";

    private static readonly (string Key, Picture Icon, Colour Disc)[] Pages =
    [
        ("KEY_TUTORIAL_1", Icons.Heart, Theme.Parchment),
        ("KEY_TUTORIAL_2", Icons.Coin, Theme.Wood),
        ("KEY_TUTORIAL_3", Icons.Upgrade, Theme.Gold),
        ("KEY_TUTORIAL_4", Icons.Play, Theme.Go),
    ];

    /// <summary>The pages, and the check that the first story level asks before it starts.</summary>
    public static SceneObject Build(StoryLevelItem first, out SceneObject check)
    {
        var pages = new SceneObject[Pages.Length];
        for (var i = 0; i < Pages.Length; i++)
        {
            var (key, icon, disc) = Pages[i];
            var number = Text("page-number", $"{i + 1} / {Pages.Length}", TextStyle.Body).Height(28);
            var text = Loc("Text", key, TextStyle.Body).Height(104);
            text.GetComponent<Label>()!.FontSize = Theme.Font.Body + 2;
            pages[i] = Column($"tutorial-page-{i}", Space.M, Row("picture", 0, Spacer(), Medallion("emblem", icon, disc, 136), Spacer()).Height(140), text, number).Hidden();
        }

        // Made before the buttons because their callbacks are bound to this instance; the same
        // instance must then go on the modal.
        var logic = new PageLogic { pages = pages };
        var back = LocButton("tutorial-back", "KEY_BACK", logic.Prev, ButtonKind.Wood, Icons.Back).Size(200, Theme.ButtonHeight);
        back.AddComponent(new BackOnlyPastFirst { logic = logic });
        var next = LocButton("tutorial-next", "KEY_NEXT", logic.Next, ButtonKind.Primary, Icons.Play).Size(200, Theme.ButtonHeight);
        // Relies on the button holding a child named "Text" with a DictionaryTextComponent, whose
        // key StartOnLastPage swaps.
        next.AddComponent(new StartOnLastPage { logic = logic, text = next.FindDeep("Text")!.GetComponent<DictionaryTextComponent>() });
        var body = Body("tutorial-body", Space.M, Node("tutorial-pages", [.. pages.Select(p => p.Fill())]).Flexible(), Row("tutorial-actions", Space.M, back, Spacer(), next).Height(Theme.ButtonHeight));
        var modal = Modal("tutorial", "KEY_TUTORIAL", 700, 520, null, body);
        modal.AddComponent(logic);
        logic.OnPageFinished.Add(() =>
        {
            KeyValueStore.Shared.SetInt(SeenKey, 1);
            modal.SetActive(false);
            first.storyHelper?.SelectLevel(first.id);
        });

        check = Node("tutorial-check").Hidden();
        var helper = check.AddComponent(new StoredKeyHelper { keyID = SeenKey });
        helper.HasKeyEvent.Add(() => first.storyHelper?.SelectLevel(first.id));
        helper.KeyDoNotExistsEvent.Add(() => modal.SetActive(true));
        // A lambda cannot capture an out parameter, hence the local copy.
        var asked = check;
        first.interceptStart = _ =>
        {
            // Switching off first makes the next call a real activation even if the check is still
            // active from an earlier start; setting true alone would then change nothing.
            asked.SetActive(false);
            asked.SetActive(true);
            return true;
        };
        return modal;
    }

    /// <summary>The back button can be pressed, and looks it, only past the first page.</summary>
    private sealed class BackOnlyPastFirst : Component
    {
        public PageLogic? logic;

        protected override void OnFrame()
        {
            if (SceneObject.GetComponent<Button>() is { } button && logic is not null)
            {
                button.Interactable = logic.currentPage > 0;
            }
        }
    }

    /// <summary>The last page's button starts the level, and says so.</summary>
    private sealed class StartOnLastPage : Component
    {
        public PageLogic? logic;
        public DictionaryTextComponent? text;

        protected override void OnFrame()
        {
            // With four pages the last index is 3, so pages 0 to 2 give KEY_NEXT and page 3 gives
            // KEY_START.
            var key = logic is not null && logic.currentPage >= logic.pages.Length - 1 ? "KEY_START" : "KEY_NEXT";
            // The text is refreshed only when the key changes, not on every frame.
            if (text is not null && text.Key != key)
            {
                text.Key = key;
                text.UpdateText();
            }
        }
    }
}
