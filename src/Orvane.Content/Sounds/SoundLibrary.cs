using Orvane.Engine.Sound;

namespace Orvane.Content.Sounds;

/// <summary>The game's sounds, each made from its recipe the first time it is asked for and then kept.</summary>
public static class SoundLibrary
{
    private static readonly Lazy<SoundClip> Click = new(InterfaceSounds.ButtonClick);
    private static readonly Lazy<SoundClip> CoinClip = new(BattleSounds.Coin);
    private static readonly Lazy<SoundClip> ShotClip = new(BattleSounds.Shot);
    private static readonly Lazy<SoundClip> ExplosionClip = new(BattleSounds.Explosion);
    private static readonly Lazy<SoundClip> Theme = new(Sounds.IslandTheme.Render);

    public static SoundClip ButtonClick => Click.Value;
    public static SoundClip Coin => CoinClip.Value;
    public static SoundClip Shot => ShotClip.Value;
    public static SoundClip Explosion => ExplosionClip.Value;
    public static SoundClip IslandTheme => Theme.Value;

    /// <summary>Every effect, for checks that hold them all to the same level.</summary>
    public static IEnumerable<SoundClip> Effects => [ButtonClick, Coin, Shot, Explosion];
}
