using Orvane.Engine.Scenes;

namespace Orvane.Engine.Sound;

/// <summary>
/// A bus that sources play into. Its level in decibels multiplies everything in it, and so do the levels of
/// the groups above it up to the mixer's master.
/// </summary>
public sealed class MixerGroup : IShared
{
    private float volumeDb;

    internal MixerGroup(Mixer mixer, string name, MixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public Mixer Mixer { get; }
    public string Name { get; }
    public MixerGroup? Parent { get; }

    /// <summary>-80 (silent) to +20 dB; read by the sound thread, so it is one plain float.</summary>
    public float VolumeDb
    {
        get => Volatile.Read(ref volumeDb);
        set => Volatile.Write(ref volumeDb, Math.Clamp(float.IsNaN(value) ? Decibels.Silence : value, Decibels.Silence, 20f));
    }

    /// <summary>The linear gain of this group and every group above it.</summary>
    public float Gain
    {
        get
        {
            var gain = 1f;
            for (var g = this; g is not null; g = g.Parent)
            {
                gain *= Decibels.ToGain(g.VolumeDb);
            }

            return gain;
        }
    }

    public override string ToString() => $"MixerGroup({Mixer.Name}/{Name}, {VolumeDb:0.#} dB)";
}

/// <summary>
/// Groups of sources with levels, and named parameters that the settings drive ("MusicVolume" sets the
/// music group's level in decibels). An asset: the same mixer serves every scene.
/// </summary>
public sealed class Mixer : IShared
{
    private readonly List<MixerGroup> groups = [];
    private readonly Dictionary<string, MixerGroup> exposed = [];

    public Mixer(string name = "Mixer", string masterParameter = "MasterVolume")
    {
        Name = name;
        Master = new MixerGroup(this, "Master", null);
        groups.Add(Master);
        exposed[masterParameter] = Master;
    }

    public string Name { get; }
    public MixerGroup Master { get; }
    public IReadOnlyList<MixerGroup> Groups => groups;
    public IEnumerable<string> Parameters => exposed.Keys;

    /// <summary>Master with Music, Sfx and UI under it, exposed as "MasterVolume", "MusicVolume", "SfxVolume" and "UIVolume".</summary>
    public static Mixer CreateDefault(string name = "Mixer")
    {
        var mixer = new Mixer(name);
        mixer.AddGroup("Music", exposedAs: "MusicVolume");
        mixer.AddGroup("Sfx", exposedAs: "SfxVolume");
        mixer.AddGroup("UI", exposedAs: "UIVolume");
        return mixer;
    }

    public MixerGroup Music => Group("Music");
    public MixerGroup Sfx => Group("Sfx");
    public MixerGroup UI => Group("UI");

    /// <summary>A group under <paramref name="parent"/> (the master when none), with its level exposed as a named parameter when asked.</summary>
    public MixerGroup AddGroup(string name, MixerGroup? parent = null, string? exposedAs = null)
    {
        if (groups.Any(g => g.Name == name))
        {
            throw new ArgumentException($"Mixer '{Name}' already has a group '{name}'.", nameof(name));
        }

        var group = new MixerGroup(this, name, parent ?? Master);
        groups.Add(group);
        if (exposedAs is not null)
        {
            exposed[exposedAs] = group;
        }

        return group;
    }

    public MixerGroup Group(string name) =>
        groups.FirstOrDefault(g => g.Name == name) ?? throw new KeyNotFoundException($"Mixer '{Name}' has no group '{name}'.");

    /// <summary>Sets an exposed level in decibels; false when no parameter has that name.</summary>
    public bool SetFloat(string parameter, float db)
    {
        if (!exposed.TryGetValue(parameter, out var group))
        {
            return false;
        }

        group.VolumeDb = db;
        return true;
    }

    public bool GetFloat(string parameter, out float db)
    {
        var found = exposed.TryGetValue(parameter, out var group);
        db = found ? group!.VolumeDb : 0f;
        return found;
    }
}
