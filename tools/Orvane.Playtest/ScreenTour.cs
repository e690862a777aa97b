/*
 * Pairs each screenshot name with a scene and an action that drives the game from that scene to
 * the wanted picture, by presses, drags and timed waits, and in places by direct calls into the
 * game. The actions are built from small helpers: Battle takes the card and sets up cell
 * coordinates, MidWave builds on it, Home passes the start screen, and Played fills the player's
 * record. The versus entries also need a second device, which is played in this same process over
 * loopback; HostWithGuest or GuestOfHost must connect it before Say or Hear can be used. Its
 * sockets, the probe address and the loopback web listener are static and outlive a single action,
 * so Hosting and GuestOfHost first drop what an earlier match left open.
 */
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using Orvane.Content.Levels;
using Orvane.Content.Scenes.Battle;
using Orvane.Content.Scenes.Demo;
using Orvane.Content.Screens.Battle;
using Orvane.Engine.Drawing;
using Orvane.Engine.Input;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Powers;
using Orvane.Game.Profile.Menus;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;
using Orvane.Game.Versus;

namespace Orvane.Playtest;

/// <summary>A screen of the game: the scene it lives in and how a player reaches it from there.</summary>
internal sealed record Screen(string Name, string Scene, Action<Play> Reach);

/// <summary>
/// The other device of a versus match, played on raw loopback sockets: it joins a hosting game, or hosts
/// for a joining one, and says only what it is asked to.
/// </summary>
internal static class Versus
{
    /// <summary>
    /// The list is static so that the connection stays open after the helper that made it returns;
    /// the match would otherwise see its partner leave before the picture is taken.
    /// </summary>
    private static readonly List<IDisposable> Open = [];

    /// <summary>
    /// Takes over the socket: the caller leaves it open, and Drop disposes it. Say and Hear work
    /// only after a TcpClient has been kept here.
    /// </summary>
    public static void Keep(IDisposable socket) => Open.Add(socket);

