/*
 * Builds the lobby scene and connects its three screens to the run's single SyncManager. Button
 * callbacks go to VersusLobby, which starts or stops a server or client on the manager; the
 * outcome comes back through the manager's three events, which load the match scene or put a
 * notice on a screen. VersusConnection must supply the manager before the lobby is wired, because
 * the lobby's handlers do nothing while its sync field is null.
 */
using System.Collections;
using Orvane.Content.Screens.Versus;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Game.Profile.Events;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Versus;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Scenes.Versus;

/// <summary>
/// The small scene that starts a versus match: a choice of hosting or joining, the two screens, and the
/// one sync manager of the run with its three events, which outlives this scene into the match.
/// </summary>
public static class VersusLobbyScene
{
    public const string Scene = "VersusLobby";

    public static void Build(World world)
    {
        FieldScene.Surroundings(world);
        var camera = world.Create("Lobby Camera");
        camera.Tag = Engine.Drawing.Camera.MainTag;
        camera.Transform.Position = new System.Numerics.Vector3(0, 9, -13);
        camera.Transform.EulerAngles = new System.Numerics.Vector3(36, 0, 0);
        camera.AddComponent(new Engine.Drawing.Camera { FieldOfView = 40f, Near = 0.5f, Far = 200f });

        var sync = VersusConnection.Ensure(world);
        var lobby = world.Create("VersusLobby").AddComponent<VersusLobby>();
        lobby.sync = sync;
        var choose = LobbyScreens.Choose(lobby.ShowHost, lobby.ShowJoin, lobby.BackToMenu);
        var host = LobbyScreens.Host(lobby.ExitFromServer);
        var join = LobbyScreens.Join(lobby.ConnectToServer, lobby.ExitFromClient);
        lobby.choose = choose;
        lobby.host = host;
        lobby.join = join;
        // The choice screen stays visible, so the lobby opens on it; Show later keeps at most one
        // of the three active.
        host.Root.SetActive(false);
        join.Root.SetActive(false);
        Localize(world, world.Add(Screen("versus-lobby", 0, choose, host.Root, join.Root)));
    }
}

/// <summary>The run's one sync manager, made the first time a versus screen needs it.</summary>
public static class VersusConnection
{
    public static SyncManager Ensure(World world)
    {
        // A manager left from an earlier visit is returned with its events untouched, so handlers
        // already added to them stay attached.
        if (SyncManager.Instance is { } live)
        {
            return live;
        }

        var sync = world.Create("SyncManager").AddComponent<SyncManager>();
        sync.OnConnectionEstablished = new GameEvent();
        sync.OnConnectionLost = new GameEvent();
        sync.OnConnectionFailed = new GameEvent();
        return sync;
    }
}

/// <summary>Runs the lobby's screens against the sync manager's three events.</summary>
public sealed class VersusLobby : Component
{
    public const string Disconnected = "Disconnected!";

    public SyncManager? sync;
    public SceneObject? choose;
    public LobbyScreen? host;
    public LobbyScreen? join;

    /// <summary>
    /// The handlers are kept in fields because OnDisable has to remove the very delegates OnEnable
    /// added; a fresh lambda would not match.
    /// </summary>
    private Action? onEstablished;
    private Action? onLost;
    private Action? onFailed;
    private Routine? noticeTimer;

    public void ShowHost()
    {
        Show(host?.Root);
        host?.Notice.Text = "";
        if (sync is null)
        {
            return;
        }

        // The server is created before the address is read, so the screen shows what
        // ConnectionData holds after that call.
        sync.CreateServer();
        host?.Address.Text = sync.ConnectionData.ip;
    }

    public void ShowJoin()
    {
        Show(join?.Root);
        join?.Notice.Text = "";
        if (join?.Input is { } input && SyncManager.SavedServerIP is { Length: > 0 } saved)
        {
            input.Text = saved;
        }
    }

    /// <summary>
    /// Surrounding spaces are trimmed and null counts as empty. Input of only spaces therefore
    /// shows the notice for one second, and nothing is saved or connected.
    /// </summary>
    public void ConnectToServer(string text)
    {
        var address = (text ?? "").Trim();
        if (address.Length == 0)
        {
            Tell(join, "Wrong IP Format!", 1f);
            return;
        }

        // Saved before the attempt, so ShowJoin fills it in again even when the connection fails.
        SyncManager.SavedServerIP = address;
        join?.Notice.Text = LanguageSystem.Text("KEY_CONNECTING");
        sync?.CreateClient(address);
    }

    public void ExitFromServer()
    {
        sync?.StopServer();
        Show(choose);
    }

    public void ExitFromClient()
    {
        sync?.StopClient();
        Show(choose);
    }

    public void BackToMenu()
    {
        sync?.StopClient();
        World!.LoadScene(Catalog.FirstScene);
    }

    protected override void OnEnable()
    {
        if (sync is null)
        {
            return;
        }

        onEstablished ??= () => World!.LoadScene(VersusScene.Scene);
        // The notice goes to the joining screen if that is the active one, otherwise to the
        // hosting screen.
        onLost ??= () => Tell(join?.Root.ActiveSelf == true ? join : host, Disconnected, 2f);
        onFailed ??= () => Tell(host, sync!.LastFailure, 0f);
        sync.OnConnectionEstablished?.CustomEvent.Add(onEstablished);
        sync.OnConnectionLost?.CustomEvent.Add(onLost);
        sync.OnConnectionFailed?.CustomEvent.Add(onFailed);
    }

    protected override void OnDisable()
    {
        if (sync is null)
        {
            return;
        }

        sync.OnConnectionEstablished?.CustomEvent.Remove(onEstablished!);
        sync.OnConnectionLost?.CustomEvent.Remove(onLost!);
        sync.OnConnectionFailed?.CustomEvent.Remove(onFailed!);
    }

    protected override void OnStart()
    {
        // Back from a match that ended by a lost connection: the player is told why.
        if (sync is { Disconnected: true })
        {
            Show(join?.Root);
            Tell(join, Disconnected, 2f);
        }
    }

    private void Show(SceneObject? screen)
    {
        // Passing null hides all three screens, since no existing screen equals it.
        foreach (var s in (SceneObject?[])[choose, host?.Root, join?.Root])
        {
            s?.SetActive(s == screen);
        }
    }

    /// <summary>A notice that stays (0 s) or clears itself after some real seconds.</summary>
    private void Tell(LobbyScreen? screen, string text, float seconds)
    {
        if (screen is null)
        {
            return;
        }

        screen.Notice.Text = text;
        // The earlier countdown is stopped so it cannot clear the new notice too soon, even one
        // with the same text.
        if (noticeTimer is { } running)
        {
            StopRoutine(running);
        }

        noticeTimer = seconds > 0f ? StartRoutine(Clear(screen, text, seconds)) : null;
    }

    private static IEnumerator Clear(LobbyScreen screen, string text, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        // Other methods write Notice directly without stopping the timer. If a valid address is
        // entered half a second after "Wrong IP Format!", the connecting text is in place when the
        // one second ends, differs from the awaited text and stays.
        if (screen.Notice.Text == text)
        {
            screen.Notice.Text = "";
        }
    }
}
