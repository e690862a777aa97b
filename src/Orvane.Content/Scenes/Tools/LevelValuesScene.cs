/*
 * Sets up a tool screen that shows the main balance values and lets them be loaded from and saved
 * to the config file. Build makes the language keeper if there is none, then the surroundings and
 * camera, then a GameMaster_Editor filled by Defaults, and last the interface. ShownValues joins
 * the two sides: it holds the editor and the labels, its Load and Save are the button actions, and
 * it copies the editor's numbers into the labels after each of them. The labels are handed to it
 * while the rows are being built.
 */
using System.Globalization;
using Orvane.Content.Balance;
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core.Balance;
using Orvane.Game.Editor;
using Orvane.Game.Profile.Localization;
using static Orvane.Content.Screens.Kit.Ui;
using static Orvane.Content.Screens.Menu.MenuKit;

namespace Orvane.Content.Scenes.Tools;

/// <summary>
/// The designer's level values on a small screen of their own: the editor starts from the balance records,
/// reads "Config.csv" beside the program, and offers Load and Save, with the main values shown as they stand.
/// </summary>
public static class LevelValuesScene
{
    public const string Scene = "LevelValues";

    /// <summary>The one versus wave the file carries besides the fixed rows.</summary>
    private static GameMaster_Editor.EnemyDatas Wave => new() { enemyPrefabID = 0, numberOfEnemyPerWave = 6, enemyHP = 10, enemySpeed = 1.2f, enemyGainMoneyOnDestroy = 5 };

    /// <summary>The editor filled from the balance records, as the shipped file holds them.</summary>
    public static GameMaster_Editor Defaults(bool loadFile)
    {
        var basic = TowerBalance.Basic;
        var rocket = TowerBalance.Rocket;
        var wall = TowerBalance.Wall;
        // The balance records supply the starting numbers, while the mercenary and the single wave
        // are fixed here. loadFile only sets the editor's loadDatas flag; the values below are
        // filled in either way.
        var g = new GameMaster_Editor
        {
            dontDestroyOnLoad = false,
            loadDatas = loadFile,
            playerLife = PlayerBalance.Life,
            playerBeginCash = PlayerBalance.StartingCash,
            towerSellMultiplier = PlayerBalance.SellMultiplier,
            blockBuyPrice = wall.buyPrice,
            blockUpgradeToCannonTowerPrice = wall.upgradeToCannonTowerPrice,
            blockUpgradeToRocketTowerPrice = wall.upgradeToRocketTowerPrice,
            enemyDatas = [Wave],
            mercenaryDatas = new GameMaster_Editor.MercenaryDatas { mercenaryPrice = 40, mercenaryHP = 30, mercenarySpeed = 1.5f, mercenaryGainMoneyOnDestroy = 10, defaultPriceIncome = 5 },
        };
        // Only the buy price comes back through out. The lists belong to the editor and are filled
        // in place, so it must already have created them.
        Tower(basic, out g.buyPrice, g.damageUpdateBuyPrice, g.rangeUpdateBuyPrice, g.speedUpdateBuyPrice, g.towerDamage, g.attackRange, g.attackSpeed);
        Tower(rocket, out g.rocketBuyPrice, g.rocketDamageUpdateBuyPrice, g.rocketRangeUpdateBuyPrice, g.rocketSpeedUpdateBuyPrice, g.rocketTowerDamage, g.rocketAttackRange, g.rocketAttackSpeed);
        return g;
    }

    public static void Build(World world)
    {
        // The text table is registered before any caption is built from a key. The language keeper
        // is made only if none exists, since one may have been kept from an earlier scene.
        Texts.LocalizationTable.Register();
        if (LanguageSystem.Instance is null)
        {
            world.Create("Language").AddComponent<LanguageSystem>();
        }

        FieldScene.Surroundings(world);
        Battle.BattleCamera.Build(world, Engine.Drawing.Colour.FromHex("#BFE6F0"));
        var values = world.Create("Level Values").AddComponent(Defaults(loadFile: true));
        // The labels are still null at this point. The Line calls and the status text below set
        // them through out arguments, and all of them must be set before OnStart runs, because
        // Show writes to each one.
        var shown = world.Create("Shown Values").AddComponent(new ShownValues { values = values });

        // Builds one row, with a translated caption taking the free width and a value 140 wide.
        // The value starts empty, and its label goes out to the caller's field so that Show can
        // fill it. A new value needs a field, a Line call here and an assignment in Show.
        SceneObject Line(string name, string key, out Label value) =>
            Row(name, Space.M, Loc(name + "-caption", key, TextStyle.Body, Align.Left).Flexible(), Text(name + "-value", "", out value, TextStyle.Bold, Align.Right).Width(140)).Height(36);

        var lines = Column("level-values-lines", Space.XS,
            Line("value-life", "KEY_VALUES_LIFE", out shown.life),
            Line("value-cash", "KEY_VALUES_CASH", out shown.cash),
            Line("value-wall", "KEY_VALUES_WALL", out shown.wall),
            Line("value-wall-basic", "KEY_VALUES_WALL_BASIC", out shown.wallToBasic),
            Line("value-wall-rocket", "KEY_VALUES_WALL_ROCKET", out shown.wallToRocket),
            Line("value-basic", "KEY_VALUES_BASIC", out shown.basic),
            Line("value-rocket", "KEY_VALUES_ROCKET", out shown.rocket)).Flexible();
        var status = Text("level-values-status", "", out shown.status, TextStyle.Body).Height(40);
        var buttons = Row("level-values-actions", Space.M, Spacer(),
            LocButton("values-load", "KEY_VALUES_LOAD", shown.Load, ButtonKind.Secondary, Icons.Back).Width(200),
            LocButton("values-save", "KEY_VALUES_SAVE", shown.Save, ButtonKind.Primary, Icons.Save).Width(200),
            Spacer()).Height(Theme.ButtonHeight);
        var panel = Panel("level-values", Loc("level-values-title", "KEY_LEVEL_VALUES", TextStyle.Title).Height(56), Text("level-values-file", ConfigFile.configFilePath, TextStyle.Body).Height(32), lines, status, buttons)
            .Size(720, 600).Anchor(Align.Center);
        var back = RoundButton("level-values-back", Icons.Back, () => world.LoadScene(MenuScene.Name), ButtonKind.Danger).Anchor(Align.TopLeft, Space.S, Space.S);
        world.Add(Screen("level-values-screen", 0, panel, back));
    }

