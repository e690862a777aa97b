using Orvane.Engine.Sound;

namespace Orvane.Content.Sounds;

/// <summary>The one mixer of the game: master, music, effects and interface, each with its level in decibels.</summary>
public static class GameMixer
{
    public static Mixer Main { get; } = Mixer.CreateDefault("Orvane");
}
