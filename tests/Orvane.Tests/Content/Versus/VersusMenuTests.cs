/*
 * Checks the menu's join and host screens up to the point where a match would open. One test goes
 * from the remembered address through a refused empty one to a failed connection; the other starts
 * listening and backs out. Both press buttons through MenuWorld and set SyncManager's port before
 * connecting or hosting, and Dispose stops the client before the menu goes.
 */
using System.Net;
using System.Net.Sockets;
using Orvane.Engine.Input;
using Orvane.Game.Profile.Menus;
using Orvane.Game.Versus;
using Orvane.Tests.Content.Menu;
using Xunit;

namespace Orvane.Tests.Content.Versus;

/// <summary>The menu's way into a versus match, pressed through its own buttons, over loopback only.</summary>
public sealed class VersusMenuTests : IDisposable
{
    /// <summary>
    /// The address is put in the store by the before hook, so the join screen can offer it as the
    /// last one used.
    /// </summary>
    private readonly MenuWorld menu = new(before: static store => store.SetString(MenuUI.IpKey, "127.0.0.9"));

    [Fact]
    public void Joining_offers_the_last_address_refuses_an_empty_one_and_a_host_that_never_answers_brings_the_address_back_told_why()
    {
        menu.Home().Press("versus-open", "versus-join");
        var input = menu.Driver.Find("join-address").GetComponent<Orvane.Engine.Widgets.TextInput>()!;
        Assert.Equal("127.0.0.9", input.Text);

        menu.Press("join-address");
        ClearInput();
        menu.Press("join-connect");
        Assert.True(menu.Shown("join-panel"));
        Assert.Equal(MenuUI.WrongIpMessage, menu.Text("join-failure"));
        Assert.True(menu.Shown("join-failure"));
        menu.Driver.Seconds(1.2f);
        Assert.False(menu.Shown("join-failure"));

        // A port on this machine where nothing listens: the attempt fails, and the joining screen comes back.
        using var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        // The port number can only be read while the listener is open. Stopping it afterwards
        // leaves a port that was just free, so the connection is refused.
        SyncManager.Instance!.port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        menu.Press("join-address").Driver.Type("127.0.0.1");
        menu.Press("join-connect");
        // The address is already stored when the button has been pressed, before the attempt's
        // outcome is known.
        Assert.Equal("127.0.0.1", menu.Store.GetString(MenuUI.IpKey));
        menu.UntilAnswered(() => menu.Shown("join-panel"), "the failed attempt");
        Assert.Equal(MenuUI.DisconnectedMessage, menu.Text("versus-disconnected"));
        Assert.True(menu.Shown("versus-disconnected"));

        menu.Press("join-back");
        Assert.True(menu.Shown("main-screen"));
    }

    [Fact]
    public void Hosting_shows_this_devices_address_and_back_stops_listening()
    {
        menu.Home().Press("versus-open");
        var sync = SyncManager.Instance!;
        // Port 0 takes any free port, so the test does not depend on a fixed one.
        sync.port = 0;
        sync.addressLookup = static () => "127.0.0.1";
        menu.Press("versus-host");
        Assert.True(menu.Shown("host-panel"));
        Assert.Equal(sync.ConnectionData.ip, menu.Text("host-address"));
        Assert.NotNull(sync.Server);

        menu.Press("host-back");
        Assert.Null(sync.Server);
        Assert.True(menu.Shown("main-screen"));
    }

    private void ClearInput()
    {
        // Control is held while A is pressed, which selects the whole text, and released before
        // Backspace, which then deletes the selection.
        menu.World.Input.Push(new InputEvent.Key(KeyCode.LeftControl, true));
        menu.Driver.Key(KeyCode.A);
        menu.World.Input.Push(new InputEvent.Key(KeyCode.LeftControl, false));
        menu.Driver.Key(KeyCode.Backspace);
    }

    public void Dispose()
    {
        SyncManager.Instance?.StopClient();
        menu.Dispose();
    }
}
