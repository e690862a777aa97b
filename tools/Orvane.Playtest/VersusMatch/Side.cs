/*
 * Plays one side of versus matches without a window and reports them as lines on standard output.
 * Run takes the matches in turn, and Play leads each from the menu to hosting or joining, through
 * the build phases, and back to the menu. Observe hangs on the driver's AfterFrame, so it sees
 * each frame that any step runs and writes the wave and result lines itself. The two share the
 * match, wave and ended fields: Observe advances wave and sets ended, and the loop in Play reacts
 * to them. Waits that depend on the other device are measured in real time, not game time.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Orvane.Content.Levels;
using Orvane.Content.Scenes;
using Orvane.Content.Scenes.Versus;
using Orvane.Content.Screens;
using Orvane.Content.Screens.Battle;
using Orvane.Engine;
using Orvane.Engine.Input;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Driving;
using Orvane.Game.Hud;
using Orvane.Game.Profile.Storage;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;
using Orvane.Game.Versus;

namespace Orvane.Playtest.VersusMatch;

/// <summary>
/// One device of a two-device match, headless, in its own process: it goes from the main menu through the
/// host or join screen, plays each match through the battle's own buttons and drags, and writes a line for every
/// wave start, wave end, match result and return to the menu. A guest joins only when told so on its
/// standard input, once the other side hosts.
/// </summary>
internal sealed class Side : IDisposable
{
    /// <summary>
    /// Game time per frame, whereas MatchSeconds below is a limit in real time.
    /// </summary>
    private const double FrameSeconds = 0.02;
    private const double MatchSeconds = 150;

    private readonly World world;
    private readonly Driver driver;
    /// <summary>
    /// Filled by the thread that reads standard input and emptied by a guest waiting in Play.
    /// </summary>
    private readonly BlockingCollection<string> orders = [];
    private int match;
    /// <summary>
    /// Waves started in this match; 0 until the first one starts.
    /// </summary>
    private int wave;
    /// <summary>
    /// The state seen in the frame before, or null outside a match, so that no change is read from
    /// the first frame of a match.
    /// </summary>
    private IN_GAME_STATE? lastState;
    private bool ended;

    public Side(int seed)
    {
        var folder = Options.FreshDataDir("versus");
        Log.ToFolder(folder);
        world = Headless.Start(folder, seed);
        driver = new Driver(world, FrameSeconds).Use(new WidgetLocator(world));
        // Set before the first frame runs; from here on even a Press or a wait can write event
        // lines.
        driver.AfterFrame = Observe;
        driver.Seconds(1f);
        driver.Until(() => world.Find("loading-panel") is not { ActiveInHierarchy: true }, 5f, "the loading bar to finish");
        if (driver.CanPress("start-tap"))
        {
            driver.Press("start-tap");
        }
        // A thread of its own, since ReadLine blocks and the frames must go on. As a background
        // thread it does not keep the process alive.
        var reader = new Thread(() =>
        {
            while (Console.In.ReadLine() is { } line)
            {
                orders.Add(line.Trim());
            }
        })
        { IsBackground = true };
        reader.Start();
    }

    /// <summary>
    /// Null also when the instance is there but no longer exists in the world, as after leaving the
    /// battle scene.
    /// </summary>
    private static SyncManagerCommunication? Bridge => SyncManagerCommunication.Instance is { } b && b.Exists() ? b : null;

    private bool InMatch => world.ActiveScene?.Name == VersusScene.Scene && Bridge is not null;

    /// <summary>Plays the matches in turn, each as "host:plan" or "guest:plan".</summary>
    public void Run(IEnumerable<(bool Host, string Plan)> matches)
    {
        foreach (var (host, plan) in matches)
        {
            Play(host, plan);
        }

        Say("done");
    }

    public void Dispose()
    {
        SyncManager.Instance?.StopServer();
        world.Dispose();
    }

    private void Play(bool host, string plan)
    {
        match++;
        // The state of the last match is cleared before any frame of the new one runs, or Observe
        // would work from old values.
        wave = 0;
        ended = false;
        lastState = null;
        ToChoice();
        if (host)
        {
            driver.Press("versus-host");
            var address = driver.Find("host-address").GetComponent<Label>()!;
            // The label stays empty until the address is known, and the "hosting" line must not go
            // out before that.
            RealUntil(() => address.Text.Length > 0, 5, "the host's address");
            Say("hosting", ("m", match), ("address", address.Text));
        }
        else
        {
            var clock = Stopwatch.StartNew();
            string? order = null;
            while (order != "join")
            {
                // Waits up to 20 ms for an order, then runs a frame so the menu stays alive. An
                // order other than "join" is dropped, and the time limit counts only when no order
                // came.
                if (!orders.TryTake(out order, 20) && clock.Elapsed.TotalSeconds > 30)
                {
                    throw new PlaytestException("never told to join");
                }

                driver.Frames();
            }

            // The field keeps the address typed last time: it is cleared and typed again.
            driver.Press("versus-join").Press("join-address");
            for (var i = 0; i < 24; i++)
            {
                driver.Key(KeyCode.Backspace);
            }

            driver.Type("127.0.0.1").Press("join-connect");
        }

        RealUntil(() => InMatch, 20, "the match to open");
        driver.Frames(3);
        var view = world.FindObjectOfType<Server_Client_View>()!;
        driver.Cells = VersusCells.Own(world);
        // Field 1 belongs to the server and field 2 to the guest. Spaces in the name become
        // underscores so that it stays one word in the line.
        Say("match", ("m", match), ("role", host ? "host" : "guest"), ("field", view.isServer ? 1 : 2), ("life", GameControl.GetLife()), ("name", Bridge!.playerName?.Text.Replace(' ', '_') ?? ""));

        // The wave last planned for. At the start 0 equals wave 0, so the turn for wave 1 is taken
        // and this becomes 1. Nothing more is planned until Observe raises wave to 1, and the next
        // build phase then plans wave 2.
        var planned = 0;
        var clock2 = Stopwatch.StartNew();
        while (InMatch && !ended)
        {
            if (clock2.Elapsed.TotalSeconds > MatchSeconds)
            {
                throw new PlaytestException($"match {match} did not end in {MatchSeconds} s: wave {wave}, life {GameControl.GetLife()}");
            }

            if (Bridge is { state: IN_GAME_STATE.BUILDING } && planned == wave && !Waiting() && !GameControl.IsGameOver() && BuildPhase())
            {
                planned = wave + 1;
                Take(SidePlan.For(plan, planned));
            }

            Step();
        }

        // A match cut off by a lost connection has no end card to leave by, and the scene may
        // already have changed.
        if (ended && InMatch)
        {
            // Both end cards carry the same leave button.
            driver.Frames(10);
            driver.Press(Bridge!.winScreen!.ActiveSelf ? "versus-win-leave" : "versus-lose-leave");
        }

        // Back on the menu, a lost connection is told for a moment over whatever screen shows.
        RealUntil(() => world.ActiveScene?.Name == MenuScene.Name, 15, "the menu after the match");
        var notice = "";
        var clock3 = Stopwatch.StartNew();
        // Watches for up to one real second and stops at the first text found; "-" is reported
        // when none showed.
        while (notice.Length == 0 && clock3.Elapsed.TotalSeconds < 1)
        {
            notice = world.Find("versus-disconnected") is { ActiveInHierarchy: true } o ? o.GetComponent<Label>()?.Text ?? "" : "";
            driver.Frames();
        }

        Say("menu", ("m", match), ("notice", notice.Length == 0 ? "-" : notice.Replace(' ', '_')));
    }

    /// <summary>To the choice of hosting or joining: from the main screen, or back from the joining or hosting screen, once the menu shows.</summary>
    private void ToChoice()
    {
        var clock = Stopwatch.StartNew();
        // Each pass presses the first of the three buttons that can be pressed, so from a join or
        // host screen it steps back before it opens versus again.
        while (!driver.CanPress("versus-host"))
        {
            if (clock.Elapsed.TotalSeconds > 10)
            {
                var shown = world.FindObjectsOfType<Button>().Where(b => driver.CanPress(b.SceneObject.Name)).Select(static b => b.SceneObject.Name).Take(20);
                throw new PlaytestException($"match {match}: the choice of hosting or joining never showed; pressable: {string.Join(' ', shown)}");
            }

            if (((string[])["join-back", "host-back", "versus-open"]).FirstOrDefault(driver.CanPress) is { } step)
            {
                driver.Press(step);
            }

            driver.Frames(2);
        }
    }

    /// <summary>
    /// The order matters, as the coins are shared: towers first, then upgrades, the boost, and
    /// mercenaries with what is left.
    /// </summary>
    private void Take(Turn turn)
    {
        foreach (var (kind, at) in turn.Builds)
        {
            Build(kind, at);
        }

        foreach (var at in turn.Upgrades)
        {
            Upgrade(at);
        }

        if (turn.Boost is { } boost)
        {
            // Button names are the boost's name in lower case with dashes, so A_B is pressed as
            // "boost-a-b".
            driver.Press("boost").Press("boost-" + boost.ToString().ToLowerInvariant().Replace('_', '-'));
        }

        // Without a manager the price is out of reach, so no mercenary is bought.
        var price = MP_GameManager.MP_Instance?.mercenaryDatas.price ?? int.MaxValue;
        if (turn.Mercenaries > 0)
        {
            // The mercenary buttons open with the countdown, a frame after it starts.
            driver.Until(() => driver.CanPress("mercenary-plus"), 1f, "the mercenary buttons");
        }

        // The money is read again before each press, so buying stops when the next one cannot be
        // paid, even below the planned number.
        for (var i = 0; i < turn.Mercenaries && RscManager.GetPlayerMoney() >= price; i++)
        {
            driver.Press("mercenary-plus");
        }

        // Reports what the side really has after the turn, not what was planned. The wave is still
        // to start, hence wave + 1.
        Say("built", ("m", match), ("w", wave + 1), ("money", RscManager.GetPlayerMoney()), ("mercenaries", world.FindObjectOfType<UI_Mercenary>()?.numberOfMercenary ?? 0), ("boost", Statics.MySelectedBoost));
    }

    private void Build(TOWER_TYPE kind, Cell at)
    {
        // What the coins do not reach is left for a later turn.
        if (TowerManager.GetBuildableList().Find(t => t.id == kind) is not { } template || RscManager.GetPlayerMoney() < template.GetCost(-1)[0])
        {
            return;
        }

        var button = BattleHud.BuildButton(kind);
        if (!driver.CanPress(button))
        {
            throw new PlaytestException($"the build bar has no {kind} to drag: {string.Join(", ", UIBuildButton.instance?.towers.Select(static t => t.id) ?? [])}");
        }

        // Counted now, since Towers() is evaluated anew at each call. The drag has worked only if
        // there is exactly one more tower and the one on the target node is of the right kind.
        var before = Towers().Count();
        driver.DragToCell(button, at.Row, at.Col).Frames(5);
        var built = Towers().FirstOrDefault(t => t.nodeID == at.NodeID);
        if (Towers().Count() != before + 1 || built?.id != kind)
        {
            throw new PlaytestException($"a {kind} dragged onto ({at.Row}, {at.Col}) was not built there: {Own()}");
        }
    }

    private void Upgrade(Cell at)
    {
        // A tower of this side must already stand on the node; First throws if there is none.
        var tower = Towers().First(t => t.nodeID == at.NodeID);
        var level = tower.attackDamageLevel;
        driver.PressCell(at.Row, at.Col).Frames(2);
        if (driver.TryFind("upgrade-damage")?.GetComponent<Button>() is { IsInteractable: true } && driver.CanPress("upgrade-damage"))
        {
            driver.Press("upgrade-damage").Frames(2);
        }

        if (driver.CanPress("close-tower"))
        {
            driver.Press("close-tower").Seconds(0.5f);
        }

        // An upgrade that could not be pressed is no error: the line then shows the same level in
        // "from" and "to".
        Say("upgrade", ("m", match), ("node", at.NodeID), ("from", level), ("to", tower.attackDamageLevel));
    }

    /// <summary>One frame; a side that waits for the other device gives the processor back meanwhile.</summary>
    private void Step()
    {
        driver.Frames();
        if (Waiting())
        {
            Thread.Sleep(1);
        }
    }

    /// <summary>The countdown to the next wave runs; before the sudden-death wave nothing may be built, but mercenaries may be bought.</summary>
    private static bool BuildPhase() => UI_Mercenary.HiringOpen;

    private static bool Waiting() => Bridge?.waitingForOpponent is { ActiveSelf: true };

    /// <summary>
    /// Runs frames until the condition holds, with the limit in real time because the other process
    /// goes at its own pace. A condition that already holds costs no frame.
    /// </summary>
    private void RealUntil(Func<bool> done, double seconds, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
            {
                throw new PlaytestException($"match {match}: timed out after {seconds} s waiting for {what}");
            }

            driver.Frames();
            Thread.Sleep(1);
        }
    }

    /// <summary>Watches every frame for a finished exchange and for an end card, and tells of them.</summary>
    private void Observe()
    {
        if (Bridge is not { } bridge || world.ActiveScene?.Name != VersusScene.Scene)
        {
            // Forgotten on leaving, so the next match is not compared with the end of this one.
            lastState = null;
            return;
        }

        if (!ended && (bridge.winScreen is { ActiveSelf: true } || bridge.loosedScreen is { ActiveSelf: true }))
        {
            ended = true;
            var won = bridge.winScreen is { ActiveSelf: true };
            var life = GameControl.GetLife();
            // The losing card also covers a draw, which is told by the life still being at its
            // cap.
            var outcome = won ? "win" : life == GameControl.GetLifeCap() ? "draw" : "lose";
            Say("result", ("m", match), ("w", wave), ("outcome", outcome), ("life", life));
        }

        if (lastState == IN_GAME_STATE.BUILDING && bridge.state == IN_GAME_STATE.WAVES && bridge.syncFinished)
        {
            // Raised before the line is written, so the first start is reported as wave 1 and the
            // end of that wave carries the same number.
            wave++;
            Say("start", ("m", match), ("w", wave), ("own", Own()), ("seen", Seen()), ("route", OwnRoute()), ("walls", SideEvent.Route(Towers().Where(static t => t.id == TOWER_TYPE.BLOCK).Select(static t => t.Transform.Position))), ("seenroute", SideEvent.Route(bridge.opponentPath?.GetPath() ?? [])),
                ("boost", Statics.MySelectedBoost), ("theirboost", Statics.OpponentsBoost), ("mercenaries", Statics.MyMercenaryCount));
        }
        else if (lastState == IN_GAME_STATE.WAVES && bridge.state == IN_GAME_STATE.BUILDING && bridge.syncFinished)
        {
            var shown = world.Find("opponent-life")?.GetComponentInChildren<Label>()?.Text ?? "";
            Say("end", ("m", match), ("w", wave), ("life", GameControl.GetLife()), ("shown", shown), ("lost", GameControl.instance?.currentWaveLostLife ?? -1));
        }

        // Must come last: the two checks above need the state of the frame before.
        lastState = bridge.state;
    }

    /// <summary>
    /// A lazy query over the live list, so each use sees the towers of that moment; those that no
    /// longer exist are left out.
    /// </summary>
    private static IEnumerable<UnitTower> Towers() => (TowerManager.Instance?.activeTowerList ?? []).Where(static t => t.Exists());

    private static string Own() => SideEvent.Towers(Towers().Select(static t => Tower(t)));

    /// <summary>The opponent's towers as this side shows them, each where its node lies on the opponent's field.</summary>
    private string Seen()
    {
        var mirror = world.FindObjectOfType<Server_Client_View>()?.GetOpponentTowerBuilder();
        if (mirror?.buildPlatform is not { } platform)
        {
            return "none";
        }

        return SideEvent.Towers(mirror.towerList.Where(static o => o.Exists() && o.ActiveInHierarchy).Select(o =>
        {
            var t = o.GetComponent<UnitTower>()!;
            var node = t.nodeID >= 0 && t.nodeID < platform.nodeGraph.Length ? platform.GetNode(t.nodeID).pos : new System.Numerics.Vector3(float.NaN);
            var d = o.Transform.Position - node;
            // Height is ignored. Offsets of 0.1 and 0.15 sum to 0.25 and pass, while 0.2 and 0.2
            // make 0.4 and do not.
            return Tower(t) + (MathF.Abs(d.X) + MathF.Abs(d.Z) < 0.3f ? "" : "@elsewhere");
        }));
    }

    private static string Tower(UnitTower t)
    {
        var kind = t.id switch
        {
            TOWER_TYPE.BASIC_TOWER => "cannon",
            TOWER_TYPE.ROCKET_TOWER => "rocket",
            TOWER_TYPE.BLOCK => "wall",
            _ => t.id.ToString(),
        };
        // A cannon on node 12 with damage level 1, range 0 and speed 2 reads "12:cannon:1.0.2".
        return $"{t.nodeID}:{kind}:{t.attackDamageLevel}.{t.attackRangeLevel}.{t.attackSpeedLevel}";
    }

    private string OwnRoute()
    {
        var view = world.FindObjectOfType<Server_Client_View>()!;
        var spawner = SpawnManager.instance!;
        // The server walks the first player's path and the guest the second's; without a path the
        // route is empty.
        var route = view.isServer ? spawner.player_1_path : spawner.player_2_path;
        var points = new List<System.Numerics.Vector3>();
        for (var i = 0; route is not null && i < route.GetWPCount(); i++)
        {
            points.AddRange(route.GetWP(i));
        }

        return SideEvent.Route(points);
    }

    private static void Say(string kind, params (string Key, object Value)[] values)
    {
        Console.Out.WriteLine(SideEvent.Line(kind, values));
        // Flushed at once, because the process reading these lines acts on them while the match
        // goes on.
        Console.Out.Flush();
    }
}
