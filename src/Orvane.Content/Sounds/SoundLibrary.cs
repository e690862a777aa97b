using Orvane.Engine.Sound;

namespace Orvane.Content.Sounds;

/// <summary>
/// The game's sounds, each made from its recipe the first time it is asked for and then kept. Effects are
/// named as the game asks for them: the game's sound kinds by their identifiers ("TOWER_BUILD"), the battle
/// sound pool's clips by their moment ("playerWon"), and the sounds placed in the world by what makes them
/// ("cannon-shot"). An effect takes a few milliseconds to make: it is made on the spot when first asked for,
/// or all of them ahead of time by <see cref="PrepareEffects"/>.
/// <para>
/// Music takes longer (about a second a piece), so each piece renders on the thread pool: <see cref="MusicAsync"/>
/// starts it, or returns the render already running, and <see cref="PrepareMusic"/> starts them all at start-up
/// without holding up the first frame. <see cref="Music(string)"/> waits for the render. A theme that comes
/// back with every visit to the menu or a battle is kept once rendered; the loading tune, heard once, is let
/// go once nothing plays it or holds it, and is rendered again the next time it is asked for.
/// </para>
/// </summary>
public static class SoundLibrary
{
    private static readonly Entry[] GameTable =
    [
        new("BUTTON_CLICK_1", InterfaceSounds.ButtonClick),
        new("BUTTON_CLICK_2", InterfaceSounds.ButtonClickAlternate),
        new("TOWER_SELECT", InterfaceSounds.TowerSelect),
        new("TOWER_BUILD", BuildSounds.TowerBuild),
        new("TOWER_UPGRADE", BuildSounds.TowerUpgrade),
        new("TOWER_PREFAB_CHANGE", BuildSounds.TowerPrefabChange),
        new("TOWER_SELL", BuildSounds.TowerSell),
        new("HERO_SELECT", InterfaceSounds.HeroSelect),
        new("HERO_BUILD", BuildSounds.HeroBuild),
        new("HERO_UPGRADE", BuildSounds.HeroUpgrade),
        new("HERO_SELL", BuildSounds.HeroSell),
        new("ENEMY_DESTROY", HitSounds.CreepBurst),
        new("HAMMER_ROCK_CLICK", HammerSounds.RockClick),
        new("HAMMER_WOOD_CLICK", HammerSounds.WoodClick),
        new("HAMMER_ROCK_BREAK", HammerSounds.RockBreak),
        new("HAMMER_WOOD_BREAK", HammerSounds.WoodBreak),
        new("BLITZ_CLICK", PowerSounds.EnergyPickup),
        new("ROCK_DROP_1", () => ShotSounds.RockDrop(1)),
        new("ROCK_DROP_2", () => ShotSounds.RockDrop(2)),
        new("ROCK_DROP_3", () => ShotSounds.RockDrop(3)),
        new("ENEMY_ATTACH_1", () => HitSounds.CreepHit(1)),
        new("ENEMY_ATTACH_2", () => HitSounds.CreepHit(2)),
        new("ENEMY_ATTACH_3", () => HitSounds.CreepHit(3)),
        new("ULTIMATE", PowerSounds.Ultimate),
        new("ELECTRIC_SHOT", ShotSounds.ElectricBolt),
    ];

    private static readonly Entry[] PoolTable =
    [
        new("playerWon", Jingles.PlayerWon),
        new("playerLost", Jingles.PlayerLost),
        new("lostLife", HitSounds.LostLife),
        new("newWave", Jingles.NewWave),
        new("waveCleared", Jingles.WaveCleared),
        new("buildStart", BuildSounds.BuildStart),
        new("buildComplete", BuildSounds.BuildComplete),
        new("upgradeStart", BuildSounds.UpgradeStart),
        new("upgradeComplete", BuildSounds.UpgradeComplete),
        new("towerSold", BuildSounds.TowerSold),
        new("perkPurchased", InterfaceSounds.PerkPurchased),
        new("invalidAction", InterfaceSounds.InvalidAction),
    ];

    private static readonly Entry[] WorldTable =
    [
        new("cannon-shot", ShotSounds.Cannon),
        new("cannon-hit", HitSounds.CannonHit),
        new("rocket-shot", ShotSounds.Rocket),
        new("rocket-hit", HitSounds.RocketHit),
        new("ice-shot", ShotSounds.Ice),
        new("ice-hit", HitSounds.IceHit),
        new("electric-shot", ShotSounds.Electric),
        new("electric-hit", HitSounds.ElectricHit),
        new("ballista-shot", ShotSounds.Ballista),
        new("ballista-hit", HitSounds.BallistaHit),
        new("trap-snap", ShotSounds.Trap),
        new("trap-hit", HitSounds.TrapHit),
        new("creep-spawn", HitSounds.CreepSpawn),
        new("creep-arrival", HitSounds.CreepArrival),
        new("coin", BuildSounds.Coin),
        new("card-play", PowerSounds.CardPlay),
        new("ability-activate", PowerSounds.AbilityActivate),
        new("hero-stun", PowerSounds.HeroStun),
        new("hero-salvo", PowerSounds.HeroSalvo),
    ];

    // The loading tune plays on the first visit only; the themes come back with every menu and battle.
    private static readonly MusicEntry[] MusicTable =
    [
        new("MENU_MUSIC", Sounds.MenuMusic.Render, kept: true),
        new("LOADING_SCREEN", LoadingMusic.Render, kept: false),
        new("FOREST_MUSIC", ForestMusic.Render, kept: true),
        new("BATTLEGROUND_MUSIC", BattleMusic.Render, kept: true),
    ];