    /// <summary>The other device writes <paramref name="text"/> on the wire as it stands.</summary>
    public static void Say(string text) => Stream().Write(System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>The first whole message the game has sent the other device, read while the game runs on.</summary>
    public static MessageData Hear(Orvane.Game.Driving.Driver driver)
    {
        // Fetched once before the wait, so the other device must already be connected; with no
        // kept client this throws at once.
        var stream = Stream();
        // Lives outside the polling lambda because TCP may deliver one message in several pieces,
        // which add up here from poll to poll.
        var text = new System.Text.StringBuilder();
        var buffer = new byte[4096];
        MessageData? heard = null;
        // The game and the other device share this thread, so the wait has to be a poll between
        // frames: a blocking read would stop the very game that is to send the message.
        driver.Until(() =>
        {
            // Read is called only while bytes are waiting, since it would block on an empty
            // stream.
            while (stream.DataAvailable)
            {
                text.Append(System.Text.Encoding.UTF8.GetString(buffer, 0, stream.Read(buffer)));
            }

            // A successful parse is what marks the end of the message; no length or separator is
            // looked for. The whole text so far is parsed again on each poll.
            try
            {
                // Before the first byte arrives there is nothing to parse, and null keeps the wait
                // going.
                heard = text.Length > 0 ? Orvane.Engine.Storage.PlainJson.Read<MessageData>(text.ToString().Trim()) : null;
            }
            catch (Orvane.Engine.Storage.PlainJsonException)
            {
                // Text that does not parse counts as a message still on its way: after half an
                // object has come in, this poll gives null and a later one retries with the rest
                // appended.
                heard = null;
            }

            return heard is not null;
        }, 15f, "the game's message to the other device");
        return heard!;
    }

    /// <summary>
    /// The newest kept client is the one that speaks and listens. Last throws when there is none,
    /// which is the case before a match and after Drop.
    /// </summary>
    private static NetworkStream Stream() => Open.OfType<TcpClient>().Last().GetStream();

    /// <summary>The other device leaves.</summary>
    public static void Drop()
    {
        // Disposing the client closes the connection, and that alone is how the game learns that
        // the other device has gone; no farewell is sent.
        foreach (var s in Open)
        {
            s.Dispose();
        }

        // Emptied so that Stream cannot pick a disposed client later, and so that a second Drop
        // does nothing.
        Open.Clear();
    }
}

/// <summary>Every screen that the screenshots cover, in the order a player meets them.</summary>
internal static class ScreenTour
{
    /// <summary>
    /// Building the list runs none of the actions; each Reach runs when it is called with a Play
    /// whose world already shows the entry's scene. An empty action means that the scene as opened
    /// is the picture. Levels after the first get their entries from the campaign's own list, named
    /// after LevelID.
    /// </summary>
    public static readonly IReadOnlyList<Screen> All =
    [
        new("field", "Field", _ => { }),
        new("field-paused", "Field", play => play.Driver.Press("pause")),
        new("versus-lobby", "VersusLobby", _ => { }),
        new("versus-join", "VersusLobby", play => play.Driver.Press("versus-join")),
        new("versus-hosting", "VersusLobby", play => Hosting(play)),
        new("versus-connecting", "VersusLobby", _ => MenuUI.Instance!.ShowScreen(MENU_SCREENS.LOADING)),
        new("versus-from-menu", "Menu", play => Home(play).Press("versus-open")),
        new("versus-match", "Versus", _ => { }),
        new("versus-boosts", "Versus", play => play.Driver.Press("boost")),
        new("versus-host-side", "VersusLobby", play => HostWithGuest(play)),
        new("versus-host-waiting", "VersusLobby", play =>
        {
            // The first build time runs out; the wave start goes out and waits for the guest's.
            HostWithGuest(play);
            // Shortens the countdown to 0.5 s, so the 1.5 s run below goes past its end. The raw
            // guest never answers, which keeps the host waiting for the picture.
            play.Host.World.FindObjectOfType<Orvane.Game.Hud.UIHUDButton>()!.startTime = 0.5f;
            play.Driver.Seconds(1.5f);
        }),
        new("versus-guest-side", "VersusLobby", play => GuestOfHost(play)),
        new("versus-won", "VersusLobby", play => HostWithGuest(play, "LOOSED")),
        new("versus-lost", "VersusLobby", play =>
        {
            HostWithGuest(play);
            // Takes exactly as many lives as are left, so the match is lost whatever number it
            // started with.
            GameControl.instance!.LostLife(GameControl.GetLife());
            play.Driver.Until(() => SyncManagerCommunication.Instance!.loosedScreen!.ActiveSelf, 10f, "the lose card");
        }),
        new("versus-guest-won", "VersusLobby", play =>
        {
            GuestOfHost(play);
            // Here the raw socket is the host, so its message makes the game, as the guest, the
            // winner.
            Versus.Say("LOOSED");
            play.Driver.Until(() => SyncManagerCommunication.Instance!.winScreen!.ActiveSelf, 10f, "the guest's win card");
        }),
        new("versus-sudden-death", "VersusLobby", play =>
        {
            // Ten drawn waves end where the spawner gives this notice, before the countdown to the extra wave.
            HostWithGuest(play);
            // Raises the notice directly, which spares playing ten waves; the short run after it
            // lets the notice show.
            GameControl.InvalidAction("SUDDEN DEATH");
            play.Driver.Seconds(0.3f);
        }),
        new("versus-mid-wave", "VersusLobby", MazedWave),
        new("versus-host-disconnected", "VersusLobby", play =>
        {
            HostWithGuest(play);
            Versus.Drop();
            // The object may be missing or present but hidden, so the wait asks for both: found,
            // and active in the hierarchy.
            play.Driver.Until(() => play.Driver.TryFind("versus-disconnected") is { ActiveInHierarchy: true }, 15f, "the menu to tell that the guest left");
        }),
        new("versus-disconnected", "VersusLobby", play =>
        {
            GuestOfHost(play);
            // GuestOfHost has already stopped its listener, so closing the accepted connection
            // leaves no trace of the host.
            Versus.Drop();
            play.Driver.Until(() => play.Driver.TryFind("versus-disconnected") is { ActiveInHierarchy: true }, 15f, "the menu to tell that the host left");
        }),
        new("battle-cards", Level1.Scene, _ => { }),
        new("battle-start", Level1.Scene, play => Battle(play)),
        new("battle-mid-wave", Level1.Scene, MidWave),
        new("battle-stones-and-bars", Level3.Definition.Scene, play =>
        {
            // With the life display on, a frost tower on one sun stone, the other one still free.
            Orvane.Game.Profile.Flow.SinglePlayerManagerCommunication.Instance!.showLife = true;
            Battle(play).DragToCell(BattleHud.BuildButton(TOWER_TYPE.SLOWING_TOWER), 5, 7).Seconds(0.4f)
                .DragToCell(Cannon, 3, 8).Seconds(0.4f).Press("start-wave").Seconds(11f);
        }),
        new("battle-dragging", Level1.Scene, play => Holding(play, 3, 5)),
        new("battle-dragging-refused", Level1.Scene, play => Holding(play, 4, 6)),
        new("battle-dropped-refused", Level1.Scene, play => Battle(play).DragToCell(Cannon, 4, 6)),
        .. Campaign.Levels.Skip(1).Select(static l => new Screen($"level-{l.LevelID}", l.Scene, play => (l.Boss ? play.Driver : Battle(play)).Press("start-wave").Seconds(8f))),
        new("battle-tower-panel", Level1.Scene, play => Battle(play).DragToCell(Cannon, 3, 5).Seconds(2f).PressCell(3, 5)),
        new("battle-range-upgraded", Level1.Scene, play => Battle(play).DragToCell(Cannon, 3, 5).Seconds(2f).PressCell(3, 5).Press("upgrade-range").Press("upgrade-range").Seconds(0.3f)),
        new("battle-hero-panel", Level1.Scene, play => Battle(play).DragToCell(BattleHud.HeroButton, 5, 6).Seconds(2f).PressCell(5, 6)),
        new("battle-creep-panel", Level1.Scene, play =>
        {
            MidWave(play);
            // A creep that no pickup or bar covers.
            var camera = Camera.MainOf(play.Host.World)!;
            var events = EventSystem.Of(play.Host.World);
            // Each living unit's position is projected to the screen, and the first point where
            // the raycast hits nothing is clicked, since a widget lying there would take the click
            // instead. First throws when no unit is in the clear.
            var at = SpawnManager.GetActiveUnitList().Where(static c => c.Exists())
                .Select(c => camera.WorldToScreenPoint(c.GetPos())).Select(static p => new Vector2(p.X, p.Y))
                .First(p => events.Raycast(p) is null);
            play.Driver.ClickAt(at);
        }),
        new("battle-hammers", Level1.Scene, play => Battle(play).Press("hammers-open")),
        new("battle-card-changer", Level1.Scene, play =>
        {
            Battle(play);
            CardChoice.Instance!.OpenCardChanger();
        }),
        new("battle-perks", Level1.Scene, play => Battle(play).Press("perks")),
        new("battle-paused", Level1.Scene, play => Battle(play).Press("pause")),
        new("battle-settings", Level1.Scene, play => Battle(play).Press("pause").Press("settings")),
        new("battle-won", Level1.Scene, play =>
        {
            Battle(play);
            // Ends the battle with the lives untouched, unlike the lost battle below, which takes
            // them all first.
            GameControl.EndGame();
        }),
        new("battle-lost", Level1.Scene, play =>
        {
            Battle(play);
            GameControl.instance!.LostLife(GameControl.GetLife());
        }),
        new("menu-start", "Menu", _ => { }),
        new("menu-main", "Menu", play => Home(play)),
        new("menu-story", "Menu", play => Home(play).Press("story-open")),
        new("menu-story-locked", "Menu", play => Home(play).Press("story-open").Press("story-level-3")),
        new("menu-tutorial", "Menu", play => Home(play).Press("story-open").Press("story-level-1").Press("tutorial-next")),
        new("menu-tutorial-first", "Menu", play => Home(play).Press("story-open").Press("story-level-1")),
        new("menu-free", "Menu", play => Home(play).Press("free-open")),
        new("menu-free-locked", "Menu", play => Home(play).Press("free-open").Press("free-level-2")),
        new("menu-daily-offline", "Menu", play => Home(Offline(play)).Press("daily-open").Seconds(1f)),
        new("menu-daily", "Menu", play => Home(Online(play)).Press("daily-open").Seconds(0.5f)),
        new("menu-deck", "Menu", play => Home(play).Press("deck-open")),
        new("menu-deck-draw", "Menu", play => Home(play).Press("deck-open").Press("deck-tab-draw")),
        new("menu-deck-poor", "Menu", play => Home(play).Press("deck-open").Press("deck-tab-draw").Press("deck-draw")),
        new("menu-achievements", "Menu", play => Home(play).Press("achievements-open")),
        new("menu-heroes", "Menu", play => Home(play).Press("heroes-open")),
        new("menu-heroes-second", "Menu", play => Home(play).Press("heroes-open").Press("hero-item-1").Frames(2).Press("skin-item-0")),
        new("menu-hero-info", "Menu", play => Home(play).Press("heroes-open").Press("hero-info")),
        new("menu-hammers", "Menu", play => Home(play).Press("hammers-open")),
        new("menu-perks", "Menu", play => Home(play).Press("perks-open")),
        new("menu-stats", "Menu", play => Home(play).Press("stats-open")),
        new("menu-stats-towers", "Menu", play => Home(play).Press("stats-open").Press("stats-tab-3")),
        new("menu-loading", "Menu", play => Played(play, settle: false)),
        new("menu-level-up", "Menu", play => Home(Played(play))),
        new("menu-stats-played", "Menu", play => Home(Played(play)).Press("stats-open")),
        new("menu-stats-levels", "Menu", play => Home(Played(play)).Press("stats-open").Press("stats-tab-1")),
        new("menu-stats-heroes", "Menu", play => Home(Played(play)).Press("stats-open").Press("stats-tab-2")),
        new("menu-stats-towers-played", "Menu", play => Home(Played(play)).Press("stats-open").Press("stats-tab-3")),
        new("menu-achievement-ready", "Menu", play => Home(Played(play)).Press("achievements-open")),
        new("menu-free-difficulty", "Menu", play => Home(Played(play)).Press("free-open").Press("free-level-1")),
        new("menu-deck-drawn", "Menu", play =>
        {
            Home(play);
            // The coins must be there before the draw is pressed; the same presses without them
            // make the menu-deck-poor picture.
            Orvane.Game.Profile.Storage.SaveManager.Instance!.AddCoins(500, true);
            play.Driver.Press("deck-open").Press("deck-tab-draw").Press("deck-draw").Seconds(0.5f);
        }),
        new("menu-settings", "Menu", play => Home(play).Press("settings-open")),
        new("editor-plants", "MapEditor", play =>
        {
            // PressCell and CellPoint take a row and a column, so the driver needs this board's
            // cells before the first of them is used.
            play.Driver.Cells = new BoardCells(play.Host.World);
            // Each entry picks an item from the open tab and then presses the cell it goes to:
            // item-palm is placed at row 7, column 1.
            foreach (var (name, row, col) in new[] { ("item-palm", 7, 1), ("item-bamboo", 7, 3), ("item-w_flower", 6, 4), ("item-p_flower", 6, 5), ("item-foliage_1", 1, 2), ("item-foliage_2", 1, 5), ("item-mushroom_1", 0, 7), ("item-dry_tree_1", 5, 9) })
            {
                play.Driver.Press(name).PressCell(row, col);
            }

            // The rocks are on another tab, which has to be opened before their buttons can be
            // pressed; the props below need the same.
            play.Driver.Press("tab-rocks");
            foreach (var (name, row, col) in new[] { ("item-rock_1", 7, 8), ("item-rock_2", 7, 11), ("item-rock_3", 5, 13) })
            {
                play.Driver.Press(name).PressCell(row, col);
            }

            play.Driver.Press("tab-props");
            foreach (var (name, row, col) in new[] { ("item-wood_trunk_1", 1, 9), ("item-wood_trunk_2", 0, 11), ("item-wood_trunk_3", 2, 13), ("item-wood_trunk_4", 0, 4), ("item-washer", 2, 1), ("item-tobble_statue", 3, 11), ("item-lake", 2, 8) })
            {
                play.Driver.Press(name).PressCell(row, col);
            }

            // The last palm is picked and moved over cell 5, 6 but never pressed down, so the
            // picture shows an item still being placed.
            play.Driver.Press("tab-plants").Press("item-palm").MoveTo(play.Driver.CellPoint(5, 6));
        }),
        new("editor-road-drawing", "MapEditor", play =>
        {
            // No press of road-finish follows, so the road is pictured while still being drawn.
            MapTour.DrawRoad(play, 12);
            MapTour.Dress(play).Press("tab-road");
        }),
        new("editor-road-sand", "MapEditor", play =>
        {
            play.Driver.Press("tab-ground").Press("panel-ground-1");
            MapTour.DrawRoad(play, 12);
        }),
        new("editor-road", "MapEditor", play => MapTour.DrawRoad(play, MapTour.Road.Length).Press("road-finish")),
        new("editor-item-menu", "MapEditor", play => MapTour.DrawRoad(play, MapTour.Road.Length).Press("road-finish").Press("tab-props").Press("item-lake").PressCell(0, 12).PressCell(0, 12)),
        new("editor-attention", "MapEditor", play => MapTour.DrawRoad(play, 3).Press("road-finish")),
        new("editor-ground", "MapEditor", play => play.Driver.Press("tab-ground").Press("panel-ground-2")),
        new("editor-background", "MapEditor", play => play.Driver.Press("tab-ground").Press("panel-ground-2").Press("tab-background").Press("panel-background-2")),
        new("editor-rocks", "MapEditor", play =>
        {
            play.Driver.Cells = new BoardCells(play.Host.World);
            play.Driver.Press("tab-rocks").Press("item-rock_1").PressCell(7, 8).Press("item-rock_3").MoveTo(play.Driver.CellPoint(5, 6));
        }),
        new("editor-save", "MapEditor", play => play.Driver.Press("tab-save")),
        new("menu-maps-unlock", "Menu", play => MapTour.Home(play).Press("maps-open")),
        new("menu-maps", "Menu", play => MapTour.SavedMap(play)),
        new("menu-maps-search", "Menu", play => MapTour.SavedMap(play).Press("map-search").Type("nothing like it").Press("map-search-go").Seconds(0.3f)),
        new("menu-maps-difficulty", "Menu", play => MapTour.SavedMap(play).Press("map-play")),
        new("menu-maps-type", "Menu", play => MapTour.SavedMap(play).Press("map-type").Seconds(0.3f)),
        new("menu-maps-shared", "Menu", play => MapTour.SavedMap(play).Press("map-type").Press("Item 1").Seconds(0.3f)),
        new("menu-maps-damaged", "Menu", play => MapTour.DamagedMap(play)),
        new("custom-battle", "Menu", play => MapTour.Battle(play)),
        new("level-values", "LevelValues", _ => { }),
        new("demo-menu", DemoMenuScene.Scene, _ => { }),
        new("demo-menu-hover", DemoMenuScene.Scene, play => play.Driver.MoveTo(Centre(play, DemoMenuScene.ButtonName(DemoLevels.BranchingPath))).Seconds(0.3f)),
        new("demo-linear", DemoLevels.Linear.Scene, play =>
        {
            var cells = new DemoCells(play.Host.World, DemoLevels.Linear);
            // Each entry is a build button's number and the x and z of its target on the ground:
            // (4, -1.6, 1.75) drags build-4 to the world point (-1.6, 0, 1.75).
            foreach (var (button, x, z) in new[] { (0, -3f, 1.75f), (0, -3f, -1.75f), (4, -1.6f, 1.75f) })
            {
                cells.TryLocate(new Vector3(x, 0, z), out var to);
                play.Driver.Drag(Centre(play, "build-" + button), to, steps: 10).Seconds(0.4f);
            }

            play.Driver.Press("start-wave").Seconds(9f);
        }),
        new("demo-loop", DemoLevels.LinearLoop.Scene, play =>
        {
            play.Driver.Cells = new DemoCells(play.Host.World, DemoLevels.LinearLoop);
            // On this level a cell is pressed first and the build button after it, with no
            // dragging. The loop fills column 5 from row 1 to row 5.
            foreach (var row in new[] { 1, 2, 3, 4, 5 })
            {
                play.Driver.PressCell(row, 5).Seconds(0.3f).Press("build-0").Seconds(0.3f);
            }

            play.Driver.Press("start-wave").Seconds(8f);
            play.Driver.PressCell(3, 3).Seconds(0.4f);
        }),
        new("demo-loop-perks", DemoLevels.LinearLoop.Scene, play => play.Driver.Press("perks").Seconds(0.5f)),
        new("demo-branching", DemoLevels.BranchingPath.Scene, play =>
        {
            play.Driver.Cells = new DemoCells(play.Host.World, DemoLevels.BranchingPath);
            play.Driver.PressCell(3, 2).Seconds(0.3f).Press("build-0").Seconds(0.3f).Press("build-0").Seconds(0.3f);
            play.Driver.Press("start-wave").Seconds(7f);
            play.Driver.PressCell(1, 1).Seconds(0.4f);
        }),
        new("demo-platform", DemoLevels.Platform.Scene, play =>
        {
            play.Driver.Cells = new DemoCells(play.Host.World, DemoLevels.Platform);
            // Each entry is a build button's number, then a row and a column: (1, 6, 3) drags
            // build-1 to row 6, column 3.
            foreach (var (button, row, col) in new[] { (1, 6, 3), (3, 2, 4), (2, 4, 7) })
            {
                play.Driver.Drag(Centre(play, "build-" + button), play.Driver.CellPoint(row, col), steps: 10).Seconds(0.4f);
            }

            play.Driver.Press("start-wave").Seconds(10f);
        }),
        new("demo-pause", DemoLevels.Platform.Scene, play => play.Driver.Press("pause").Seconds(0.5f)),
        new("demo-game-over", DemoLevels.BranchingPath.Scene, _ => GameControl.instance!.LostLife(GameControl.GetLife())),
    ];

