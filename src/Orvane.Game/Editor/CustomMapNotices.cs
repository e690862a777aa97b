namespace Orvane.Game.Editor;

/// <summary>Text keys of what the custom maps tell the player.</summary>
public static class CustomMapNotices
{
    /// <summary>The map was saved, but its thumbnail could not be written.</summary>
    public const string ThumbnailFailed = "KEY_MAP_THUMBNAIL_FAILED";

    /// <summary>A stored map cannot be read or is damaged; it can only be removed.</summary>
    public const string MapBroken = "KEY_MAP_BROKEN";

    /// <summary>A map with no road, or one too short to walk, opens in the editor but cannot be played.</summary>
    public const string NoRoad = "KEY_MAP_NO_ROAD";

    public const string RemoveQuestion = "Are you sure you want to remove this Level ?";
}
