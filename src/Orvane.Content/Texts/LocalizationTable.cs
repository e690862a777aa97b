using Orvane.Game.Core.Databases;
using Orvane.Game.Profile.Localization;

namespace Orvane.Content.Texts;

/// <summary>
/// The game's texts: one line per key, "key;Hungarian;English". A ';' cannot appear inside a text, and every
/// key needs both languages.
/// </summary>
public static class LocalizationTable
{
    public const string Text = """
        KEY_OK;Rendben;OK
        KEY_YES;Igen;Yes
        KEY_NO;Nem;No
        KEY_NOT_ENOUGH_COINS;Nincs elég érméd.;You don't have enough coins.
        KEY_RECORD_RESTORED;A mentett játékállás megsérült, ezért az utolsó ép mentést töltöttük be.;Your saved progress was damaged, so the last good save was loaded.
        KEY_RECORD_RESET;A mentett játékállás megsérült, és nem maradt ép mentés, ezért új játék kezdődik.;Your saved progress was damaged and no good save was left, so a new game begins.
        KEY_SAVE_FAILED;Nem sikerült elmenteni a játékállást. Nézd meg, van-e szabad hely a lemezen.;Your progress could not be saved. Check that the disk has free space.
        """;

    /// <summary>Makes the table the text asset the language system reads.</summary>
    public static void Register() => DataAssets.Register(LanguageSystem.fileName, () => Text);
}
