/*
 * Makes parts of the interface follow the current language and lets the player switch it. The
 * text, picture and object views inherit their subscription from DictionaryComponent, which calls
 * UpdateText on each change; they also update on start and on enabling, because a change made
 * while they were disabled did not reach them. DictionarySetter starts a change through
 * LanguageSystem, whose event then drives the views. DictionarySelector is not such a view: it
 * subscribes by itself, and only if a language system exists when it is enabled.
 */
using System.Collections;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Engine.Widgets;

namespace Orvane.Game.Profile.Localization;

/// <summary>Shows the text of <see cref="Key"/> in its label.</summary>
public sealed class DictionaryTextComponent : DictionaryComponent
{
    public string Key = "";
    public Label? myText;

    protected override void OnCreate() => myText ??= SceneObject.GetComponent<Label>();

    protected override void OnStart() => StartRoutine(RefreshWhenReady());

    protected override void OnEnabled()
    {
        if (LanguageSystem.Instance is not null)
        {
            UpdateText();
        }
    }

    public override void UpdateText()
    {
        if (LanguageSystem.Instance is not { } language)
        {
            return;
        }

        // A label not found at creation is looked for again on each update, so one added later
        // still gets its text.
        myText ??= SceneObject.GetComponent<Label>();
        myText?.Text = language.GetValueByKey(Key);
    }

    // The first lookup loads the table, so waiting for the system is enough.
    private IEnumerator RefreshWhenReady()
    {
        yield return Wait.Until(() => LanguageSystem.Instance is not null);
        UpdateText();
    }
}

/// <summary>Shows the picture of the current language.</summary>
public sealed class DictionarySpriteComponent : DictionaryComponent
{
    public UiImage? TargetImage;
    public DictionarySpriteData[] DictionarySprites = [];

    protected override void OnStart() => UpdateText();

    protected override void OnEnabled()
    {
        if (LanguageSystem.Instance is not null)
        {
            UpdateText();
        }
    }

    public override void UpdateText()
    {
        if (LanguageSystem.Instance is not { } language || TargetImage is null)
        {
            return;
        }

        // Null entries are skipped and the first entry for the language wins; with no entry for it
        // the image keeps the picture it had.
        if (Array.Find(DictionarySprites, d => d is not null && d.Language == language.CurrentLanguage) is { } entry)
        {
            TargetImage.Picture = entry.sprite;
        }
    }

    public sealed class DictionarySpriteData
    {
        public LanguageSystem.Languages Language;
        public Picture? sprite;
    }
}

/// <summary>Shows the objects of the current language and hides the others.</summary>
public sealed class DictionaryObjectComponent : DictionaryComponent
{
    public DictionaryObjectData[] DictionaryObjects = [];

    protected override void OnStart() => UpdateText();

    protected override void OnEnabled()
    {
        if (LanguageSystem.Instance is not null)
        {
            UpdateText();
        }
    }

    public override void UpdateText()
    {
        if (LanguageSystem.Instance is not { } language)
        {
            return;
        }

        foreach (var entry in DictionaryObjects)
        {
            foreach (var o in entry.Objects)
            {
                // Each entry sets its objects in array order, so the last entry naming an object
                // decides. One listed under Hungarian and then English is shown and at once hidden
                // while Hungarian is current; list each object under one language.
                o?.SetActive(entry.Language == language.CurrentLanguage);
            }
        }
    }

    public sealed class DictionaryObjectData
    {
        public LanguageSystem.Languages Language;
        public SceneObject?[] Objects = [];
    }
}

/// <summary>A language button: switches to <see cref="Language"/>.</summary>
public sealed class DictionarySetter : Component
{
    public LanguageSystem.Languages Language = LanguageSystem.Languages.English;

    public void SetLanguage() => LanguageSystem.Instance?.SetLanguage(Language);
}

/// <summary>Shows the current language's icon and highlights its button.</summary>
public sealed class DictionarySelector : Component
{
    public Data[] langDatas = [];
    public UiImage? targetImg;
    public Picture? normalBG;
    public Picture? highlightBG;
    public int currentLanguageIndex;

    /// <summary>
    /// The instance subscribed to, kept so that OnDisable leaves that same one even if Instance has
    /// changed or gone by then.
    /// </summary>
    private LanguageSystem? listened;

    protected override void OnEnable()
    {
        if (LanguageSystem.Instance is { } language)
        {
            listened = language;
            language.OnLanguageChanged += Refresh;
        }
    }

    protected override void OnDisable()
    {
        listened?.OnLanguageChanged -= Refresh;
        listened = null;
    }

    protected override void OnStart() => Refresh();

    public void Refresh()
    {
        if (LanguageSystem.Instance is not { } language)
        {
            return;
        }

        foreach (var d in langDatas)
        {
            var current = d.language == language.CurrentLanguage;
            if (current)
            {
                targetImg?.Picture = d.icon;
            }

            // Buttons of the other languages are reset in the same pass, which takes the highlight
            // off the language chosen before.
            d.buttonImg?.Picture = current ? highlightBG : normalBG;
        }
    }

    public sealed class Data
    {
        public LanguageSystem.Languages language;
        public Picture? icon;
        public UiImage? buttonImg;
    }
}
