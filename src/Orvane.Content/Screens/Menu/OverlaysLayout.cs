/*
 * Builds the layers that lie over the menu's screens: popup cards, a loading panel and a fade
 * cover. Each method returns its scene object and hands the piece that drives it back through an
 * out parameter, so the caller must keep both. Popups and Fader wrap their content in a Screen,
 * numbered 50 and 100, while Loading returns a bare panel that the caller has to place. Popups and
 * the loading panel start hidden; the fade cover does not.
 */
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Decor;
using Orvane.Game.Profile.Menus;
using Orvane.Game.Profile.Popups;
using static Orvane.Content.Screens.Kit.Ui;
using static Orvane.Content.Screens.Menu.MenuKit;

namespace Orvane.Content.Screens.Menu;

/// <summary>What lies over every screen: the popups, the loading panel and the fader's cover.</summary>
public static class OverlaysLayout
{
    /// <summary>The warning and the yes/no popup, each with its buttons closing it.</summary>
    public static SceneObject Popups(out PopupManager.PopupData[] popups)
    {
        // The message label starts empty and is handed out so that the popup's record can reach
        // it. Spacers at both ends of the row take up the spare width, so the same code serves one
        // button or two.
        SceneObject Card(string name, Picture emblem, out Label text, params SceneObject[] buttons)
        {
            var message = Text("message", "", out text, TextStyle.Body).Flexible();
            text.FontSize = Theme.Font.Body + 2;
            var card = Panel($"{name}-card", Gap(Space.L), message, Row($"{name}-buttons", Space.M, [Spacer(), .. buttons, Spacer()]).Height(Theme.ButtonHeight)).Size(560, 300).Anchor(Align.Center, 0, -Space.L)
                .Crested(Medallion($"{name}-emblem", emblem, Theme.Gold, 96));
            var dim = Node($"{name}-dim").With<UiImage>(i => i.Color = Theme.Ink.WithAlpha(0.5f)).Fill();
            return Node(name, dim, card).Fill().Hidden();
        }

        // The buttons must exist before their card does, yet pressing them hides that card. The
        // lambdas therefore capture these variables and read them only on a press, by which time
        // both are assigned.
        SceneObject? warning = null;
        SceneObject? question = null;
        var ok = LocButton("popup-ok", "KEY_OK", () => warning!.SetActive(false), ButtonKind.Primary, Icons.Check).Size(200, Theme.ButtonHeight);
        warning = Card("popup-warning", Icons.Warning, out var warningText, ok);
        var yes = LocButton("popup-yes", "KEY_YES", () => question!.SetActive(false), ButtonKind.Primary, Icons.Check).Size(180, Theme.ButtonHeight);
        var no = LocButton("popup-no", "KEY_NO", () => question!.SetActive(false), ButtonKind.Danger, Icons.Close).Size(180, Theme.ButtonHeight);
        question = Card("popup-question", Icons.Warning, out var questionText, yes, no);
        // Only the yes/no record carries buttons, yes at index 0 and no at index 1. Keep that
        // order, because the record holds nothing else that says which is which.
        popups =
        [
            new() { type = PopupType.WARNING, targetObj = warning, targetText = warningText },
            new() { type = PopupType.YES_NO, targetObj = question, targetText = questionText, buttons = [yes.GetComponent<Button>(), no.GetComponent<Button>()] },
        ];
        return Screen("popups", 50, warning, question);
    }

    public static SceneObject Loading(out LoadingScreen loading)
    {
        var bar = FillBar("loading-bar", out var fill, Theme.Gold, 34).Size(620, 34).Anchor(Align.Bottom, 0, 120);
        var hint = Loc("loading-text", "KEY_LOADING", TextStyle.Bold).Size(500, 40).Anchor(Align.Bottom, 0, 164);
        // The sea fills the whole screen; the logo and the bar keep to a 4:3 or 16:9 frame in its middle.
        var frame = Node("loading-frame", MainScreenLayout.Logo("loading-logo"), hint, bar).With<AspectRatioFitter>().With<AspectRatioHelper>();
        // LoadingScreen is only filled in here, not attached to the panel, whereas Fader adds its
        // logic to the screen's root.
        var panel = Node("loading-panel", frame).With<UiImage>(i => i.Color = Theme.Sea).Fill().Hidden();
        loading = new LoadingScreen { loadingObject = panel, fillImage = fill };
        return panel;
    }

    public static SceneObject Fader(out LevelLoadingLogic fader)
    {
        var cover = Node("fade-cover").With<UiImage>(i => i.Color = Theme.Ink).Fill();
        fader = new LevelLoadingLogic { fadeImg = cover.GetComponent<UiImage>(), duration = 0.45f };
        var root = Screen("fader", 100, cover);
        root.AddComponent(fader);
        return root;
    }
}
