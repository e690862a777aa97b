using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Powers;
using Orvane.Game.Profile.Storage;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;

namespace Orvane.Playtest.Monkey;

/// <summary>A broken promise of the game that the monkey saw, at the frame it saw it.</summary>
internal sealed class MonkeyFault(string message) : Exception(message);

/// <summary>What must hold after every frame, whatever the player did: money never below zero, every wave ending.</summary>
internal sealed class Watches
{
    /// <summary>A wave may take this many times the longest walk of its creeps, after its spawning, before it counts as stuck.</summary>
    private const float WalkFactor = 4f;

    /// <summary>Game seconds a wave gets on top, for fights, stuns and slow-downs.</summary>
    private const float Slack = 90f;

    private readonly Dictionary<Wave, Running> running = new(ReferenceEqualityComparer.Instance);
    private SpawnManager? spawner;

    private sealed class Running(float start)
    {
        public float Start { get; } = start;
        public float Walk { get; set; }
    }

    public void AfterFrame(World world)
    {
        if (RscManager.instance is { } rsc && rsc.Exists() && rsc.rscList.Any(static r => r < 0))
        {
            throw new MonkeyFault($"the battle's resources fell below zero: {string.Join(", ", rsc.rscList)}");
        }

        if (SaveManager.Instance is { } save)
        {
            var u = save.userData;
            if (u.coins < 0 || u.itemsData.goldHammerCount < 0 || u.itemsData.diamondHammerCount < 0)
            {
                throw new MonkeyFault($"the player's record went negative: coins {u.coins}, gold hammers {u.itemsData.goldHammerCount}, diamond hammers {u.itemsData.diamondHammerCount}");
            }
        }

        WatchWaves(world);
    }

    /// <summary>Every started wave of a single-player battle ends in the time its creeps need to spawn and walk their road.</summary>
    private void WatchWaves(World world)
    {
        if (SpawnManager.instance is not { } s || !s.Exists() || BattleLinks.Versus is not null || GameControl.IsGameOver())
        {
            running.Clear();
            spawner = null;
            return;
        }

        if (s != spawner)
        {
            running.Clear();
            spawner = s;
        }

        var now = world.Time.Now;
        foreach (var wave in s.waveList)
        {
            if (wave.cleared || wave.waveIdx > s.currentWaveIdx || wave.waveIdx < 0)
            {
                running.Remove(wave);
                continue;
            }

            if (!running.TryGetValue(wave, out var r))
            {
                running[wave] = r = new Running(now);
            }

            foreach (var unit in s.activeUnitList)
            {
                if (unit is UnitCreep creep && creep.Exists() && creep.waveIdx == wave.waveIdx && creep.GetMaxSpeed() > 0.01f)
                {
                    r.Walk = Math.Max(r.Walk, creep.GetPathDist() / creep.GetMaxSpeed());
                }
            }

            var spawning = wave.subWaveList.Count == 0 ? 0f : wave.subWaveList.Max(static w => w.GetSpawnDuration());
            var budget = spawning + Slack + (WalkFactor * r.Walk);
            if (now - r.Start > budget)
            {
                var left = s.activeUnitList.Count(u => u is UnitCreep c && c.Exists() && c.waveIdx == wave.waveIdx);
                throw new MonkeyFault($"wave {wave.waveIdx + 1} has run {now - r.Start:0} s of game time, where its creeps need {spawning:0} s to spawn and {r.Walk:0} s to walk; {left} creeps of it left, {wave.activeUnitCount} counted, spawned {wave.spawned}");
            }
        }
    }

    /// <summary>The saved record, read afresh from the data folder as the next start of the game reads it.</summary>
    public static void RecordLoads(string folder)
    {
        var store = new KeyValueStore(folder);
        if (store.Origin is StoreOrigin.Backup or StoreOrigin.Lost)
        {
            throw new MonkeyFault($"the store in {folder} did not load ({store.Origin}); set aside: {string.Join(", ", store.SetAsideFiles)}");
        }

        if (store.HasKey(Statics.USER_DATA_KEY) && !RecordText.TryRead(store.GetString(Statics.USER_DATA_KEY), out _, out var problem))
        {
            throw new MonkeyFault($"the saved player record in {folder} does not load: {problem}");
        }
    }
}
