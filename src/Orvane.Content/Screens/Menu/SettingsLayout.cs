using Orvane.Content.Screens.Kit;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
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
        var settings = new SettingsHelper { OnSettingsChangedEvent = changed };
        var music = Slider("music-slider", 0, 1, 1, settings.SetMusicVolumeValue);
        var sfx = Slider("sfx-slider", 0, 1, 1, settings.SetSfxVolumeValue);
        var auto = Toggle("auto-start", "KEY_AUTO_START", false, settings.SetAutoStart);
        var life = Toggle("show-life", "KEY_SHOW_LIFE", false, settings.SetShowLife);
        Localize(auto);
        Localize(life);

        var left = Column("settings-left", Space.S,
            Labelled(Icons.Music, "KEY_MUSIC", music),
            Labelled(Icons.SoundOn, "KEY_SOUNDS", sfx),
            auto, life,
            Loc("language-label", "KEY_LANGUAGE", TextStyle.Body, Align.Left).Height(32),
            Row("languages", Space.M, Language("lang-en", "English", LanguageSystem.Languages.English), Language("lang-hu", "Magyar", LanguageSystem.Languages.Hungarian)).Height(Theme.ButtonHeight))
            .Flexible();

        var quality = Choices("quality", ["KEY_QUALITY_LOW", "KEY_QUALITY_MEDIUM", "KEY_QUALITY_HIGH"], settings.SetQualitySetting, out var qualityToggles);
        var fps = Choices("fps", ["KEY_FPS_30", "KEY_FPS_60", "KEY_FPS_VSYNC"], settings.SetFpsSetting, out var fpsToggles);
        var right = Column("settings-right", Space.S,
                Loc("quality-label", "KEY_QUALITY", TextStyle.Body, Align.Left).Height(32), quality,
                Loc("fps-label", "KEY_FRAME_RATE", TextStyle.Body, Align.Left).Height(32), fps)
            .Flexible();

        var modal = Modal("settings", "KEY_SETTINGS", 960, 576, null, Split("settings-body", Space.XL, left, right));
        settings.musicSlider = music.GetComponent<Slider>();
        settings.sfxSlider = sfx.GetComponent<Slider>();
        settings.autoStartToggle = auto.GetComponent<Toggle>();
        settings.showLifeToggle = life.GetComponent<Toggle>();
        settings.qualityToggles = qualityToggles;
        settings.fpsToggles = fpsToggles;
        modal.AddComponent(settings);
        return modal;
    }

    private static void Localize(SceneObject toggle) => toggle.FindDeep("Text")!.AddComponent(new DictionaryTextComponent { Key = toggle.FindDeep("Text")!.GetComponent<Label>()!.Text });

    private static SceneObject Labelled(Engine.Widgets.Picture icon, string key, SceneObject slider) =>
        Row(key.ToLowerInvariant(), Space.M, Icon(icon, 36), Loc("Text", key, TextStyle.Body, Align.Left).Width(150), slider.Flexible()).Aligned(Align.Center).Height(Theme.Touch + 4);

    /// <summary>Three ticks of which one is on; each also shows its choice in words.</summary>
    private static SceneObject Choices(string name, string[] keys, Action<int> choose, out Toggle?[] toggles)
    {
        var group = new ToggleGroup();
        var items = new SceneObject[keys.Length];
        toggles = new Toggle?[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var index = i;
            items[i] = Toggle($"{name}-{i}", keys[i], false, on =>
            {
                if (on)
                {
                    choose(index);
                }
            });
            Localize(items[i]);
            var toggle = items[i].GetComponent<Toggle>()!;
            toggle.Group = group;
            toggles[i] = toggle;
        }

        var column = Column(name, Space.XS, items).FitContent(width: false, height: true);
        column.AddComponent(group);
        return column;
    }

    private static SceneObject Language(string name, string caption, LanguageSystem.Languages language)
    {
        var setter = new DictionarySetter { Language = language };
        var button = Button(name, caption, setter.SetLanguage, ButtonKind.Wood, Icons.Check).Size(200, Theme.ButtonHeight);
        button.AddComponent(setter);
        button.AddComponent(new LanguageMark { language = language });
        return button;
    }

    /// <summary>Marks the current language's button with a tick and a gold face.</summary>
    private sealed class LanguageMark : DictionaryComponent
    {
        public LanguageSystem.Languages language;

        public override void UpdateText()
        {
            var current = LanguageSystem.Instance?.CurrentLanguage == language;
            SceneObject.GetComponent<UiImage>()!.Picture = current ? TabOn : TabOff;
            SceneObject.FindDeep("Image")?.GetComponent<UiImage>()?.Color = current ? Engine.Drawing.Colour.White : Engine.Drawing.Colour.Clear;
        }

        protected override void OnEnabled() => UpdateText();
    }
}
