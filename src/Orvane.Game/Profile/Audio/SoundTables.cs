using Orvane.Engine.Sound;

namespace Orvane.Game.Profile.Audio;

public enum MUSIC_TYPE
{
    MENU_MUSIC = 0,
    LOADING_SCREEN = 1,
    FOREST_MUSIC = 2,
    BATTLEGROUND_MUSIC = 3,
}

/// <summary>The game's sound cues; code and scenes ask for a sound by one of these.</summary>
public enum SFX_TYPE
{
    BUTTON_CLICK_1 = 0,
    BUTTON_CLICK_2 = 1,
    TOWER_SELECT = 2,
    TOWER_BUILD = 3,
    TOWER_UPGRADE = 4,
    TOWER_PREFAB_CHANGE = 5,
    TOWER_SELL = 6,
    HERO_SELECT = 7,
    HERO_BUILD = 8,
    HERO_UPGRADE = 9,
    HERO_SELL = 10,
    ENEMY_DESTROY = 11,
    HAMMER_ROCK_CLICK = 12,
    HAMMER_WOOD_CLICK = 13,
    HAMMER_ROCK_BREAK = 14,
    HAMMER_WOOD_BREAK = 15,
    BLITZ_CLICK = 16,
    ROCK_DROP_1 = 17,
    ROCK_DROP_2 = 18,
    ROCK_DROP_3 = 19,
    ENEMY_ATTACH_1 = 20,
    ENEMY_ATTACH_2 = 21,
    ENEMY_ATTACH_3 = 22,
    ULTIMATE = 23,
    ELECTRIC_SHOT = 24,
}

/// <summary>One row of a sound table: the clip and how it plays.</summary>
public class AudioData
{
    public SoundClip? clip;
    public float volume = 1f;
    public bool loop;
}

public sealed class MusicData : AudioData
{
    public MUSIC_TYPE type;
}

public sealed class SfxData : AudioData
{
    public SFX_TYPE type;

    /// <summary>Shortest real time in seconds between two plays of this row; 0 or less: no limit.</summary>
    public float spacingTimer = 0.1f;

    /// <summary>Real time of the row's last play; never played yet at first.</summary>
    public float lastTime = float.NegativeInfinity;
}
