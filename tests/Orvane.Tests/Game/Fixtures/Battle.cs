/*
 * Sets up a running battle without a screen and offers builders for the things a unit test needs.
 * The constructor first replaces the static databases and clears static lists, then creates the
 * managers in one batch, runs a frame and, unless told otherwise, starts the game. Tests then add
 * creeps, towers and routes and move time on with Run, reading results from the managers or from
 * Texts and Logs. Static state is shared between battles, so only one should be alive at a time,
 * and each must be disposed.
 */
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Core.Databases;
using Orvane.Game.Core.Routes;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;
using Path = Orvane.Game.Core.Routes.Path;

namespace Orvane.Tests.Game.Fixtures;

/// <summary>
/// A headless battle for unit stories: level control (started), one resource kind, a spawner, a tower
/// manager with cells of 1, and an effect database of the given effects. Creeps and towers are made
/// active at once; time runs in frames of 0.02 s, one fixed step each.
/// </summary>
public sealed class Battle : IDisposable
{
    /// <summary>
    /// Holds only messages raised after the constructor has finished, as the handlers are attached
    /// last.
    /// </summary>
    public readonly List<string> Texts = [];
    public readonly List<string> Logs = [];
    private readonly Kelvask.textOverlayHandler onText;
    private readonly Action<Serilog.Events.LogEventLevel, string> onLog;

    /// <summary>
    /// A negative gems means that the second resource does not exist at all, while 0 creates it
    /// with nothing in stock. With start false the level stays as it is after its first frame, for
    /// tests of the time before the battle.
    /// </summary>
    public Battle(int seed = 1, int money = 100, bool start = true, int gems = -1, params Effect[] effects)
    {
        DataAssets.Register("DB/RscDB", () => new Rsc_DB { rscList = gems < 0 ? [new RscItem { name = "Coin" }] : [new RscItem { name = "Coin" }, new RscItem { name = "Gem" }] });
        DataAssets.Register("DB/EffectDB", () => new Effect_DB { effectList = [.. effects] });
        // Registrations are static, so a damage table from an earlier test would otherwise still
        // count here.
        DataAssets.Unregister("DB/DamageTableDB");
        Rsc_DB.Reset();
        Effect_DB.Reset();
        DamageTable.Reset();
        // Static lists outlive a world and could still hold objects of an earlier battle.
        TowerManager.traps.Clear();
        TowerBuffSpot.ClearList();
        World = new World(seed: seed) { Strict = true };
        World.MakeCurrent();
        World.Batch(() =>
        {
            Rsc = World.Create("Rsc").AddComponent<RscManager>();
            // Amounts are matched to the database by position: 0 is Coin, 1 is Gem. Both places
            // test gems in the same way, which keeps the two lists equally long.
            Rsc.rscList = gems < 0 ? [money] : [money, gems];
            Balance = World.Create("Balance").AddComponent<SP_GameManager>();
            Balance.dontDestroyOnLoad = false;
            Balance.playerDatas = new Player_Datas { life = 10, beginCash = money };
            Balance.baseTower = new Default_Tower
            {
                buyPrice = 10,
                damageUpdateBuyPrice = [10, 20, 30],
                attackDamage = [2, 4, 6],
                attackRange = [3, 4, 5],
                attackSpeed = [1, 0.8f, 0.6f],
            };
            Spawner = World.Create("Spawner").AddComponent<SpawnManager>();
            Towers = World.Create("Towers").AddComponent<TowerManager>();
            Towers.gridSize = 1f;
            Level = World.Create("Level").AddComponent<GameControl>();
        });
        World.Frame(0.02);
        if (start)
        {
            GameControl.StartGame();
        }

        // Attached after the start, so tests do not have to filter out messages from the setup.
        onText = (msg, _) => Texts.Add(msg);
        Kelvask.onTextOverlayE += onText;
        onLog = (_, msg) => Logs.Add(msg);
        Log.Written += onLog;
    }

    public World World { get; }
    public GameControl Level { get; private set; } = null!;
    public RscManager Rsc { get; private set; } = null!;
    public SpawnManager Spawner { get; private set; } = null!;
    public TowerManager Towers { get; private set; } = null!;
    public SP_GameManager Balance { get; private set; } = null!;

    /// <summary>
    /// Index 0 is the Coin entry registered in the constructor.
    /// </summary>
    public int Money => Rsc.rscList[0];

    public UnitCreep Creep(Vector3 at, float hp = 10, ENEMY_TYPE kind = ENEMY_TYPE.DEFAULT, Action<UnitCreep>? setup = null)
    {
        var o = World.Create("Creep");
        o.Tag = "Server_Creep";
        o.Transform.Position = at;
        var c = o.AddComponent<UnitCreep>();
        c.id = kind;
        // The stats and the current value get the same number, so the creep begins at full health.
        // A setup that changes one should change the other as well, unless it wants a wounded
        // creep.
        c.statsList[0].hp = hp;
        c.hp = hp;
        setup?.Invoke(c);
        // Comes after setup, so the spawner receives the creep with its final values.
        SpawnManager.AddActiveUnit(c);
        return c;
    }

    /// <summary>A finished tower on no platform, attacking default creeps of the player's side.</summary>
    public UnitTower Tower(Vector3 at, Action<UnitTower>? setup = null)
    {
        var o = World.Create("Tower");
        o.Transform.Position = at;
        var t = o.AddComponent<UnitTower>();
        t.targetType = ENEMY_TYPE.DEFAULT;
        // Must stay the same text as the tag set in Creep, or towers made here would not aim at
        // those creeps.
        t.targetTag = "Server_Creep";
        t.constructRemained = -1;
        setup?.Invoke(t);
        return t;
    }

    /// <summary>A shot template: an object outside the world that the pool copies.</summary>
    public static ShootObject ShotTemplate(ShootObject._Type type = ShootObject._Type.Projectile, Action<ShootObject>? setup = null)
    {
        // Built with new and not World.Create, which keeps the template itself out of the battle's
        // frames.
        var o = new SceneObject("Shot");
        var s = o.AddComponent<ShootObject>();
        s.type = type;
        s.straightProjectile = true;
        s.attachToShootPoint = false;
        setup?.Invoke(s);
        return s;
    }

    /// <summary>A route through the points, set up as at battle start.</summary>
    public Path Route(bool loop, params Vector3[] points)
    {
        var o = World.Create("Route");
        var route = o.AddComponent<Path>();
        route.loop = loop;
        foreach (var p in points)
        {
            var wp = World.Create("Waypoint");
            wp.Transform.Position = p;
            route.waypointTList.Add(wp.Transform);
        }

        // Has to follow the loop, since the waypoints must be in the list when routes are set up.
        // It is static and runs again with each further route.
        Path.Init();
        return route;
    }

    public void Run(float seconds)
    {
        // Adding 0.02f over and over drifts a little, and the margin stops that from adding a
        // frame. For 0.1 s it runs five frames, even if the sum ends just under 0.1. A length
        // between steps is rounded up, so 0.03 s gives two frames; zero gives none.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.02f)
        {
            World.Frame(0.02);
        }
    }

    /// <summary>
    /// Both events are static. A handler left behind would keep this battle's lists alive and fill
    /// them from later ones. The registered databases stay until the next constructor replaces
    /// them.
    /// </summary>
    public void Dispose()
    {
        Kelvask.onTextOverlayE -= onText;
        Log.Written -= onLog;
        World.Dispose();
    }
}
