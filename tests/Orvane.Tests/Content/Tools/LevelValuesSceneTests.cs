/*
 * Checks the balance values in the config file, the editor that writes them and the scene that
 * edits them. The first test compares the shipped file with the values in code and with a fresh
 * save. The other two use WithFile, which puts a text at the path the program reads from, runs the
 * test body and restores the earlier state. They show that a battle takes its prices from that
 * file, and that the scene's buttons save and load it.
 */
using System.Globalization;
using Orvane.Content.Balance;
using Orvane.Content.Scenes;
using Orvane.Content.Scenes.Tools;
using Orvane.Content.Screens;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Game.Driving;
using Orvane.Game.Editor;
using Orvane.Tests.Content.Levels;
using Orvane.Tests.Engine.Storage;

namespace Orvane.Tests.Content.Tools;

public sealed class LevelValuesSceneTests
{
    /// <summary>The file the program ships with, in the source tree.</summary>
    private static string Shipped
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            // Climbs from the test's output folder to the one holding the solution file; without
            // such a folder the null result makes the next step throw.
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Orvane.sln")))
            {
                dir = dir.Parent;
            }

            return Path.Combine(dir!.FullName, "src", "Orvane.Desktop", "StreamingAssets", ConfigFile.fileName);
        }
    }

    [Fact]
    public void The_shipped_file_holds_the_balance_records_and_the_editor_writes_it_back_the_same()
    {
        var table = ConfigFile.LoadData(path: Shipped);
        var wall = TowerBalance.Wall;
        // The cast unboxes, so it also demands that the loaded value is a float and not an int.
        Assert.Equal(wall.buyPrice, (float)table["blockBuyPrice"].value!);
        Assert.Equal(wall.upgradeToCannonTowerPrice, (float)table["blockUpgradeToCannonTowerPrice"].value!);
        Assert.Equal(wall.upgradeToRocketTowerPrice, (float)table["blockUpgradeToRocketTowerPrice"].value!);
        Assert.Equal(TowerBalance.Rocket.buyPrice, (float)table["rocket_buyPrice"].value!);

        var before = CultureInfo.CurrentCulture;
        using var folder = new TempFolder();
        using var world = new World(seed: 1) { Strict = true };
        try
        {
            // Numbers are written in the current culture's format, so a fixed culture keeps a
            // decimal comma out of the comparison.
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            GameMaster_Editor values = null!;
            // Values come from code, not from a file; otherwise the comparison could only show
            // that a file equals itself.
            world.Batch(() => values = world.Create("Values").AddComponent(LevelValuesScene.Defaults(loadFile: false)));
            // Redirects the save into the temporary folder, leaving the shipped file alone.
            values.filePath = folder[ConfigFile.fileName];
            Assert.True(values.Save());
            // Line endings are evened out, since they can differ with the platform and the
            // checkout.
            Assert.Equal(File.ReadAllText(Shipped).ReplaceLineEndings(), File.ReadAllText(values.filePath).ReplaceLineEndings());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>Runs with the file beside the program holding the given text; what was there before comes back.</summary>
    private static void WithFile(string text, Action run)
    {
        var path = ConfigFile.configFilePath;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Null records that there was no file, so that the cleanup deletes it instead of writing
        // an empty one.
        var had = File.Exists(path) ? File.ReadAllText(path) : null;
        try
        {
            File.WriteAllText(path, text);
            run();
        }
        finally
        {
            // Runs even if the body throws, because other tests read the same path.
            if (had is null)
            {
                File.Delete(path);
            }
            else
            {
                File.WriteAllText(path, had);
            }
        }
    }

    [Fact]
    public void A_battle_prices_turning_a_wall_into_a_tower_from_the_file()
    {
        // Replace needs the exact text: if the shipped price is no longer 100 nothing changes, and
        // the assertion on 85 points to it.
        var text = File.ReadAllText(Shipped).Replace("blockUpgradeToRocketTowerPrice;100;", "blockUpgradeToRocketTowerPrice;85;", StringComparison.Ordinal);
        WithFile(text, () =>
        {
            using var battle = new LevelBattle();
            // The cannon price is left as shipped, which shows that only the edited line has an
            // effect.
            Assert.Equal((TowerBalance.Wall.upgradeToCannonTowerPrice, 85), Orvane.Game.Hud.UITowerSelect.ConversionPrices());
        });
    }

    [Fact]
    public void The_scene_loads_the_file_beside_the_program_and_its_buttons_save_and_load_it()
    {
        WithFile(File.ReadAllText(Shipped), () =>
        {
            using var world = new World(Catalog.Create(), 1) { Strict = true };
            world.Screen.Resize(1366, 768);
            world.LoadSceneNow(LevelValuesScene.Scene);
            var driver = new Driver(world, 0.02).Use(new WidgetLocator(world));
            driver.Frames(2);
            var values = world.Live<GameMaster_Editor>().Single();
            // Shows that the scene filled the editor on loading, before any button was pressed.
            Assert.Equal(TowerBalance.Wall.upgradeToCannonTowerPrice, values.blockUpgradeToCannonTowerPrice);

            // A value changed and saved comes back from the file; one changed after the save is undone by a load.
            values.blockUpgradeToRocketTowerPrice = 120;
            driver.Press("values-save");
            values.blockUpgradeToRocketTowerPrice = 7;
            driver.Press("values-load");
            // The load brings back the saved 120 and drops the 7, which was never written.
            Assert.Equal(120, values.blockUpgradeToRocketTowerPrice);
            // The label has to follow the load as well, not just the field behind it.
            Assert.Equal("120", driver.Find("value-wall-rocket-value").GetComponent<Orvane.Engine.Widgets.Label>()!.Text);
            Assert.Equal("Loaded from the file", driver.Find("level-values-status").GetComponent<Orvane.Engine.Widgets.Label>()!.Text);

            // The way back leads to the menu.
            driver.Press("level-values-back").Frames(3);
            Assert.Equal(MenuScene.Name, world.ActiveScene?.Name);
        });
    }
}