    /// <summary>
    /// Copies one tower's balance record into the editor's separate lists; it serves the basic and
    /// the rocket tower alike.
    /// </summary>
    private static void Tower(Default_Tower t, out int price, List<int> damagePrice, List<int> rangePrice, List<int> speedPrice, List<float> damage, List<float> range, List<float> speed)
    {
        price = t.buyPrice;
        // Upgrade prices skip index 0 and take the next three, so a table of 0, 20, 30, 40 gives
        // 20, 30, 40. A shorter table simply yields fewer entries, without an error.
        GameMaster_Editor.LoadToList(damagePrice, true, [.. t.damageUpdateBuyPrice.Skip(1).Take(3).Select(static v => (float)v)]);
        GameMaster_Editor.LoadToList(rangePrice, true, [.. t.rangeUpdateBuyPrice.Skip(1).Take(3).Select(static v => (float)v)]);
        GameMaster_Editor.LoadToList(speedPrice, true, [.. t.speedUpdateBuyPrice.Skip(1).Take(3).Select(static v => (float)v)]);
        // Attack values start at index 0 and take four: the level before any upgrade and the three
        // that the prices above pay for. These lists are therefore one entry longer than the price
        // lists.
        GameMaster_Editor.LoadToList(damage, false, [.. t.attackDamage.Take(4)]);
        GameMaster_Editor.LoadToList(range, false, [.. t.attackRange.Take(4)]);
        GameMaster_Editor.LoadToList(speed, false, [.. t.attackSpeed.Take(4)]);
    }

    /// <summary>Shows the main values and says how the last load or save went.</summary>
    private sealed class ShownValues : Component
    {
        public GameMaster_Editor values = null!;
        public Label life = null!;
        public Label cash = null!;
        public Label wall = null!;
        public Label wallToBasic = null!;
        public Label wallToRocket = null!;
        public Label basic = null!;
        public Label rocket = null!;
        public Label status = null!;

        /// <summary>
        /// The load runs first, while the argument is worked out, and Show reads the editor
        /// afterwards. The labels thus show what the editor holds after the attempt, even when it
        /// failed and the status says so.
        /// </summary>
        public void Load() => Show(LanguageSystem.Text(values.Load() ? "KEY_VALUES_LOADED" : "KEY_VALUES_NOT_LOADED"));

        public void Save() => Show(LanguageSystem.Text(values.Save() ? "KEY_VALUES_SAVED" : "KEY_VALUES_NOT_SAVED"));

        /// <summary>
        /// Puts the numbers on screen before any button is pressed, with an empty status line.
        /// </summary>
        protected override void OnStart() => Show("");

        /// <summary>
        /// The labels are a snapshot: a value changed in the editor by other means appears only at
        /// the next call.
        /// </summary>
        private void Show(string said)
        {
            // Formats by the user's culture, so a half reads "0.5" or "0,5". Whole numbers are
            // converted to float on the way in, and 100 still reads "100".
            static string N(float v) => v.ToString(CultureInfo.CurrentCulture);
            life.Text = N(values.playerLife);
            cash.Text = N(values.playerBeginCash);
            wall.Text = N(values.blockBuyPrice);
            wallToBasic.Text = N(values.blockUpgradeToCannonTowerPrice);
            wallToRocket.Text = N(values.blockUpgradeToRocketTowerPrice);
            basic.Text = N(values.buyPrice);
            rocket.Text = N(values.rocketBuyPrice);
            status.Text = said;
        }
    }
}
