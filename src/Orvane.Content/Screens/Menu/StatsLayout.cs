/*
 * Builds the statistics modal as a widget tree: a row of four tabs above four pages that fill the
 * same room. Build makes the tabs, then the pages, and last a StatUI component that is handed the
 * value labels, row templates and tab pictures, and that the tabs call to change page. Ranked
 * makes the three list pages, each with a hidden row template and a line for the empty case, which
 * ShowWhenEmpty updates as the list gains or loses rows.
 */
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Menus;
using static Orvane.Content.Screens.Kit.Ui;
using static Orvane.Content.Screens.Menu.MenuKit;

namespace Orvane.Content.Screens.Menu;

/// <summary>The statistics on four pages: a summary, then levels, heroes and towers ranked by use.</summary>
public static class StatsLayout
{
    public static SceneObject Build()
    {
        // The tab callbacks capture this variable rather than its value, so they can be made
        // before the component exists. It is assigned before Build returns, so a press on the
        // returned modal finds it set.
        StatUI? stats = null;
        string[] keys = ["KEY_STATS_SUMMARY", "KEY_STATS_LEVELS", "KEY_STATS_HEROES", "KEY_STATS_TOWERS"];
        Picture[] icons = [Icons.Trophy, Icons.Map, Icons.User, Icons.Sword];
        var tabs = new SceneObject[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            // Each callback needs its own copy: a for loop has one shared i, so capturing that
            // would make every tab ask for page 4, one past the last index.
            var page = i;
            tabs[i] = Tab($"stats-tab-{i}", keys[i], icons[i], () => stats!.OpenPage(page)).Size(210, Theme.ButtonHeight - 6);
        }

        SceneObject Line(string name, Picture icon, string key, out Label value) =>
            RowCard(name, 62, Space.M, Icon(icon, 40), Loc("Text", key, TextStyle.Body, Align.Left).Flexible(), Text("value", "0", out value, TextStyle.Body, Align.Right).Width(260));

        var summary = Column("stats-summary", Space.S,
            Line("stat-kills", Icons.Sword, "KEY_STATS_KILLED", out var kills),
            Line("stat-winlost", Icons.Trophy, "KEY_STATS_WON_LOST", out var winLost),
            Line("stat-difficulty", Icons.Star, "KEY_STATS_DIFFICULTY", out var difficulty),
            Line("stat-time", Icons.Speed, "KEY_STATS_TIME", out var time));

        // Must keep the order of keys, because tab i opens page i: 2 is heroes in both.
        var pages = new SceneObject[] { summary, Ranked("stats-levels", out var level), Ranked("stats-heroes", out var hero), Ranked("stats-towers", out var tower) };
        var room = Node("stats-pages", [.. pages.Select(p => p.Fill())]).Flexible();
        var body = Body("stats-body", Space.S, Row("stats-tabs", Space.S, tabs).Aligned(Align.Center).Height(Theme.ButtonHeight), room);
        var modal = Modal("stats", "KEY_STATISTICS", 960, 540, null, body);
        stats = modal.AddComponent(new StatUI
        {
            pages = pages,
            pageImg = [.. tabs.Select(t => t.GetComponent<UiImage>())],
            enemiesKilledText = kills,
            winLostText = winLost,
            difficultyText = difficulty,
            timeText = time,
            levelPrefab = level,
            heroesPrefab = hero,
            towerPrefab = tower,
            activePage = TabOn,
            inactivePage = TabOff,
        });
        return modal;
    }

    private static SceneObject Ranked(string name, out SceneObject template)
    {
        var title = Text("name", "", out var nameLabel, TextStyle.Body, Align.Left).Width(260);
        var bar = FillBar("bar", out var fill, Theme.Go).Flexible();
        var count = Text("count", "0", out var countLabel, TextStyle.Body, Align.Right).Width(90);
        template = RowCard($"{name}-row", 56, Space.M, title, bar, count).Hidden();
        template.AddComponent(new StatItem { levelName = nameLabel, points = countLabel, progress = fill });
        var empty = Loc("empty", "KEY_STATS_EMPTY", TextStyle.Hint).Height(40);
        empty.AddComponent(new ShowWhenEmpty { list = template });
        return List(name, out _, Space.S, empty, template);
    }

    /// <summary>Shows a line while a list holds no rows besides its hidden template.</summary>
    private sealed class ShowWhenEmpty : Component
    {
        public SceneObject? list;

        protected override void OnLateFrame()
        {
            // Without a parent there is no list to count, so the colour stays as it was.
            if (list?.Transform.Parent is not { } parent)
            {
                return;
            }

            // Neither the template nor this line counts as a row: with both of them and three
            // active rows in the list, the result is 3.
            var rows = parent.Children.Count(c => c.SceneObject != list && c.SceneObject != SceneObject && c.SceneObject.ActiveSelf);
            var label = SceneObject.GetComponent<Label>()!;
            label.Color = rows == 0 ? Theme.InkSoft : Colour.Clear;
        }
    }
}
