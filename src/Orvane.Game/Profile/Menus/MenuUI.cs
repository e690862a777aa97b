using System.Collections;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Engine.Timing;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Profile.Flow;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Profile.Storage;

namespace Orvane.Game.Profile.Menus;

public enum MENU_SCREENS
{
    MAIN = 0,
    SERVER = 1,
    CLIENT = 2,
    LOADING = 3,
    MULTIPLAYER = 4,
    SINGLEPLAYER = 5,
    START = 6,
}

/// <summary>What the menu asks of the two-device match: host, join, stop, and whether the last match lost its link.</summary>
public interface IVersusMenuLink
{
    /// <summary>This device's address as the joining device types it.</summary>
    string Address { get; }

    /// <summary>Whether the last match ended by a lost connection that the player has not yet been told of; asking tells it.</summary>
    bool TakeDisconnected();

    void CreateServer();

    void StopServer();

    void CreateClient(string address);
}

/// <summary>
/// The menu scene's controller: shows one screen at a time, the coin balance, the player level with its
/// experience bar and level-up marker, and runs the screens that host or join a two-device match.
/// </summary>
public sealed class MenuUI : SingletonBase<MenuUI>
{
    public const string IpKey = "IP";
    public const string MaxLevelKey = "KEY_LEVEL_MAX";
    public const string DisconnectedMessage = "Disconnected!";
    public const string WrongIpMessage = "Wrong IP Format!";

    /// <summary>The two-device match the hosting and joining screens run.</summary>
    public static IVersusMenuLink? versus;

    public Data[] screens = [];
    public Label? ipPart;
    public Label? disconnectedText;
    public Label? wrongIpText;
    public Label? coinText;
    public TextInput? ipInputField;
    public Label? expText;
    public SceneObject? levelUpObj;
    public Label? newLevelUpText;
    public Label? levelText;
    public UiImage? fillExpImg;
    public string savedIP = "";

    /// <summary>The screen shown last.</summary>
    public MENU_SCREENS Current { get; private set; } = MENU_SCREENS.START;

    private Routine? notice;

    protected override void OnStart()
    {
        if (Statics.gameStarted)
        {
            ShowScreen(MENU_SCREENS.MAIN);
        }

        if (versus?.TakeDisconnected() == true)
        {
            OnDisconnected();
        }

        RefreshUI();
    }

    public void ShowScreen(MENU_SCREENS _newScreen)
    {
        Current = _newScreen;
        foreach (var s in screens)
        {
            s.screenObj?.SetActive(s.screenType == _newScreen);
        }
    }

    public void ShowScreen(int _newScreen) => ShowScreen((MENU_SCREENS)_newScreen);

    /// <summary>Coins, level and experience from the record.</summary>
    public void RefreshUI()
    {
        if (SaveManager.Instance is not { } save)
        {
            return;
        }

        var record = save.userData;
        coinText?.Text = record.coins.ToString(Formats.Culture);
        var level = record.currentLevel.ToString(Formats.Culture);
        levelText?.Text = level;
        newLevelUpText?.Text = level;
        var (fill, text) = Experience(record.exp, record.currentLevel, SinglePlayerManager.Instance?.expData ?? []);
        fillExpImg?.FillAmount = fill;
        expText?.Text = text;
        levelUpObj?.SetActive(Statics.leveledUp);
        Statics.leveledUp = false;
    }

    /// <summary>
    /// The bar's fill and its text for a total <paramref name="exp"/> at player level <paramref name="level"/>.
    /// Past the last threshold there is no next one: the bar is full and the text says the top is reached.
    /// </summary>
    public static (float Fill, string Text) Experience(int exp, int level, SinglePlayerManager.LevelData[] thresholds)
    {
        if (level < 0 || level >= thresholds.Length)
        {
            return (1f, $"{exp.ToString(Formats.Culture)} · {LanguageSystem.Text(MaxLevelKey)}");
        }

        float next = thresholds[level].expLevel;
        float previous = level == 0 ? 0 : thresholds[level - 1].expLevel;
        var fill = next > previous ? Math.Clamp((exp - previous) / (next - previous), 0f, 1f) : 1f;
        return (fill, $"{exp.ToString(Formats.Culture)} / {thresholds[level].expLevel.ToString(Formats.Culture)}");
    }

    public void CreateServer()
    {
        versus?.CreateServer();
        ShowScreen(MENU_SCREENS.SERVER);
        ipPart?.Text = versus?.Address ?? "";
    }

    public void ExitFromServer()
    {
        versus?.StopServer();
        ShowScreen(MENU_SCREENS.MAIN);
    }

    public void CreateClient()
    {
        ShowScreen(MENU_SCREENS.CLIENT);
        if (KeyValueStore.Shared.HasKey(IpKey))
        {
            savedIP = KeyValueStore.Shared.GetString(IpKey);
            ipInputField?.Text = savedIP;
        }
    }

    public void ConnectToClient()
    {
        var typed = ipInputField?.Text ?? "";
        if (typed.Length == 0)
        {
            wrongIpText?.Text = LanguageSystem.Text(WrongIpMessage);
            wrongIpText?.SceneObject.SetActive(true);
            Notice(wrongIpText, 1f);
            return;
        }

        savedIP = typed;
        KeyValueStore.Shared.SetString(IpKey, typed);
        versus?.CreateClient(typed);
        ShowScreen(MENU_SCREENS.LOADING);
    }

    public void ExitFromClient() => ShowScreen(MENU_SCREENS.MAIN);

    public void OnDisconnected()
    {
        disconnectedText?.Text = LanguageSystem.Text(DisconnectedMessage);
        disconnectedText?.SceneObject.SetActive(true);
        Notice(disconnectedText, 2f);
    }

    /// <summary>Asks the program to close; the host saves and shuts the window.</summary>
    public void Quit_Button() => World!.Quit();

    private void Notice(Label? label, float seconds)
    {
        StopRoutine(notice);
        notice = StartRoutine(Hide(label, seconds));
    }

    private static IEnumerator Hide(Label? label, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        label?.SceneObject.SetActive(false);
    }

    public sealed class Data
    {
        public MENU_SCREENS screenType;
        public SceneObject? screenObj;
    }
}

/// <summary>A button that switches the menu to a fixed screen.</summary>
public sealed class MenuUIHelper : Component
{
    public MENU_SCREENS newScreen;

    public void ChangeScreenTo() => MenuUI.Instance?.ShowScreen(newScreen);
}
