/*
 * Fills a paged statistics screen from the saved record each time it is enabled. Old rows are
 * cleared first, then the summary labels and the three lists are built, and the first page is
 * opened. The lists share one routine, which sorts by count, makes a row per entry and gives it
 * its share of the highest count; the row then animates its bar up to that share. All rows go into
 * a single list, so clearing it once covers the three pages.
 */
using System.Collections;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Profile.Record;
using Orvane.Game.Profile.Storage;
using Orvane.Game.Units;

namespace Orvane.Game.Profile.Menus;

/// <summary>The play statistics on pages: a summary and three ranked lists (levels, heroes, tower kinds).</summary>
public sealed class StatUI : Component
{
    public SceneObject?[] pages = [];
    /// <summary>
    /// Matched to pages by index: the image at the current page's index gets activePage, the rest
    /// inactivePage.
    /// </summary>
    public UiImage?[] pageImg = [];
    public Label? enemiesKilledText;
    public Label? difficultyText;
    public Label? winLostText;
    public Label? timeText;
    public SceneObject? levelPrefab;
    public SceneObject? heroesPrefab;
    public SceneObject? towerPrefab;
    public Picture? activePage;
    public Picture? inactivePage;
    public int currentPage;
    /// <summary>
    /// Rows of all three lists together, in the order they were made.
    /// </summary>
    public List<SceneObject> levelListObj = [];

    /// <summary>The name shown for an entry's kind; by default the text whose key is the kind's name.</summary>
    public Func<Enum, string> nameOf = NameOf;

    /// <summary>
    /// The text of the kind's name. Hero towers are counted under numbers of their own, outside the tower
    /// kinds, and are named as hero towers with their hero rather than shown as a bare number.
    /// </summary>
    public static string NameOf(Enum kind)
    {
        // A value without a defined name would turn into its bare number as text, so it never gets
        // to the lookup below.
        if (Enum.IsDefined(kind.GetType(), kind))
        {
            return LanguageSystem.Text(kind.ToString());
        }

        if (kind is not TOWER_TYPE tower)
        {
            return MenuText.Get("KEY_STAT_UNKNOWN", "Unknown");
        }

        var heroTower = MenuText.Get("KEY_HERO_TOWER", "Hero tower");
        return HeroTowerID.HeroOf(tower) is var hero and not HERO_TYPE.NOT_A_HERO ? $"{heroTower} ({LanguageSystem.Text(hero.ToString())})" : heroTower;
    }

    protected override void OnEnable()
    {
        // Needed before the refreshes, which only append: running one of them again without
        // clearing would add its rows a second time.
        ListRows.Clear(World!, levelListObj);
        RefreshBasic();
        RefreshLevels();
        RefreshHeroes();
        RefreshTowers();
        currentPage = 0;
        Refresh();
    }

    public void RefreshBasic()
    {
        if (SaveManager.Instance is not { } save)
        {
            return;
        }

        var s = save.userData.statistics;
        enemiesKilledText?.Text = s.enemiesKilledCount.ToString(Formats.Culture);
        winLostText?.Text = $"{s.winCount.ToString(Formats.Culture)} / {s.lostCount.ToString(Formats.Culture)}";
        difficultyText?.Text = $"{s.easyCount.ToString(Formats.Culture)} / {s.mediumCount.ToString(Formats.Culture)} / {s.hardCount.ToString(Formats.Culture)}";
        timeText?.Text = TimeText(s.gameTime);
    }

    /// <summary>Whole seconds as "01h:02m:05s", with the units of the player's language.</summary>
    public static string TimeText(float seconds)
    {
        // Negative input counts as zero and fractions are dropped. For 3725 seconds the parts are
        // 3725 / 3600 = 1, 125 / 60 = 2 and 5. Hours do not wrap into days, so 100 hours show as
        // three digits.
        var s = (long)Math.Max(0, seconds);
        return LanguageSystem.Text("[0]h:[1]m:[2]s", (s / 3600).ToString("00", Formats.Culture), (s % 3600 / 60).ToString("00", Formats.Culture), (s % 60).ToString("00", Formats.Culture));
    }

