/*
 * Builds a complete small battle in code and offers short helpers to play it through its
 * interface. The constructor clears static links left by earlier battles, makes the templates,
 * runs the caller's before callback, creates the scene in one batch, and then attaches the driver
 * and starts the game. The driver asks this class where a cell lies on the screen, and the helpers
 * chain driver actions with enough time for their effects to show. Much of the state behind it is
 * static, so a battle has to be disposed before the next one is made.
 */
using System.Numerics;
using Orvane.Content.Screens;
using Orvane.Content.Screens.Battle;
using Orvane.Engine.Drawing;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Core.Databases;
using Orvane.Game.Core.Grid;
using Orvane.Game.Driving;
using Orvane.Game.Hud;
using Orvane.Game.Profile.Flow;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;
using Path = Orvane.Game.Core.Routes.Path;

namespace Orvane.Tests.Game.Hud;

/// <summary>
/// A headless battle with the whole interface: a 7 × 3 grid of 1-unit cells seen from above, a road along
/// the middle row, the level's balance records, and the towers of <see cref="Towers"/> to build. A driver
/// presses its widgets by name and its cells by row and column.
/// </summary>
public sealed class HudBattle : IDisposable, ICellLocator
{
    public const int Cols = 7;
    public const int Rows = 3;

    public readonly List<string> Popups = [];
    /// <summary>
    /// The handler given to the static popup event, kept so that Dispose can take the same one off
    /// again.
    /// </summary>
    private readonly Kelvask.PopupMessageHandler onPopup;

