using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Engine.Widgets;
using Orvane.Game.Core.Databases;
using Orvane.Game.Profile.Catalog;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Profile.Popups;
using Orvane.Game.Profile.Record;
using Orvane.Game.Profile.Storage;
using Orvane.Game.Units;
using Orvane.Tests.Engine.Storage;

namespace Orvane.Tests.Game.Profile;

/// <summary>
/// A menu scene without pictures: the popup service with its two popups, the language system, and the save
/// manager with two heroes and six cards, over a key-value store of its own in a temporary data folder.
/// </summary>
public sealed class ProfileWorld : IDisposable
{
    public const string Table = """
        KEY_NOT_ENOUGH_COINS;Nincs elég érméd.;Not enough coins.
        KEY_RECORD_RESTORED;Helyreállítva.;Restored.
        KEY_RECORD_RESET;Új játék.;New game.
        KEY_SAVE_FAILED;Nem sikerült menteni.;Could not save.
        """;

    public static readonly Picture StunFace = Picture.Svg("stun", "<svg/>");
    public static readonly Picture BlueCoat = Picture.Svg("blue", "<svg/>");

    public ProfileWorld(int seed = 1, Action<ProfileWorld>? before = null, bool start = true, TempFolder? folder = null)
    {
        ownsFolder = folder is null;
        Folder = folder ?? new TempFolder();
        DataFolders.UseData(Folder.Path);
        Store = new KeyValueStore(Folder.Path);
        KeyValueStore.Shared = Store;
        Store.SetInt("Language", (int)LanguageSystem.Languages.English);
        DataAssets.Register(LanguageSystem.fileName, () => Table);
        before?.Invoke(this);
        World = new World(seed: seed) { Strict = true };
        World.Batch(() =>
        {
            World.Create("Language").AddComponent<LanguageSystem>();
            Popups = World.Create("Popups").AddComponent<PopupManager>();
            Popups.popupData = [Popup(PopupType.WARNING, 0), Popup(PopupType.YES_NO, 2)];
            Save = World.Create("Save").AddComponent<SaveManager>();
            Save.heroes = [Stun, Salvo];
            Save.ultimateCollection = new UltimateCollection { ultimates = [.. Cards] };
        });
        if (start)
        {
            Frame();
        }
    }

    private readonly bool ownsFolder;

    /// <summary>The data folder; one handed in outlives this world, so a test can start the game again on it.</summary>
    public TempFolder Folder { get; }

    public KeyValueStore Store { get; }

    public World World { get; }

    public SaveManager Save { get; private set; } = null!;

    public PopupManager Popups { get; private set; } = null!;

    public UserData Record => Save.userData;

    public Heroes_SO Stun { get; } = new()
    {
        heroType = HERO_TYPE.FIRST_HERO,
        isUnlockedByDefault = true,
        heroImage = StunFace,
        skinDatas = [new() { id = SKIN_TYPE.BASIC }, new() { id = SKIN_TYPE.FIRST_1, price = 50, sprite = BlueCoat }],
    };

    public Heroes_SO Salvo { get; } = new() { heroType = HERO_TYPE.SECOND_HERO, heroTobbleCoinPrice = 200 };

    public List<HeroUltimateAbilityBase> Cards { get; } =
        [.. Enum.GetValues<ULTIMATE_ABILITY_TYPE>().Select(t => new HeroUltimateAbilityBase
        {
            abilityType = t,
            basicDeck = (int)t < 3,
            abilityTimeType = t == ULTIMATE_ABILITY_TYPE.BOSS_DAMAGE ? ULTIMATE_TIME_TYPE.ONE_TIME_ON_BOSS : ULTIMATE_TIME_TYPE.ONE_TIME_ON_ENEMY,
        })];

    /// <summary>The message of the popup showing now, or none.</summary>
    public string? Shown => Array.Find(Popups.popupData, p => p.targetObj!.ActiveSelf)?.targetText!.Text;

    /// <summary>The record as the store holds it now.</summary>
    public UserData Stored()
    {
        Assert.True(RecordText.TryRead(Store.GetString("USER_DATA"), out var record, out var problem), problem);
        return record;
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            World.Frame(0.02);
        }
    }

    public void ClosePopups()
    {
        foreach (var p in Popups.popupData)
        {
            p.targetObj!.SetActive(false);
        }
    }

    public void Dispose()
    {
        World.Dispose();
        DataAssets.Unregister(LanguageSystem.fileName);

        // The store was unset before; the game's own opens again only when asked for.
        KeyValueStore.Shared = null!;
        if (ownsFolder)
        {
            Folder.Dispose();
        }
    }

    private PopupManager.PopupData Popup(PopupType type, int buttons)
    {
        var o = World.Create(type.ToString());
        o.SetActive(false);
        return new PopupManager.PopupData
        {
            type = type,
            targetObj = o,
            targetText = o.AddComponent<Label>(),
            buttons = [.. Enumerable.Range(0, buttons).Select(i => World.Create("Answer" + i).AddComponent<Button>())],
        };
    }
}