    /// <summary>
    /// Throws with the widget's name when it cannot be located, so that a drag never starts from a
    /// meaningless point.
    /// </summary>
    private static Vector2 Centre(Play play, string name) =>
        play.Driver.TryLocate(play.Driver.Find(name), out var p) ? p : throw new PlaytestException($"'{name}' cannot be pressed.");

    private static string Cannon => BattleHud.BuildButton(TOWER_TYPE.BASIC_TOWER);

    /// <summary>The first level with its card taken, as a player starts it.</summary>
    /// <summary>The host screen, showing this device's address while it waits on a free port.</summary>
    private static Orvane.Game.Driving.Driver Hosting(Play play)
    {
        // Clears the sockets of an earlier match, so that Say and Hear cannot reach an old
        // partner.
        Versus.Drop();
        // Port 0 lets the operating system choose a free port. It has to be set before the press
        // that starts hosting; HostWithGuest reads the port really in use from ConnectionData.
        SyncManager.Instance!.port = 0;
        return play.Driver.Press("versus-host");
    }

    /// <summary>Hosts, lets a raw guest join on loopback, and has it say <paramref name="says"/> once the match is open.</summary>
    private static Orvane.Game.Driving.Driver HostWithGuest(Play play, string says = "")
    {
        Hosting(play);
        var guest = new TcpClient(AddressFamily.InterNetwork);
        // The game must be listening by now, which is why Hosting comes first. The system
        // completes a loopback connection by itself, so this blocking call does not need the game
        // to run a frame.
        guest.Connect(IPAddress.Loopback, SyncManager.Instance!.ConnectionData.port);
        Versus.Keep(guest);
        play.Driver.Until(() => SyncManagerCommunication.Instance is not null, 10f, "the match to open");
        play.Settle();
        // An empty text leaves the guest silent and the match running. Any other text must be one
        // that makes the host win, because the wait below is for the win screen.
        if (says.Length > 0)
        {
            Versus.Say(says);
            play.Driver.Until(() => SyncManagerCommunication.Instance!.winScreen!.ActiveSelf, 10f, "the end screen");
        }

        return play.Driver;
    }

