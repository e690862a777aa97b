using System.Globalization;
using Orvane.Content.Balance;
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core.Balance;
using Orvane.Game.Editor;
using static Orvane.Content.Screens.Kit.Ui;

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
        Tower(basic, out g.buyPrice, g.damageUpdateBuyPrice, g.rangeUpdateBuyPrice, g.speedUpdateBuyPrice, g.towerDamage, g.attackRange, g.attackSpeed);
        Tower(rocket, out g.rocketBuyPrice, g.rocketDamageUpdateBuyPrice, g.rocketRangeUpdateBuyPrice, g.rocketSpeedUpdateBuyPrice, g.rocketTowerDamage, g.rocketAttackRange, g.rocketAttackSpeed);
        return g;
    }

    public static void Build(World world)
    {
        FieldScene.Surroundings(world);
        Battle.BattleCamera.Build(world, Engine.Drawing.Colour.FromHex("#BFE6F0"));
        var values = world.Create("Level Values").AddComponent(Defaults(loadFile: true));
        var shown = world.Create("Shown Values").AddComponent(new ShownValues { values = values });

        SceneObject Line(string name, string caption, out Label value) =>
            Row(name, Space.M, Text(name + "-caption", caption, TextStyle.Body, Align.Left).Flexible(), Text(name + "-value", "", out value, TextStyle.Bold, Align.Right).Width(140)).Height(36);

        var lines = Column("level-values-lines", Space.XS,
            Line("value-life", "Player life", out shown.life),
            Line("value-cash", "Starting cash", out shown.cash),
            Line("value-wall", "Wall price", out shown.wall),
            Line("value-wall-basic", "Wall to basic tower", out shown.wallToBasic),
            Line("value-wall-rocket", "Wall to rocket tower", out shown.wallToRocket),
            Line("value-basic", "Basic tower price", out shown.basic),
            Line("value-rocket", "Rocket tower price", out shown.rocket)).Flexible();
        var status = Text("level-values-status", "", out shown.status, TextStyle.Body).Height(40);
        var buttons = Row("level-values-actions", Space.M, Spacer(),
            Button("values-load", "Load", shown.Load, ButtonKind.Secondary, Icons.Back).Width(200),
            Button("values-save", "Save", shown.Save, ButtonKind.Primary, Icons.Save).Width(200),
            Spacer()).Height(Theme.ButtonHeight);
        var panel = Panel("level-values", Text("level-values-title", "Level values", TextStyle.Title).Height(56), Text("level-values-file", ConfigFile.configFilePath, TextStyle.Body).Height(32), lines, status, buttons)
            .Size(720, 600).Anchor(Align.Center);
        world.Add(Screen("level-values-screen", 0, panel));
    }

    private static void Tower(Default_Tower t, out int price, List<int> damagePrice, List<int> rangePrice, List<int> speedPrice, List<float> damage, List<float> range, List<float> speed)
    {
        price = t.buyPrice;
        GameMaster_Editor.LoadToList(damagePrice, true, [.. t.damageUpdateBuyPrice.Skip(1).Take(3).Select(static v => (float)v)]);
        GameMaster_Editor.LoadToList(rangePrice, true, [.. t.rangeUpdateBuyPrice.Skip(1).Take(3).Select(static v => (float)v)]);
        GameMaster_Editor.LoadToList(speedPrice, true, [.. t.speedUpdateBuyPrice.Skip(1).Take(3).Select(static v => (float)v)]);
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

        public void Load() => Show(values.Load() ? "Loaded from the file" : "The file could not be read in full: see the log");

        public void Save() => Show(values.Save() ? "Saved to the file" : "The file could not be written: see the log");

        protected override void OnStart() => Show("");

        private void Show(string said)
        {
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
