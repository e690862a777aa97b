using Orvane.Content.Screens.Kit;
using Orvane.Content.Screens.Menu;
using Orvane.Content.Sounds;
using Orvane.Content.Texts;
using Orvane.Engine.Scenes;
using Orvane.Engine.Sound;
using Orvane.Game.Profile.Audio;
using Orvane.Game.Profile.Events;
using Orvane.Game.Profile.Flow;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Profile.Menus;
using Orvane.Game.Profile.Popups;
using Orvane.Game.Profile.Storage;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Scenes;

/// <summary>
/// The menu scene: the singletons of the whole run (made on the first visit and kept, later visits' copies
/// going at once), the island behind the interface, and every menu screen wired to them.
/// </summary>
public static class MenuScene
{
    public const string Name = "Menu";

    /// <summary>Whether the menu plays its music; tests and tools without a sound device may leave it silent.</summary>
    public static bool Music { get; set; } = true;

    public static void Build(World world)
    {
        SoundSystem.Of(world).Mixer = GameMixer.Main;

        // The run's singletons first, so that the screens below find them when they start. They are made on
        // the first visit only: a copy made later would go at once, but not before its start-up had run
        // against this visit's objects.
        var loadingPanel = OverlaysLayout.Loading(out var loading);
        Language(world);

        // The loading panel shows while the record is first read: on the first visit only.
        var firstVisit = SaveManager.Instance is null;

        if (PopupManager.Instance is null)
        {
            var popups = OverlaysLayout.Popups(out var popupData);
            popups.AddComponent(new PopupManager { popupData = popupData });
            world.Add(popups);
        }

        RecordKeepers(world, loading);

        if (AudioManager.Instance is null)
        {
            Audio(world);
        }

        if (InternetConnectionChecker.Instance is null)
        {
            world.Create("Internet").AddComponent<InternetConnectionChecker>();
        }

        if (Permissions.Instance is null)
        {
            world.Create("Permissions").AddComponent<Permissions>();
        }

        var quality = MenuBackdrop.Build(world);
        var settingsListener = world.Create("Quality Listener").AddComponent(new GameEventListener { gameEvent = MenuChannels.SettingsChanged });
        settingsListener.OnEventTriggered.Add(quality.RefreshEnviroment);

        var menu = new MenuUI { dontDestroyOnLoad = false };
        var cards = new MenuCards(
            RewardsLayout.Daily(out var daily),
            daily,
            DeckLayout.Build(),
            RewardsLayout.Achievements(),
            HeroesLayout.Build(),
            ShopsLayout.Hammers(MenuDesign.Hammers()),
            ShopsLayout.Perks(MenuDesign.Perks(), out var perkShop),
            StatsLayout.Build(),
            SettingsLayout.Build(MenuChannels.SettingsChanged));
        cards.Achievements.GetComponent<AchievementManager>()!.achievemets = MenuDesign.Achievements();

        SceneObject? levels = null;
        SceneObject? storyTab = null;
        SceneObject? freeTab = null;
        void OpenLevels(bool story)
        {
            menu.ShowScreen(MENU_SCREENS.SINGLEPLAYER);
            (story ? storyTab : freeTab)!.GetComponent<Engine.Widgets.Button>()!.OnClick.Fire();
        }

        var start = MainScreenLayout.Start();
        var ownMaps = CustomMapsLayout.Build(world.Scenes, out var browser);
        var versus = Versus.VersusMenu.Build(world, menu);
        var main = MainScreenLayout.Main(menu, cards, () => OpenLevels(true), () => OpenLevels(false), browser.OpenLevelEditorPopup, versus.Lobby.Open);
        levels = LevelsLayout.Build(out storyTab, out freeTab, out _);
        main.Hidden();
        levels.Hidden();
        menu.screens =
        [
            new MenuUI.Data { screenType = MENU_SCREENS.START, screenObj = start },
            new MenuUI.Data { screenType = MENU_SCREENS.MAIN, screenObj = main },
            new MenuUI.Data { screenType = MENU_SCREENS.SINGLEPLAYER, screenObj = levels },
            .. versus.Screens,
        ];

        // A story level played last brings the player back to the story map.
        start.GetComponent<StartScreen>()!.OnStoryPlayedLast.Add(() => OpenLevels(true));

        var root = Screen("menu", 0, [start, main, levels, .. versus.Objects, cards.Daily, cards.Deck, cards.Achievements, cards.Heroes, cards.Hammers, cards.Perks, cards.Stats, cards.Settings, ownMaps, loadingPanel]);
        root.AddComponent(menu);
        root.AddComponent(versus.Lobby);
        root.AddComponent(daily);

        // The record-changed channel refreshes what shows coins, levels and owned things, while this menu lives.
        var dataListener = root.AddComponent(new GameEventListener { gameEvent = MenuChannels.DataChanged });
        dataListener.OnEventTriggered.Add(menu.RefreshUI);
        dataListener.OnEventTriggered.Add(perkShop.Initialize);
        dataListener.OnEventTriggered.Add(() => main.GetComponentInChildren<MenuBaseUI>()?.Refresh());
        world.Add(root);
        world.Add(OverlaysLayout.Fader(out var fader));
        browser.OnLoadScene.Add(fader.LoadLevel);
        if (Music)
        {
            // The loading tune plays while the first visit's loading panel shows, the menu's theme once it has
            // gone; both render on the thread pool, so the menu never waits for them. A later visit has no
            // loading panel, so it does not ask for the loading tune at all.
            var tunes = world.Create("Menu Music");
            if (firstVisit)
            {
                tunes.AddComponent(new StreamedMusic { Type = MUSIC_TYPE.LOADING_SCREEN, Volume = 0.7f, PlayWhen = () => loadingPanel.ActiveSelf });
            }

            tunes.AddComponent(new StreamedMusic { Type = MUSIC_TYPE.MENU_MUSIC, PlayWhen = () => !loadingPanel.ActiveSelf });
        }
    }

