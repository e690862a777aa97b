/*
 * Builds the settings card and ties its controls to one SettingsHelper in both directions. Each
 * control calls a method of the helper when it changes, and the helper gets references to the
 * controls once they exist. Quality and frame rate are groups of ticks that report an index, while
 * the language buttons work through dictionary components of their own and bypass the helper. The
 * helper joins the modal last, when its fields are filled.
 */
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Audio;
using Orvane.Game.Profile.Events;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Profile.Menus;
using static Orvane.Content.Screens.Kit.Ui;
using static Orvane.Content.Screens.Menu.MenuKit;

namespace Orvane.Content.Screens.Menu;

/// <summary>The settings card: volumes, battle options, graphics quality, frame rate and language.</summary>
public static class SettingsLayout
{
    public static SceneObject Build(GameEvent changed)
    {
        // Created before any control, because the controls take its methods as callbacks. Its
        // control fields stay unset until the end of Build.
        var settings = new SettingsHelper { OnSettingsChangedEvent = changed };
        var music = Slider("music-slider", 0, 1, 1, settings.SetMusicVolumeValue);
        var sfx = Slider("sfx-slider", 0, 1, 1, settings.SetSfxVolumeValue);
        var auto = Toggle("auto-start", "KEY_AUTO_START", false, settings.SetAutoStart);
        var life = Toggle("show-life", "KEY_SHOW_LIFE", false, settings.SetShowLife);
        // Only the captions of these two toggles need this step here; Choices localizes its own.
        Localize(auto);
        Localize(life);
        Clicks(auto);
        Clicks(life);

        // The language captions are literal text and not keys, so each language keeps its own name
        // whichever one is in use.
        var left = Column("settings-left", Space.S,
            Labelled(Icons.Music, "KEY_MUSIC", music),
            Labelled(Icons.SoundOn, "KEY_SOUNDS", sfx),
            auto, life,
            Loc("language-label", "KEY_LANGUAGE", TextStyle.Body, Align.Left).Height(32),
            Languages(("lang-en", "English", LanguageSystem.Languages.English), ("lang-hu", "Magyar", LanguageSystem.Languages.Hungarian)))
            .Flexible();

        // The place of a key in the array is the number passed to the setting: low is 0, medium 1
        // and high 2. Reordering the keys would change what each tick selects, and the same holds
        // for the frame rates below.
        var quality = Choices("quality", ["KEY_QUALITY_LOW", "KEY_QUALITY_MEDIUM", "KEY_QUALITY_HIGH"], settings.SetQualitySetting, out var qualityToggles);
        var fps = Choices("fps", ["KEY_FPS_30", "KEY_FPS_60", "KEY_FPS_VSYNC"], settings.SetFpsSetting, out var fpsToggles);
        var right = Column("settings-right", Space.S,
                Loc("quality-label", "KEY_QUALITY", TextStyle.Body, Align.Left).Height(32), quality,
                Loc("fps-label", "KEY_FRAME_RATE", TextStyle.Body, Align.Left).Height(32), fps)
            .Flexible();

        var modal = Modal("settings", "KEY_SETTINGS", 960, 576, null, Split("settings-body", Space.XL, left, right));
        // Gives the helper the way back to its controls. This comes before AddComponent, so the
        // helper never sits on the modal with these fields empty.
        settings.musicSlider = music.GetComponent<Slider>();
        settings.sfxSlider = sfx.GetComponent<Slider>();
        settings.autoStartToggle = auto.GetComponent<Toggle>();
        settings.showLifeToggle = life.GetComponent<Toggle>();
        settings.qualityToggles = qualityToggles;
        settings.fpsToggles = fpsToggles;
        modal.AddComponent(settings);
        return modal;
    }

    /// <summary>
    /// The toggle was built with the key as its caption, and that caption is read back here as the
    /// key. It must therefore run once, while the label still holds something like "KEY_SHOW_LIFE"
    /// and not a translated text.
    /// </summary>
    private static void Localize(SceneObject toggle) => toggle.FindDeep("Text")!.AddComponent(new DictionaryTextComponent { Key = toggle.FindDeep("Text")!.GetComponent<Label>()!.Text });

    /// <summary>A tick answers with the click the buttons make; a choice that moves the tick from one row to another clicks once.</summary>
    private static void Clicks(SceneObject toggle) => toggle.AddComponent(new AudioToggle { sfxIndex = SFX_TYPE.BUTTON_CLICK_1 });

    private static SceneObject Labelled(Engine.Widgets.Picture icon, string key, SceneObject slider) =>
        Row(key.ToLowerInvariant(), Space.M, Icon(icon, 36), Loc("Text", key, TextStyle.Body, Align.Left).Width(150), slider.Flexible()).Aligned(Align.Center).Height(Theme.Touch + 4);

    /// <summary>Three ticks of which one is on; each also shows its choice in words.</summary>
    private static SceneObject Choices(string name, string[] keys, Action<int> choose, out Toggle?[] toggles)
    {
        // One group shared by all the ticks is what makes them exclude each other. It is also
        // added to the column below.
        var group = new ToggleGroup();
        var items = new SceneObject[keys.Length];
        toggles = new Toggle?[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            // A for loop has one variable for all its rounds, so the lambda needs its own copy.
            // Without it, each of three ticks would pass 3, the value left when the loop ends.
            var index = i;
            items[i] = Toggle($"{name}-{i}", keys[i], false, on =>
            {
                // A tick going off is ignored. Moving from the first choice to the third thus
                // reports only index 2.
                if (on)
                {
                    choose(index);
                }
            });
            Localize(items[i]);
            Clicks(items[i]);
            var toggle = items[i].GetComponent<Toggle>()!;
            toggle.Group = group;
            toggles[i] = toggle;
        }

        var column = Column(name, Space.XS, items).FitContent(width: false, height: true);
        column.AddComponent(group);
        return column;
    }

    /// <summary>
    /// A button per language; the current language's button takes the gold face and shows a tick, so that it
    /// differs from the others by more than its colour.
    /// </summary>
    private static SceneObject Languages(params (string Name, string Caption, LanguageSystem.Languages Language)[] languages)
    {
        // Each setter serves twice: its method is the button's click handler, and it is itself a
        // component on that button. ToArray fixes the buttons as one set, which the row and both
        // Zip calls below then share.
        var buttons = languages.Select(static l =>
        {
            var setter = new DictionarySetter { Language = l.Language };
            var button = Button(l.Name, l.Caption, setter.SetLanguage, ButtonKind.Wood, Icons.Check).Size(200, Theme.ButtonHeight);
            button.AddComponent(setter);
            return button;
        }).ToArray();
        var row = Row("languages", Space.M, buttons).Height(Theme.ButtonHeight);
        // Zip pairs languages and buttons by position, which holds because the buttons were made
        // from the same array in the same order. This component gets the faces to switch between,
        // flat wood and raised gold.
        row.AddComponent(new DictionarySelector
        {
            langDatas = [.. languages.Zip(buttons, static (l, b) => new DictionarySelector.Data { language = l.Language, buttonImg = b.GetComponent<UiImage>() })],
            normalBG = TabOff,
            highlightBG = TabOn,
        });
        // Lists each button's icon, the tick, under its language, so that the tick can follow the
        // language separately from the button's face.
        row.AddComponent(new DictionaryObjectComponent
        {
            DictionaryObjects = [.. languages.Zip(buttons, static (l, b) => new DictionaryObjectComponent.DictionaryObjectData { Language = l.Language, Objects = [b.FindDeep("Image")] })],
        });
        return row;
    }
}
