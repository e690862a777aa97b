namespace Orvane.Game.Profile.Storage;

/// <summary>Text keys of what the record's storage tells the player.</summary>
public static class ProfileNotices
{
    /// <summary>The stored record was unreadable; the last good one is in use.</summary>
    public const string RecordRestored = "KEY_RECORD_RESTORED";

    /// <summary>The stored record was unreadable and no good one was left: a new player starts.</summary>
    public const string RecordReset = "KEY_RECORD_RESET";

    public const string SaveFailed = "KEY_SAVE_FAILED";
}
