using Orvane.Game.Profile.Audio;

namespace Orvane.Game.Units;

/// <summary>The game's sound cues from the battle's units, through the game's sound manager when there is one.</summary>
public static class GameSfx
{
    public static void Trigger(SFX_TYPE sfx) => AudioManager.Instance?.TriggerSfx(sfx);

    /// <summary>One of three consecutive cues; the pick is drawn only when a sound manager will play it.</summary>
    public static void TriggerOneOf(SFX_TYPE first)
    {
        if (AudioManager.Instance is { } audio)
        {
            audio.TriggerSfx(first + Orvane.Engine.Geometry.Random.Range(0, 3));
        }
    }
}