    /// <summary>
    /// The options shape a battle before it starts. A null buildable gives the cannon and the wall,
    /// in that order, as build-0 and build-1; a null towerExp leaves out the experience bridge
    /// altogether, which is a different case from an experience of 0.
    /// </summary>
    public HudBattle(int money = 200, BattleHudOptions? options = null, int width = 1366, int height = 768, Action<HudBattle>? before = null, IReadOnlyList<UnitTower>? buildable = null, int? towerExp = null)
    {
        DataAssets.Register("DB/RscDB", static () => new Rsc_DB { rscList = [new RscItem { name = "Coin" }] });
        Rsc_DB.Reset();
        // Links set before this point are lost, so a test hands in its doubles through the before
        // callback, or sets them after construction.
        WaveLinks.Clear();
        BattleLinks.Screens = null;
        HudLinks.Abilities = null;
        HudLinks.Perks = null;
        UITowerSelect.levelValuePrices = null;
        SinglePlayerManagerCommunication.refreshHeroType = null;

        onPopup = Popups.Add;
        Kelvask.onPopupMessageE += onPopup;
        // The fixed seed lets runs repeat the same random choices.
        World = new World(seed: 3) { Strict = true };
        World.Screen.Resize(width, height);
        World.MakeCurrent();
        Basic = Template("Cannon", 0, TOWER_TYPE.BASIC_TOWER, 10);
        Rocket = Template("Rocket", 1, TOWER_TYPE.ROCKET_TOWER, 50);
        Wall = Template("Wall", 4, TOWER_TYPE.BLOCK, 5);
        Wall.upgradeTowerList = [Basic, Rocket];
        var creep = new SceneObject("Walker");
        Creep = creep.AddComponent<UnitCreep>();
        Creep.unitName = "Walker";
        Creep.statsList[0].hp = 10;
        Creep.statsList[0].speed = 0.5f;
        Creep.rscGainOnDestroyed = [3];
        // The world and the templates exist by now, but the camera, the resources, the platform
        // and the controls are still null, so a callback may set links or alter templates and not
        // touch the scene.
        before?.Invoke(this);
        World.Batch(() =>
        {
            if (towerExp is { } exp)
            {
                var bridge = World.Create("Bridge").AddComponent<SinglePlayerManagerCommunication>();
                bridge.towerList = [new Orvane.Game.Profile.Record.UserData.TowerData { id = TOWER_TYPE.BASIC_TOWER, exp = exp }];
            }

            var cam = World.Create("Main Camera");
            cam.Tag = Camera.MainTag;
            cam.Transform.Position = new Vector3(0, 10, 0);
            // The camera looks straight down, so the usual Y up would run along the line of sight;
            // Z serves as up instead.
            cam.Transform.LookAt(Vector3.Zero, Vector3.UnitZ);
            Camera = cam.AddComponent<Camera>();
            Rsc = World.Create("Rsc").AddComponent<RscManager>();
            // A single kind of resource, at index 0, which is the one Money reads.
            Rsc.rscList = [money];
            Balance = World.Create("Balance").AddComponent<SP_GameManager>();
            Balance.dontDestroyOnLoad = false;
            Balance.playerDatas = new Player_Datas { life = 10, beginCash = money, towerSellMultiplier = 0.5f };
            // Entry n of a price list is what reaching level n costs, so entry 0 is 0 and the
            // first damage step costs 30. Range has three prices for five values, which the test
            // of the upgrade limit relies on: it ends at level 2.
            Balance.baseTower = new Default_Tower
            {
                buyPrice = 10,
                damageUpdateBuyPrice = [0, 30, 60, 90, 120],
                rangeUpdateBuyPrice = [0, 20, 40],
                speedUpdateBuyPrice = [0, 25, 50, 75, 100],
                attackDamage = [2, 4, 6, 8, 10],
                attackRange = [3, 3.5f, 4, 4.5f, 5],
                attackSpeed = [1, 0.9f, 0.8f, 0.7f, 0.6f],
            };
            Balance.rocketTower = new Default_Tower { buyPrice = 50, attackDamage = [5], attackRange = [4], attackSpeed = [2] };
            Balance.block = new Block { buyPrice = 5, upgradeToCannonTowerPrice = 15, upgradeToRocketTowerPrice = 45 };
            var towers = World.Create("Towers").AddComponent<TowerManager>();
            towers.gridSize = 1f;
            towers.buildableList = [.. buildable ?? [Basic, Wall]];
            World.Create("AStar").AddComponent<AStar>();
            var p = World.Create("Platform");
            // Scaled to 7 by 3 and then turned a quarter about X, the platform lies flat, with its
            // width along X and its rows along Z. The collider is sized before scaling, so 1 by 1
            // covers the whole grid.
            p.Transform.LocalScale = new Vector3(Cols, Rows, 1);
            p.Transform.EulerAngles = new Vector3(90, 0, 0);
            Platform = p.AddComponent<BuildPlatform>();
            p.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.05f);
            var route = World.Create("Road").AddComponent<Path>();
            // The zero vector in the middle is a marker for the platform itself, not a waypoint to
            // create. The outer two points lie one unit beyond the road's ends, at x = -4 and x =
            // 4.
            foreach (var at in new[] { Cell(1, 0) - new Vector3(1, 0, 0), Vector3.Zero, Cell(1, Cols - 1) + new Vector3(1, 0, 0) })
            {
                if (at == Vector3.Zero)
                {
                    route.waypointTList.Add(p.Transform);
                    continue;
                }

                var wp = World.Create("Waypoint");
                wp.Transform.Position = at;
                route.waypointTList.Add(wp.Transform);
            }

            Spawner = World.Create("Spawner").AddComponent<SpawnManager>();
            // Each wave is built by its own call, so no two share an object. Three waves make
            // index 2 the last, and clearing one pays 0, which keeps the money sums in the tests
            // simple.
            Spawner.waveList = [.. Enumerable.Range(0, 3).Select(_ => new Wave { subWaveList = [new SubWave { prefab = Creep, spawnCount = 20, spacing = 3, path = route }], rscGainOnCleared = [0] })];
            Level = World.Create("Level").AddComponent<GameControl>();
            Control = BattleHud.Build(World, options);
        });
        // Steps of a thirtieth of a second; this object serves as the cell locator for presses and
        // drags by row and column.
        Driver = new Driver(World, 1.0 / 30.0) { Cells = this };
        Driver.Use(new WidgetLocator(World));
        Driver.Frames(2);
        GameControl.StartGame();
    }

    public World World { get; }
    public Driver Driver { get; }
    public Camera Camera { get; private set; } = null!;
    public RscManager Rsc { get; private set; } = null!;
    public SP_GameManager Balance { get; private set; } = null!;
    public BuildPlatform Platform { get; private set; } = null!;
    public SpawnManager Spawner { get; private set; } = null!;
    public GameControl Level { get; private set; } = null!;
    public UIControl Control { get; private set; } = null!;
    public UnitTower Basic { get; }
    public UnitTower Rocket { get; }
    public UnitTower Wall { get; }

    /// <summary>The creep of every wave: slow, so a wave lasts.</summary>
    public UnitCreep Creep { get; }

    public int Money => Rsc.rscList[0];

    /// <summary>
    /// Makes a tower outside the platform, for building from or for direct calls. The construction
    /// time of 0.1 is short enough to end within the wait in DragBuild.
    /// </summary>
    public static UnitTower Template(string name, int prefabID, TOWER_TYPE kind, float cost)
    {
        var o = new SceneObject(name);
        var t = o.AddComponent<UnitTower>();
        t.unitName = name;
        t.prefabID = prefabID;
        t.id = kind;
        t.isTurret = kind != TOWER_TYPE.BLOCK;
        t.targetType = ENEMY_TYPE.DEFAULT;
        t.statsList[0].cost = [cost];
        t.constructDuration = t.constructRemained = 0.1f;
        return t;
    }

    /// <summary>
    /// Centre of a cell in world units, with the grid centred on the origin: Cell(0, 2) is x = -3.5
    /// + 0.5 + 2 = -1 and z = -1.5 + 0.5 + 0 = -1. Indexes are not checked, so a larger one gives a
    /// point off the grid.
    /// </summary>
    public Vector3 Cell(int row, int col) => new(-Cols / 2f + 0.5f + col, 0, -Rows / 2f + 0.5f + row);

    /// <summary>
    /// The point is filled in even when the result is false; false means that it falls outside the
    /// window, whose edges still count as inside.
    /// </summary>
    public bool TryLocateCell(int row, int col, out Vector2 screenPoint)
    {
        var s = Camera.WorldToScreenPoint(Cell(row, col));
        screenPoint = new Vector2(s.X, s.Y);
        return s.X >= 0 && s.Y >= 0 && s.X <= World.Screen.Width && s.Y <= World.Screen.Height;
    }

    /// <summary>
    /// Nodes are numbered row by row, so row 2, column 4 is node 2 * 7 + 4 = 18. Null means that no
    /// tower stands there.
    /// </summary>
    public UnitTower? TowerAt(int row, int col) => Platform.GetNode((row * Cols) + col).occupiedTower;

    /// <summary>The text an item shows: its own label, or that of its child named "Text".</summary>
    public string TextOf(string name)
    {
        var o = Driver.Find(name);
        // An item without either label gives an empty text, while a missing item is left to
        // Driver.Find.
        return (o.GetComponent<Label>() ?? o.Transform.Find("Text")?.SceneObject.GetComponent<Label>())?.Text ?? "";
    }

    /// <summary>Drags a tower from its build button onto a cell, as a finger or the mouse does, and lets it be built.</summary>
    public HudBattle DragBuild(string button, int row, int col)
    {
        Driver.DragToCell(button, row, col).Seconds(0.4f);
        return this;
    }

    /// <summary>Presses a cell and lets the panels fade in.</summary>
    public HudBattle Tap(int row, int col)
    {
        Driver.PressCell(row, col).Seconds(0.3f);
        return this;
    }

    /// <summary>
    /// Two frames let the interface react before the caller looks at it.
    /// </summary>
    public HudBattle Press(string name)
    {
        Driver.Press(name).Frames(2);
        return this;
    }

    public void Dispose()
    {
        // The popup event is static and would otherwise keep feeding this battle's list after its
        // end.
        Kelvask.onPopupMessageE -= onPopup;
        WaveLinks.Clear();
        HudLinks.Abilities = null;
        HudLinks.Perks = null;
        World.Dispose();
    }
}
