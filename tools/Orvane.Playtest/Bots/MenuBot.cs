using System.Globalization;
using System.Numerics;
using Orvane.Content.Levels;
using Orvane.Content.Scenes;
using Orvane.Content.Screens;
using Orvane.Engine;
using Orvane.Engine.Input;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Driving;
using Orvane.Game.Profile.Menus;
using Orvane.Game.Profile.Storage;
using Orvane.Game.Units.Waves;

namespace Orvane.Playtest.Bots;

/// <summary>One battle's outcome as the bot saw it.</summary>
internal sealed record Outcome(int Level, MapDifficulty Difficulty, Style Style, bool Won, int Life, int Broken = 0);

/// <summary>
/// A new player on a fresh data folder, headless: it goes through the menu's own buttons to the story map
/// or the free levels and their difficulty, spends its coins in the perk shop and plays each battle.
/// </summary>
internal sealed class MenuBot : IDisposable
{
    private readonly string folder;
    private readonly Driver driver;
    private readonly World world;

    public MenuBot(int seed)
    {
        folder = Options.FreshDataDir("campaign");
        Log.ToFolder(folder);
        world = Headless.Start(folder, seed);
        driver = new Driver(world, 0.02).Use(new WidgetLocator(world));
        driver.Seconds(1f);
        driver.Until(() => !Shown("loading-panel"), 5f, "the loading bar to finish");
        if (driver.CanPress("start-tap"))
        {
            driver.Press("start-tap");
        }
    }

    public int Coins => SaveManager.Instance?.userData.coins ?? 0;

    /// <summary>The perk steps bought of each perk in the shop, against the steps it has.</summary>
    public IEnumerable<(string Perk, int Bought, int Steps)> Perks() =>
        MenuDesign.Perks().Select(p => (p.ID.ToString(), SaveManager.Instance?.userData.perkList.Find(d => d.id == p.ID)?.currentIndex ?? 0, p.maxCount));

    public string Player() => SaveManager.Instance?.userData is { } u
        ? string.Create(CultureInfo.InvariantCulture, $"player level {u.currentLevel}, experience {u.exp}, coins {u.coins}, gold hammers {u.itemsData.goldHammerCount}, perks {string.Join(", ", Perks().Select(static p => $"{p.Perk} {p.Bought}/{p.Steps}"))}")
        : "no player";

    /// <summary>
    /// Collects the achievements won, then buys every perk step the coins and the player's level allow, and
    /// gold hammers with the coins left, all from the main screen. The day's reward asks the internet, which the bot goes without.
    /// </summary>
    public void Shop()
    {
        driver.Press("achievements-open").Frames(2);
        PressWhileUsable("collect");
        Close("achievements-close");
        driver.Press("perks-open").Frames(2);
        for (var bought = true; bought;)
        {
            bought = false;
            for (var i = 0; i < MenuDesign.Perks().Length; i++)
            {
                var name = $"perk-buy-{i}";
                var coins = Coins;
                ScrollTo(name);
                if (Usable(name))
                {
                    driver.Press(name).Frames(2);
                    bought |= Coins < coins;
                }

                ClosePopups();
            }
        }

        Close("perks-close");

        // Gold hammers with what is left over, a few at a time.
        driver.Press("hammers-open").Frames(2);
        for (var i = 0; i < 2 && Coins >= 200 && (SaveManager.Instance?.userData.itemsData.goldHammerCount ?? 0) < 3; i++)
        {
            ScrollTo("hammer-buy-0");
            PressWhileUsable("hammer-buy-0", once: true);
        }

        Close("hammers-close");
    }

    private void PressWhileUsable(string name, bool once = false)
    {
        for (var i = 0; i < (once ? 1 : 10) && Usable(name); i++)
        {
            driver.Press(name).Frames(2);
            ClosePopups();
        }
    }

    /// <summary>Turns the mouse wheel over the middle of the screen, down and then up, until the widget shows.</summary>
    private void ScrollTo(string name)
    {
        var middle = new Vector2(world.Screen.Width / 2f, world.Screen.Height / 2f);
        for (var i = 0; i < 24 && !driver.CanPress(name); i++)
        {
            driver.MoveTo(middle);
            world.Input.Push(new InputEvent.Wheel(0, i < 8 ? -1 : 1));
            driver.Frames(2);
        }
    }

    private bool Usable(string name) => driver.TryFind(name)?.GetComponent<Button>() is { IsInteractable: true } && driver.CanPress(name);

    private void ClosePopups()
    {
        while (driver.CanPress("popup-ok"))
        {
            driver.Press("popup-ok");
        }
    }

    private void Close(string name)
    {
        ClosePopups();
        if (driver.CanPress(name))
        {
            driver.Press(name).Frames(2);
        }
    }

    /// <summary>The next story level from the story map, past the pages on the controls the first time.</summary>
    public Outcome Story(int number, Style style)
    {
        driver.Press("story-open").Press($"story-level-{number}");
        while (driver.CanPress("tutorial-next"))
        {
            driver.Press("tutorial-next");
        }

        return Battle(number, MenuDesign.StoryDifficulty(number), style);
    }

    /// <summary>A level of the free levels at the difficulty chosen on its buttons.</summary>
    public Outcome Free(int number, MapDifficulty difficulty, Style style)
    {
        driver.Press("free-open").Press($"free-level-{number}");
        var choice = $"diff-{(int)difficulty}";
        if (!driver.CanPress(choice))
        {
            // Locked until its story level is won: the warning is closed and the level counts as not won.
            ClosePopups();
            driver.Press("levels-back");
            return new Outcome(number, difficulty, style, false, 0);
        }

        driver.Press(choice);
        return Battle(number, difficulty, style);
    }

    private Outcome Battle(int number, MapDifficulty difficulty, Style style)
    {
        var level = Campaign.Levels[number - 1];
        driver.Until(() => world.ActiveScene?.Name == level.Scene, 10f, $"{level.Scene} to load");
        var broken = BattleBot.Play(driver, level, style);
        var outcome = new Outcome(number, difficulty, style, GameControl.HasPlayerWon(), GameControl.GetLife(), broken);
        driver.Seconds(2f);
        driver.Press(outcome.Won ? "win-menu" : "lose-menu");
        driver.Until(() => world.ActiveScene?.Name == MenuScene.Name, 10f, "the menu to come back").Seconds(1f);
        ClosePopups();

        if (Shown("levels-screen"))
        {
            driver.Press("levels-back");
        }

        return outcome;
    }

    private bool Shown(string name) => world.Find(name) is { ActiveInHierarchy: true };

    public void Dispose()
    {
        Headless.Stop(world);
        Log.Close();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