    private static void Audio(World world)
    {
        var audio = world.Create("Audio");
        var music = world.Create("Music Source");
        music.Transform.SetParent(audio.Transform);
        var musicSource = music.AddComponent(new SoundSource { Group = GameMixer.Main.Music, Loop = true });
        var sfx = world.Create("Sfx Source");
        sfx.Transform.SetParent(audio.Transform);
        var sfxSource = sfx.AddComponent(new SoundSource { Group = GameMixer.Main.Sfx });
        audio.AddComponent(new AudioManager
        {
            auMixer = GameMixer.Main,
            musicSource = musicSource,
            sfxSource = sfxSource,
            sfxData = GameSoundRows.Effects(),
        });
    }

    /// <summary>The keepers of the player's record and of the levels, for the whole run; made where none is yet.</summary>
    /// <summary>The text table and the run's language keeper, made on the first visit only.</summary>
    public static void Language(World world)
    {
        LocalizationTable.Register();
        if (LanguageSystem.Instance is null)
        {
            world.Create("Language").AddComponent<LanguageSystem>();
        }
    }

    public static void RecordKeepers(World world, Component? loading = null)
    {
        if (SaveManager.Instance is null)
        {
            var saveObject = world.Create("Save");
            saveObject.AddComponent(new SaveManager { heroes = MenuAssets.Heroes(), ultimateCollection = MenuAssets.Cards(), OnDataLoadedEvent = MenuChannels.DataChanged });
            if (loading is not null)
            {
                saveObject.AddComponent(loading);
            }
        }

        if (SinglePlayerManager.Instance is null)
        {
            world.Create("Levels").AddComponent(new SinglePlayerManager
            {
                levelData = MenuDesign.Levels(world.Scenes),
                expData = MenuDesign.Experience(),
                mapDatas = MenuDesign.Rewards(),
            });
        }
    }
}