    /// <summary>Joins a raw host on loopback through the join screen's own address field.</summary>
    private static Orvane.Game.Driving.Driver GuestOfHost(Play play)
    {
        Versus.Drop();
        var host = new TcpListener(IPAddress.Loopback, 0);
        host.Start();
        // The listener was started on port 0, so its real port is known only after Start, and the
        // game needs it before join-connect is pressed.
        SyncManager.Instance!.port = ((IPEndPoint)host.LocalEndpoint).Port;
        // Accepting starts without blocking, because the game that is to connect runs on this same
        // thread.
        var accepted = host.AcceptTcpClientAsync();
        play.Driver.Press("versus-join").Press("join-address").Type("127.0.0.1").Press("join-connect");
        // Waits for both ends: the accepted socket, so that reading Result below does not block,
        // and the game's own sign that the match is open.
        play.Driver.Until(() => accepted.IsCompleted && SyncManagerCommunication.Instance is not null, 10f, $"the match to open as a guest ({play.Driver.TryFind("join-failure")?.GetComponent<Orvane.Engine.Widgets.Label>()?.Text})");
        Versus.Keep(accepted.Result);
        // Stops only the listening; the accepted connection stays open.
        host.Stop();
        play.Settle();
        return play.Driver;
    }

    /// <summary>
    /// The host walls a maze with a cannon behind it and its build time runs out; the guest answers with the
    /// same maze on its own field, so creeps walk a detour on both fields.
    /// </summary>
    private static void MazedWave(Play play)
    {
        HostWithGuest(play);
        var world = play.Host.World;
        play.Driver.Cells = Orvane.Content.Scenes.Versus.VersusCells.Own(world);
        // Three blocks close column 6 from row 3 to row 5, with one cannon on either side of that
        // wall.
        foreach (var (kind, row, col) in new[] { (TOWER_TYPE.BLOCK, 3, 6), (TOWER_TYPE.BLOCK, 4, 6), (TOWER_TYPE.BLOCK, 5, 6), (TOWER_TYPE.BASIC_TOWER, 5, 5), (TOWER_TYPE.BASIC_TOWER, 3, 7) })
        {
            play.Driver.DragToCell(BattleHud.BuildButton(kind), row, col).Frames(5);
        }

        // Shortened only after the towers are up, since building has to be done before the time
        // runs out.
        world.FindObjectOfType<Orvane.Game.Hud.UIHUDButton>()!.startTime = 0.3f;
        // The end of the build time makes the game send its towers and creep paths, which serve as
        // the pattern for the answer.
        var sent = Versus.Hear(play.Driver);
        var view = world.FindObjectOfType<Server_Client_View>()!;
        // Way points are world positions, so the guest's copy must be moved from the first
        // platform to the second. With platforms 20 apart in x, a point at x = 3 would become x =
        // 23.
        var shift = view.player_2_platform!.Transform.Position - view.player_1_platform!.Transform.Position;
        var answer = new MessageData { selectedBoost = -1, towers = sent.towers, unitWayPointsList = [.. sent.unitWayPointsList.Select(p => p + shift)] };
        Versus.Say(Orvane.Engine.Storage.PlainJson.Write(answer));
        // The seven seconds below count from here, so that they are spent on the running wave and
        // not on waiting for the exchange.
        play.Driver.Until(() => SyncManagerCommunication.Instance!.syncFinished, 10f, "the wave to start");
        play.Driver.Seconds(7f);
    }

