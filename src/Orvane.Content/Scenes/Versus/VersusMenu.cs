using Orvane.Content.Screens.Kit;
using Orvane.Content.Screens.Versus;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core.Balance;
using Orvane.Game.Profile.Events;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Profile.Menus;
using Orvane.Game.Versus;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Scenes.Versus;

/// <summary>The menu's screens that start a versus match, and the objects the menu scene places them in.</summary>
public sealed record VersusMenuParts(VersusLobby Lobby, MenuUI.Data[] Screens, SceneObject[] Objects);

/// <summary>
/// The menu's way into a versus match: the choice of hosting or joining, the hosting screen with this
/// device's address, the joining screen with the host's, the screen shown while connecting, and the
/// notice of a lost connection over them all.
/// </summary>
public static class VersusMenu
{
    public static VersusMenuParts Build(World world, MenuUI menu)
    {
        MenuUI.versus = Link.Instance;
        var lobby = new VersusLobby { menu = menu };
        var choose = LobbyScreens.Choose(lobby.Host, menu.CreateClient, () => menu.ShowScreen(MENU_SCREENS.MAIN));
        var host = LobbyScreens.Host(menu.ExitFromServer);
        var join = LobbyScreens.Join(menu.ConnectToClient, menu.ExitFromClient);
        var connecting = LobbyScreens.Connecting(lobby.CancelJoin);
        menu.ipPart = host.Address;
        menu.ipInputField = join.Input;
        menu.wrongIpText = join.Notice;
        lobby.hostNotice = host.Notice;
        // In the top bar's free middle, clear of every screen's own panels.
        var lost = Text("versus-disconnected", "", out var lostLabel, TextStyle.Title).Size(640, 56).Anchor(Align.Top, 0, 20).Hidden();
        lostLabel.Color = Theme.Danger;
        menu.disconnectedText = lostLabel;

        var screens = new (MENU_SCREENS Type, SceneObject Obj)[]
        {
            (MENU_SCREENS.MULTIPLAYER, choose), (MENU_SCREENS.SERVER, host.Root), (MENU_SCREENS.CLIENT, join.Root), (MENU_SCREENS.LOADING, connecting),
        };
        foreach (var (_, obj) in screens)
        {
            obj.SetActive(false);
        }

        Localize(world, [.. screens.Select(static s => s.Obj)]);
        return new VersusMenuParts(
            lobby,
            [.. screens.Select(static s => new MenuUI.Data { screenType = s.Type, screenObj = s.Obj })],
            [.. screens.Select(static s => s.Obj), lost]);
    }

    /// <summary>The menu's side of the run's one sync manager.</summary>
    private sealed class Link : IVersusMenuLink
    {
        public static readonly Link Instance = new();

        public string Address => SyncManager.Instance?.ConnectionData.ip ?? "";

        public bool TakeDisconnected() => SyncManager.Instance?.TakeLossNotice() ?? false;

        public void CreateServer() => SyncManager.Instance?.CreateServer();

        public void StopServer() => SyncManager.Instance?.StopServer();

        public void CreateClient(string address) => SyncManager.Instance?.CreateClient(address);
    }
}

/// <summary>The menu opened at its versus screen, for tools and checks that go straight to a match.</summary>
public static class VersusLobbyScene
{
    public const string Scene = "VersusLobby";

    public static void Build(World world)
    {
        Statics.gameStarted = true;
        MenuScene.Build(world);
        world.Create("Open Versus").AddComponent(new CallbackEvents()).startEvent.Add(() => world.FindObjectOfType<VersusLobby>(includeInactive: true)?.Open());
    }
}

/// <summary>The run's one sync manager, made the first time a versus screen needs it.</summary>
public static class VersusConnection
{
    public static SyncManager Ensure(World world)
    {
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

/// <summary>
/// Runs the menu's versus screens against the sync manager's three events: an established connection
/// opens the match, a lost one brings the joining screen back with the notice, a failed host says why.
/// </summary>
public sealed class VersusLobby : Component
{
    public MenuUI? menu;
    public Label? hostNotice;

    private SyncManager? attached;
    private Action? onEstablished;
    private Action? onLost;
    private Action? onFailed;

    /// <summary>The main screen's versus button; the run's sync manager is made on its first use.</summary>
    public void Open()
    {
        Attach(VersusConnection.Ensure(World!));
        menu?.ShowScreen(MENU_SCREENS.MULTIPLAYER);
    }

    public void Host()
    {
        hostNotice?.Text = "";
        menu?.CreateServer();
    }

    /// <summary>Gives up reaching the host and goes back to its address.</summary>
    public void CancelJoin()
    {
        SyncManager.Instance?.StopClient();
        menu?.CreateClient();
    }

    protected override void OnEnable()
    {
        if (SyncManager.Instance is { } sync)
        {
            Attach(sync);
        }
    }

    protected override void OnDisable() => Detach();

    private void Attach(SyncManager sync)
    {
        if (attached == sync)
        {
            return;
        }

        Detach();
        attached = sync;
        onEstablished ??= () => World!.LoadScene(VersusScene.Scene);
        onLost ??= Lost;
        onFailed ??= () => hostNotice?.Text = LanguageSystem.Text(attached?.LastFailure ?? "");
        sync.OnConnectionEstablished?.CustomEvent.Add(onEstablished);
        sync.OnConnectionLost?.CustomEvent.Add(onLost);
        sync.OnConnectionFailed?.CustomEvent.Add(onFailed);
    }

    private void Detach()
    {
        if (attached is not { } sync)
        {
            return;
        }

        sync.OnConnectionEstablished?.CustomEvent.Remove(onEstablished!);
        sync.OnConnectionLost?.CustomEvent.Remove(onLost!);
        sync.OnConnectionFailed?.CustomEvent.Remove(onFailed!);
        attached = null;
    }

    /// <summary>Told here and now, so the next visit of the menu does not tell it again.</summary>
    private void Lost()
    {
        attached?.TakeLossNotice();
        if (menu?.Current == MENU_SCREENS.LOADING)
        {
            menu.CreateClient();
        }

        menu?.OnDisconnected();
    }
}
