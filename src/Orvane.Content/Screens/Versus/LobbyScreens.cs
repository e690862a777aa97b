using Orvane.Content.Screens.Kit;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Localization;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Screens.Versus;

/// <summary>What a lobby screen hands back to the scene that hosts it.</summary>
public sealed class LobbyScreen
{
    public SceneObject Root { get; init; } = null!;
    public Label Address { get; init; } = null!;
    public Label Notice { get; init; } = null!;
    public TextInput? Input { get; init; }
}

/// <summary>
/// The two screens that start a versus match: hosting shows this device's address and waits for the
/// other device; joining asks for the host's address. Both keep a back button and a line for what went
/// wrong, so a player is never left waiting on a screen that cannot succeed.
/// </summary>
public static class LobbyScreens
{
    public static LobbyScreen Host(Action back)
    {
        var address = Text("host-address", "", out var addressLabel, TextStyle.Title).Height(64);
        var notice = Text("host-failure", "", out var noticeLabel, TextStyle.Body).Height(72);
        var panel = Panel("host-panel",
                TitleBar("KEY_HOST_MATCH"),
                Row("host-hint-row", Space.S, Icon(Icons.Wifi), Text("host-hint", "KEY_YOUR_ADDRESS", TextStyle.Body)).Aligned(Align.Center).Height(48),
                address,
                Text("host-waiting", "KEY_WAITING_PLAYER", TextStyle.Hint).Height(44),
                notice,
                Button("host-back", "KEY_BACK", back, ButtonKind.Secondary, Icons.Back).Height(Theme.ButtonHeight))
            .Size(560, 500).Anchor(Align.Center);
        return new LobbyScreen { Root = panel, Address = addressLabel, Notice = noticeLabel };
    }

    public static LobbyScreen Join(Action connect, Action back)
    {
        // A hint, not an address: a greyed address reads as one already typed in.
        var field = Input("join-address", "KEY_TYPE_ADDRESS", out var input, 64);
        input.Placeholder?.SceneObject.AddComponent(new DictionaryTextComponent { Key = "KEY_TYPE_ADDRESS" });
        var notice = Text("join-failure", "", out var noticeLabel, TextStyle.Body).Height(56);
        noticeLabel.Color = Theme.Danger;
        var panel = Panel("join-panel",
                TitleBar("KEY_JOIN_MATCH"),
                Text("join-hint", "KEY_HOST_ADDRESS", TextStyle.Body).Height(44),
                field,
                notice,
                Row("join-buttons", Space.M,
                        Button("join-back", "KEY_BACK", back, ButtonKind.Secondary, Icons.Back).Flexible(),
                        Button("join-connect", "KEY_CONNECT", connect, ButtonKind.Primary, Icons.Play).Flexible())
                    .Height(Theme.ButtonHeight))
            .Size(560, 460).Anchor(Align.Center);
        input.OnSubmit.Add(_ => connect());
        return new LobbyScreen { Root = panel, Address = noticeLabel, Notice = noticeLabel, Input = input };
    }

    /// <summary>While the joining device reaches for the host; back gives up the attempt.</summary>
    public static SceneObject Connecting(Action back) =>
        Panel("versus-loading",
                TitleBar("KEY_JOIN_MATCH"),
                Icon(Icons.Wifi, 72),
                Text("loading-text", "KEY_CONNECTING", TextStyle.Body).Height(56),
                Button("loading-back", "KEY_BACK", back, ButtonKind.Secondary, Icons.Back).Height(Theme.ButtonHeight))
            .Size(480, 380).Anchor(Align.Center);

    /// <summary>The choice between the two, with the way back to the main screen.</summary>
    public static SceneObject Choose(Action host, Action join, Action menu) =>
        Panel("versus-choose",
                TitleBar("KEY_VERSUS"),
                Text("versus-hint", "KEY_VERSUS_HINT", TextStyle.Body).Height(64),
                Button("versus-host", "KEY_HOST", host, ButtonKind.Primary, Icons.Wifi).Height(Theme.ButtonHeight),
                Button("versus-join", "KEY_JOIN", join, ButtonKind.Secondary, Icons.Search).Height(Theme.ButtonHeight),
                Button("versus-menu", "KEY_BACK", menu, ButtonKind.Wood, Icons.Back).Height(Theme.ButtonHeight))
            .Size(480, 460).Anchor(Align.Center);
}