    /// <summary>
    /// Needs the opening card on the screen. The level entries skip this helper for boss levels and
    /// press start-wave directly.
    /// </summary>
    private static Orvane.Game.Driving.Driver Battle(Play play)
    {
        play.Driver.Cells = new BoardCells(play.Host.World);
        return play.Driver.Press("card").Seconds(0.5f);
    }

    /// <summary>A cannon carried from its button and held over a cell, the button not yet let go.</summary>
    private static void Holding(Play play, int row, int col)
    {
        var d = Battle(play);
        if (!d.TryLocate(d.Find(Cannon), out var from))
        {
            throw new PlaytestException("The cannon's build button is not on the screen.");
        }

        var to = d.CellPoint(row, col);
        d.MoveTo(from);
        // The press is pushed as a raw event because a finished drag would also let the button go,
        // and the picture needs the tower still in hand.
        play.Host.World.Input.Push(new InputEvent.PointerButton(0, true, from.X, from.Y));
        // Lets the game take the press at the build button before the pointer moves away from it.
        d.Frames();
        // Moves in ten equal steps, as a hand would: i = 1 is a tenth of the way and i = 10 lands
        // exactly on the cell. No release follows.
        for (var i = 1; i <= 10; i++)
        {
            d.MoveTo(Vector2.Lerp(from, to, i / 10f));
        }

        d.Seconds(0.3f);
    }