    private static readonly Dictionary<string, Entry> Effects = GameTable.Concat(PoolTable).Concat(WorldTable).ToDictionary(e => e.Name);
    private static readonly Dictionary<string, MusicEntry> Pieces = MusicTable.ToDictionary(e => e.Name);

    /// <summary>The game's sound kinds in the order of their values, so entry <c>i</c> is the kind with value <c>i</c>.</summary>
    public static IReadOnlyList<string> GameSoundNames { get; } = [.. GameTable.Select(e => e.Name)];

    /// <summary>The battle sound pool's clips, named as the pool's moments.</summary>
    public static IReadOnlyList<string> PoolSoundNames { get; } = [.. PoolTable.Select(e => e.Name)];

    /// <summary>Sounds placed in the world: each tower kind's shot and hit, creeps, cards, abilities and heroes.</summary>
    public static IReadOnlyList<string> WorldSoundNames { get; } = [.. WorldTable.Select(e => e.Name)];

    /// <summary>The music kinds in the order of their values.</summary>
    public static IReadOnlyList<string> MusicNames { get; } = [.. MusicTable.Select(e => e.Name)];

    public static SoundClip ButtonClick => Effect("BUTTON_CLICK_1");
    public static SoundClip Coin => Effect("coin");
    public static SoundClip Shot => Effect("cannon-shot");
    public static SoundClip Explosion => Effect("rocket-hit");

    /// <summary>Every effect of every table, for checks that hold them all to the same level.</summary>
    public static IEnumerable<SoundClip> AllEffects => Effects.Values.Select(e => e.Clip.Value);

    /// <summary>Every piece of music, rendered in parallel; waits for them all.</summary>
    public static IEnumerable<SoundClip> AllMusic => Task.WhenAll(PrepareMusic()).GetAwaiter().GetResult();

    /// <summary>An effect by name; throws <see cref="KeyNotFoundException"/> for a name no table has.</summary>
    public static SoundClip Effect(string name) =>
        Effects.TryGetValue(name, out var entry) ? entry.Clip.Value : throw new KeyNotFoundException($"No sound is called '{name}'.");

    /// <summary>The game sound of the kind with this value (0 is the first click), as the game's sound kinds number them.</summary>
    public static SoundClip GameSound(int kind) => GameTable[kind].Clip.Value;

    /// <summary>
    /// Makes every effect on the thread pool (about 0.3 s in all), so that none is made on the spot the first
    /// time it plays; asking for an effect meanwhile waits for just that one.
    /// </summary>
    public static Task PrepareEffects() => Task.Run(() =>
    {
        foreach (var entry in Effects.Values)
        {
            _ = entry.Clip.Value;
        }
    });

    /// <summary>A piece of music by name, waiting for its render if it is not done yet.</summary>
    public static SoundClip Music(string name) => MusicAsync(name).GetAwaiter().GetResult();

    /// <summary>The piece of the music kind with this value (0 is the menu's).</summary>
    public static SoundClip Music(int kind) => Music(MusicTable[kind].Name);

    /// <summary>A piece of music rendering on the thread pool, or already rendered; asked again while it renders, the same task.</summary>
    public static Task<SoundClip> MusicAsync(string name) =>
        Pieces.TryGetValue(name, out var entry) ? entry.Clip() : throw new KeyNotFoundException($"No music is called '{name}'.");

    /// <summary>Starts every piece rendering at once on the thread pool and returns their tasks, in the order of <see cref="MusicNames"/>.</summary>
    public static Task<SoundClip>[] PrepareMusic() => [.. MusicTable.Select(e => e.Clip())];

    private sealed class Entry(string name, Func<SoundClip> recipe)
    {
        public string Name { get; } = name;
        public Lazy<SoundClip> Clip { get; } = new(recipe);
    }

    /// <summary>
    /// A piece is megabytes and takes the best part of a second to render, with tens of megabytes of
    /// working buffers. A kept piece is rendered once; any other is kept only as long as something plays it
    /// or holds it in a music table, and rendered again when asked for after it was let go.
    /// </summary>
    private sealed class MusicEntry(string name, Func<SoundClip> recipe, bool kept)
    {
        private readonly Lock gate = new();
        private readonly WeakReference<SoundClip?> rendered = new(null);
        private SoundClip? keeping;
        private Task<SoundClip>? rendering;

        public string Name { get; } = name;

        /// <summary>The piece if it is still held, else its render, started now if none is running.</summary>
        public Task<SoundClip> Clip()
        {
            lock (gate)
            {
                if (rendering is null && (keeping is { } clip || rendered.TryGetTarget(out clip)))
                {
                    return Task.FromResult(clip);
                }

                return rendering ??= Task.Run(Render);
            }
        }

        private SoundClip Render()
        {
            try
            {
                var clip = recipe();

                // A render leaves tens of megabytes of working buffers on the large-object heap, which the
                // collector would otherwise keep for a long while with the scene's memory laid over them: a
                // full collection now hands them back, at a pause of about a frame once per piece rendered.
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
                lock (gate)
                {
                    rendered.SetTarget(clip);
                    keeping = kept ? clip : null;
                }

                return clip;
            }
            finally
            {
                lock (gate)
                {
                    rendering = null;
                }
            }
        }
    }
}
