/*
 * Moves settings between the player record and a panel of widgets, and applies the saved graphics
 * quality to a scene. On enable the panel copies the record into its widgets and only then opens a
 * gate; each setter passes that gate, hands its value to the save manager and raises the changed
 * event. Disabling the panel closes the gate again. The quality updater does not talk to the
 * panel: it reads the saved choice itself when started or refreshed, then picks one of two forms
 * for each listed entry.
 */
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Audio;
using Orvane.Game.Profile.Events;
using Orvane.Game.Profile.Storage;

namespace Orvane.Game.Profile.Menus;

/// <summary>
/// The numbers are the stored form: the updater casts the record's qualitySettings straight to this
/// type, and the panel lights the quality toggle at the same index. Renumbering would change the
/// meaning of saved choices.
/// </summary>
public enum QUALITY_LEVEL
{
    LOW = 0,
    QUALITY_30 = 1,
    QUALITY_MAX = 2,
}

/// <summary>
/// The settings panel: volumes, automatic wave start, the life display, graphics quality and frame rate.
/// Filling the widgets from the record changes nothing; the panel takes changes only while filled.
/// </summary>
public sealed class SettingsHelper : Component
{
    public const string MissingSaveManager = "SETTINGS --> SAVE MANAGER IS MISSING!";

    public Slider? musicSlider;
    public Slider? sfxSlider;
    public Toggle? autoStartToggle;
    public Toggle? showLifeToggle;
    /// <summary>
    /// Position is meaning here: the toggle at index i stands for the saved value i, as in
    /// fpsToggles. An element may be null and is then skipped without shifting the others.
    /// </summary>
    public Toggle?[] qualityToggles = [];
    public Toggle?[] fpsToggles = [];
    public GameEvent? OnSettingsChangedEvent;
    /// <summary>
    /// The gate for the setters: true only between a completed fill and the next disable.
    /// </summary>
    public bool qualityLoaded;

    protected override void OnEnable()
    {
        // Without a save manager the gate stays closed, so the setters do nothing.
        if (SaveManager.Instance is not { } save)
        {
            Log.Error(MissingSaveManager);
            return;
        }

        var r = save.userData;
        musicSlider?.Value = r.musicVolume;
        sfxSlider?.Value = r.sfxVolume;
        autoStartToggle?.IsOn = r.autoStart;
        showLifeToggle?.IsOn = r.showLife;
        for (var i = 0; i < fpsToggles.Length; i++)
        {
            // Each toggle is set on or off by comparison, so a saved 1 lights only the second one,
            // and a saved value outside the array leaves them all off.
            fpsToggles[i]?.IsOn = i == r.fpsSettings;
        }

        for (var i = 0; i < qualityToggles.Length; i++)
        {
            qualityToggles[i]?.IsOn = i == r.qualitySettings;
        }

        // Must stay last: setter calls raised by the assignments above are dropped while this is
        // false, so a half-filled panel cannot write back to the record.
        qualityLoaded = true;
    }

    protected override void OnDisable() => qualityLoaded = false;

    public void SetMusicVolumeValue(float value)
    {
        if (Taking(out var save))
        {
            save.SetMusicVolume(value);
            AudioManager.Instance?.Load();
            Changed();
        }
    }

    public void SetSfxVolumeValue(float value)
    {
        if (Taking(out var save))
        {
            save.SetSfxVolume(value);
            AudioManager.Instance?.Load();
            // Played after Load, which itself follows the saving of the new volume.
            AudioManager.Instance?.TriggerSfx(World!.Random.Value < 0.5f ? SFX_TYPE.BUTTON_CLICK_1 : SFX_TYPE.BUTTON_CLICK_2);
            Changed();
        }
    }

    public void SetAutoStart(bool value)
    {
        if (Taking(out var save))
        {
            save.SetAutoStart(value);
            Changed();
        }
    }

    public void SetShowLife(bool value)
    {
        if (Taking(out var save))
        {
            save.SetShowLife(value);
            Changed();
        }
    }

    public void SetQualitySetting(int index)
    {
        if (Taking(out var save))
        {
            // The index is handed on unchecked; it has to match the toggle's position for the next
            // fill to light the same one.
            save.SetQuality(index);
            Changed();
        }
    }

    public void SetFpsSetting(int index)
    {
        if (Taking(out var save))
        {
            save.SetFps(index);
            Changed();
        }
    }

    /// <summary>
    /// When this returns false, save may be null despite its type, so callers use it only inside
    /// the true branch.
    /// </summary>
    private bool Taking(out SaveManager save)
    {
        save = SaveManager.Instance!;
        return qualityLoaded && save is not null;
    }

    private void Changed() => OnSettingsChangedEvent?.Trigger();
}

/// <summary>
/// Switches scene objects, renderers' looks and components between a cheaper and a richer form by the saved
/// quality choice. It applies the level when started and again at each refresh.
/// </summary>
public sealed class QEnviromentUpdater : Component
{
    public ObjData[] objData = [];
    public MaterialData[] materialData = [];
    public ComponentData[] componentData = [];
    public QUALITY_LEVEL qualityLevel;

    protected override void OnStart()
    {
        // With no save manager the scene keeps the state it was set up with.
        if (SaveManager.Instance is not null)
        {
            RefreshEnviroment();
        }
    }

    public void RefreshEnviroment()
    {
        // Falls back to the level already held, so a refresh without a save manager reapplies that
        // level.
        qualityLevel = (QUALITY_LEVEL)(SaveManager.Instance?.userData.qualitySettings ?? (int)qualityLevel);
        // The arrays may be null, but their elements may not, since the flags are read from each
        // one.
        foreach (var o in objData ?? [])
        {
            var on = CheckQualityPreset(o.fastest, o.normal, o.best);
            o.normalObj?.SetActive(on);
            o.fastestObj?.SetActive(!on);
        }

        foreach (var m in materialData ?? [])
        {
            m.meshRenderer?.Mesh = CheckQualityPreset(m.fastest, m.normal, m.best) ? m.normalMaterial : m.fastestMaterial;
        }

        foreach (var c in componentData ?? [])
        {
            c.targetComponent?.Enabled = CheckQualityPreset(c.fastest, c.normal, c.best);
        }
    }

    /// <summary>
    /// Each flag says whether the richer form is used at that level. With only best set, QUALITY_30
    /// gives false and so the cheaper form; a level outside the three values gives false whatever
    /// the flags.
    /// </summary>
    public bool CheckQualityPreset(bool fastest, bool normal, bool best) =>
        (fastest && qualityLevel == QUALITY_LEVEL.LOW)
        || (normal && qualityLevel == QUALITY_LEVEL.QUALITY_30)
        || (best && qualityLevel == QUALITY_LEVEL.QUALITY_MAX);

    public sealed class ObjData
    {
        public SceneObject? normalObj;
        public SceneObject? fastestObj;
        public bool fastest;
        public bool normal;
        public bool best;
    }

    /// <summary>The renderer's look at each level: on this engine the colours live in the mesh.</summary>
    public sealed class MaterialData
    {
        public Orvane.Engine.Drawing.MeshRenderer? meshRenderer;
        public Orvane.Engine.Drawing.Mesh? normalMaterial;
        public Orvane.Engine.Drawing.Mesh? fastestMaterial;
        public bool fastest;
        public bool normal;
        public bool best;
    }

    public sealed class ComponentData
    {
        public Component? targetComponent;
        public bool fastest;
        public bool normal;
        public bool best;
    }
}