    /// <summary>The hero and two cannons up, the first wave started and the creeps on the road.</summary>
    private static void MidWave(Play play)
    {
        var d = Battle(play);
        d.DragToCell(BattleHud.HeroButton, 5, 6).Seconds(0.4f);
        foreach (var (row, col) in new[] { (4, 3), (3, 5) })
        {
            d.DragToCell(Cannon, row, col).Seconds(0.4f);
        }

        d.Press("start-wave").Seconds(9f);
    }

    /// <summary>The main screen; the start screen shows only on the first visit of a run.</summary>
    private static Orvane.Game.Driving.Driver Home(Play play) =>
        play.Driver.CanPress("start-tap") ? play.Driver.Press("start-tap").Seconds(0.3f) : play.Driver;

    /// <summary>
    /// Three battles as their end screens record them (level 1 won in the story and again in free play on easy,
    /// level 2 lost on medium, with the towers built and the waves reached), then the stored record read again
    /// behind the loading bar, which is still up unless <paramref name="settle"/>.
    /// </summary>
    private static Play Played(Play play, bool settle = true)
    {
        var save = Orvane.Game.Profile.Storage.SaveManager.Instance!;
        var flow = Orvane.Game.Profile.Flow.SinglePlayerManager.Instance!;
        foreach (var (level, difficulty, won, waves) in new[] { (Orvane.Game.Profile.Record.LevelID.LEVEL_1, 0, true, 15), (Orvane.Game.Profile.Record.LevelID.LEVEL_1, 0, true, 8), (Orvane.Game.Profile.Record.LevelID.LEVEL_2, 1, false, 12) })
        {
            // Must come before the finish call, which is given neither level nor difficulty.
            save.SetStatLevelStartData(level, difficulty);
            // The numbers grow with the difficulty: at 0 there are 4 basic, 2 electric and 1
            // rocket towers, 380 s and 140 dead enemies; at 1 there are 5, 2 and 2, 500 s and 170.
            var towers = new Dictionary<int, int> { [(int)TOWER_TYPE.BASIC_TOWER] = 4 + difficulty, [(int)TOWER_TYPE.ELECTRIC_TOWER] = 2, [(int)TOWER_TYPE.ROCKET_TOWER] = 1 + difficulty };
            save.SetStatOnLevelFinished(new Statistic_Datas { time = 380f + 120f * difficulty, towerDatas = towers, numberOfDeadEnemy = 140 + 30 * difficulty, numberOfSurvivedWaves = waves }, won);
            // The waves reached are passed as the experience, 15, 8 and 12 in turn, and the lost
            // battle counts too.
            flow.SetPlayerExp(waves);
            // The first win is the story's, the second the same level again in free play.
            if (won && save.userData.storyLevelList.Count == 0)
            {
                // An empty story list marks the first win, so this relies on a record without
                // finished story levels; otherwise both wins would go to free play. The lost
                // battle reaches neither branch.
                save.StoryLevelCompleted((int)level);
            }
            else if (won)
            {
                save.LevelCompleted((int)level, (MapDifficulty)difficulty, 80);
            }
        }

        // Read back as the game reads it on starting, behind the loading bar.
        save.Save();
        // Loading has to follow the save, or the three battles would not be in what is read back.
        save.Load();
        // Gives the loading bar time to appear; checked at once, the wait below could take a bar
        // not yet shown for a finished one.
        play.Driver.Frames(3);
        if (settle)
        {
            play.Driver.Until(() => play.Driver.TryFind("loading-panel") is not { ActiveInHierarchy: true }, 6f, "the loading bar to finish");
        }

        return play;
    }

