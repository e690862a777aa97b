using Orvane.Game.Profile.Audio;

namespace Orvane.Content.Sounds;

/// <summary>
/// The effect table of the game's sound player, one row for every kind. The menus bring the player that
/// lives for the whole run, so its table holds the battle's kinds as well as the buttons'.
/// </summary>
public static class GameSoundRows
{
    /// <summary>Cues that the rules repeat while shots fly; they are spaced out so they patter rather than drone.</summary>
    private static readonly HashSet<SFX_TYPE> Pattering = [SFX_TYPE.ROCK_DROP_1, SFX_TYPE.ROCK_DROP_2, SFX_TYPE.ROCK_DROP_3, SFX_TYPE.ELECTRIC_SHOT];

    /// <summary>Interface clicks sit under the music: a press is heard without drowning what the battle plays.</summary>
    private static readonly HashSet<SFX_TYPE> Clicks = [SFX_TYPE.BUTTON_CLICK_1, SFX_TYPE.BUTTON_CLICK_2];

    public static SfxData[] Effects() =>
    [
        .. Enum.GetValues<SFX_TYPE>().Select(t => new SfxData
        {
            type = t,
            clip = SoundLibrary.GameSound((int)t),
            volume = Pattering.Contains(t) ? 0.35f : Clicks.Contains(t) ? 0.4f : 1f,
            spacingTimer = Pattering.Contains(t) ? 0.3f : 0.1f,
        }),
    ];
}