    public void RefreshLevels() => Ranked(SaveManager.Instance?.userData.statistics.levelList, levelPrefab);

    public void RefreshHeroes() => Ranked(SaveManager.Instance?.userData.statistics.heroList, heroesPrefab);

    public void RefreshTowers() => Ranked(SaveManager.Instance?.userData.statistics.towerList, towerPrefab);

    public void OpenPage(int index)
    {
        // Not checked against the range: an index with no page hides every page.
        currentPage = index;
        Refresh();
    }

    public void Refresh()
    {
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i]?.SetActive(i == currentPage);
        }

        for (var i = 0; i < pageImg.Length; i++)
        {
            pageImg[i]?.Picture = i == currentPage ? activePage : inactivePage;
        }
    }

    /// <summary>
    /// Null covers a missing save manager; in that case, or with no template or entries, the list
    /// adds no rows.
    /// </summary>
    private void Ranked<T, TKind>(List<T>? list, SceneObject? template)
        where T : UserData.StatisticsData.StatData<TKind>
        where TKind : struct, Enum
    {
        if (list is null || template is null || list.Count == 0)
        {
            return;
        }

        // Sorts the record's own list in place, highest count first, so the order in the save data
        // changes too. Entries with equal counts may come out in any order.
        list.Sort((a, b) => b.counter.CompareTo(a.counter));
        // Valid only after the sort, which puts the highest count first.
        var max = list[0].counter;
        foreach (var entry in list)
        {
            var row = ListRows.Make(World!, template, levelListObj.Count);
            levelListObj.Add(row);
            // Counts of 8, 4 and 2 give shares of 1, 0.5 and 0.25. The cast prevents integer
            // division, and a highest count of zero gives empty bars instead of dividing by zero.
            row.GetComponent<StatItem>()?.Initialize(nameOf(entry.id), entry.counter.ToString(Formats.Culture), max > 0 ? entry.counter / (float)max : 0f);
        }
    }

    /// <summary>
    /// Lets the compiler infer the kind from the list's type, which it cannot do from the
    /// constraints of the method above.
    /// </summary>
    private void Ranked<TKind>(List<UserData.StatisticsData.StatData<TKind>>? list, SceneObject? template)
        where TKind : struct, Enum => Ranked<UserData.StatisticsData.StatData<TKind>, TKind>(list, template);

    /// <summary>
    /// Level entries need their own overload because a List of LevelStat is not a List of its base
    /// type.
    /// </summary>
    private void Ranked(List<UserData.StatisticsData.LevelStat>? list, SceneObject? template) =>
        Ranked<UserData.StatisticsData.LevelStat, LevelID>(list, template);
}

/// <summary>One ranked row: a name, a count and a bar that grows to its share when shown.</summary>
public sealed class StatItem : Component
{
    public Label? levelName;
    public Label? points;
    public UiImage? progress;
    public float duration = 0.3f;
    /// <summary>
    /// The full share the bar grows to, from 0 to 1 as the ranked lists supply it.
    /// </summary>
    public float savedProgress;

    public void Initialize(string name, string points, float progress)
    {
        levelName?.Text = name;
        this.points?.Text = points;
        savedProgress = progress;
    }

    protected override void OnEnable()
    {
        // Stops a growth still running from an earlier enable, so two routines never drive the
        // same bar.
        StopAllRoutines();
        StartRoutine(Grow());
    }

    private IEnumerator Grow()
    {
        var t = 0f;
        // The time is advanced before the fill is set, so the last pass overshoots and the clamp
        // lands the bar exactly on its share: with 0.3 seconds and frames of 0.2, the factors are
        // about 0.67 and then 1.
        while (t <= duration)
        {
            t += World!.Time.Delta;
            // Reads savedProgress on every pass, so a share set by Initialize while the routine is
            // running still takes effect. A duration of zero shows the full share at once.
            progress?.FillAmount = (duration > 0 ? Math.Clamp(t / duration, 0f, 1f) : 1f) * savedProgress;
            yield return null;
        }
    }
}