    /// <summary>Points the connectivity check at a port on this machine where nothing listens.</summary>
    private static Play Offline(Play play)
    {
        // Has to be set before the daily screen is opened. A closed port on this machine refuses
        // the connection straight away, so no long timeout is waited out.
        InternetConnectionChecker.ProbeUrl = "http://127.0.0.1:9/";
        return play;
    }

    /// <summary>Points the connectivity check at a site on this machine that always answers.</summary>
    private static Play Online(Play play)
    {
        LoopbackSite.Start();
        return play;
    }

    private static class LoopbackSite
    {
        private static HttpListener? listener;

        public static void Start()
        {
            // One listener serves the whole process; starting a second on the same prefix would
            // fail.
            if (listener is not null)
            {
                return;
            }

            // The port depends on the process id, so that runs side by side seldom meet: id 12345
            // gives 38000 + 345 = 38345, and the range is 38000 to 38999.
            var port = 38000 + Environment.ProcessId % 1000;
            listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            listener.Start();
            InternetConnectionChecker.ProbeUrl = $"http://127.0.0.1:{port}/";
            // Answers in the background, because the calling thread goes on to drive the game that
            // sends the requests.
            _ = Task.Run(async () =>
            {
                while (listener.IsListening)
                {
                    var context = await listener.GetContextAsync().ConfigureAwait(false);
                    // Any request under the prefix gets an empty reply with status 200. Closing
                    // the response is what sends it.
                    context.Response.StatusCode = 200;
                    context.Response.Close();
                }
            });
        }
    }
}
