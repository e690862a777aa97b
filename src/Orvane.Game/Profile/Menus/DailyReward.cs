using System.Collections;
using System.Globalization;
using Orvane.Engine;
using Orvane.Engine.Device;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Profile.Popups;
using Orvane.Game.Profile.Storage;

namespace Orvane.Game.Profile.Menus;

/// <summary>
/// Once per calendar day a coin reward that grows by 10 with every collection. The menu marks it ready,
/// shows the coming days and opens the reward panel only with internet access.
/// </summary>
public sealed class DailyReward : Component
{
    public const string DayKey = "KEY_DAY";
    public const string NoInternetMessage = "NO INTERNET";

    /// <summary>The local time now; tests move it.</summary>
    public static Func<DateTime> now = () => DateTime.Now;

    public SceneObject? popupObj;
    public SceneObject? notification;
    public Button? dailyButton;
    public Data[] days = [];

    /// <summary>The collect button; its <see cref="Button"/> is made usable exactly while a reward is ready.</summary>
    public SceneObject? collectButton;
    public bool readyToCollect;

    protected override void OnStart() => StartRoutine(WhenLoaded());

    /// <summary>
    /// Whether today's reward is still to be had. The stored date is read in the device's own form, then in the
    /// invariant one (a record carried over from a device with another locale); a date that neither reads
    /// counts as never collected.
    /// </summary>
    public static bool IsReady(string stored, DateTime today)
    {
        if (string.IsNullOrEmpty(stored))
        {
            return true;
        }

        return ReadDate(stored) is not { } date || date.Date != today.Date;
    }

    public static DateTime? ReadDate(string stored)
    {
        if (DateTime.TryParse(stored, DeviceInfo.FormatCulture, DateTimeStyles.AllowWhiteSpaces, out var local))
        {
            return local;
        }

        return DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var invariant) ? invariant : null;
    }

    public void Refresh()
    {
        var index = SaveManager.Instance?.userData.currentDayIndex ?? 0;
        var first = readyToCollect ? index + 1 : index;
        for (var i = 0; i < days.Length; i++)
        {
            var day = first + i;
            days[i].dayTitles?.Text = MenuText.Get(DayKey, "Day [0]").Replace("[0]", day.ToString(Formats.Culture), StringComparison.Ordinal);
            days[i].rewardText?.Text = (day * 10).ToString(Formats.Culture);
        }

        if (collectButton?.GetComponent<Button>() is { } button)
        {
            button.Interactable = readyToCollect;
        }
    }

    public void CheckIfCollected()
    {
        if (readyToCollect)
        {
            Open();
        }
    }

    public void Open()
    {
        if (InternetConnectionChecker.Instance is not { } checker)
        {
            NoInternet();
            return;
        }

        checker.CheckInternet(online =>
        {
            if (!this.Exists())
            {
                return;
            }

            if (online)
            {
                Refresh();
                popupObj?.SetActive(true);
            }
            else
            {
                NoInternet();
            }
        });
    }

    public void Close() => popupObj?.SetActive(false);

    /// <summary>Pays today's reward; a second press on the same day pays nothing.</summary>
    public void CollectTodaysReward()
    {
        if (SaveManager.Instance is not { } save)
        {
            return;
        }

        // Checked against the record again: the button may still show from before midnight or another visit.
        readyToCollect = readyToCollect && IsReady(save.userData.lastCollectedRewardDate, now());
        if (!readyToCollect)
        {
            Refresh();
            return;
        }

        save.CollectDailyReward();
        readyToCollect = false;
        notification?.SetActive(false);
        Refresh();
    }

    private static void NoInternet() =>
        PopupManager.Instance?.ShowPopup(MenuText.Get("KEY_NO_INTERNET", NoInternetMessage), PopupType.WARNING);

    private IEnumerator WhenLoaded()
    {
        yield return Wait.Until(() => SaveManager.Instance is { isDataLoaded: true });
        var stored = SaveManager.Instance!.userData.lastCollectedRewardDate;
        readyToCollect = IsReady(stored, now());
        if (!string.IsNullOrEmpty(stored))
        {
            Log.Info(readyToCollect ? "Reward not collected today." : "Reward already collected Today!");
        }

        notification?.SetActive(readyToCollect);
        Refresh();
    }

    public sealed class Data
    {
        public Label? dayTitles;
        public Label? rewardText;
    }
}
