using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Units;

namespace Orvane.Game.Powers;

/// <summary>The values a timed card or a stun changes for a while.</summary>
public enum HeldStat
{
    /// <summary>Both ends of a unit's level-0 damage range become its maximum times the factors.</summary>
    Damage,
    AttackRange,
    Cooldown,
    Speed,

    /// <summary>The first entry of a creep's kill reward, rounded half to even.</summary>
    KillReward,
}

/// <summary>
/// Timed changes of a unit's level-0 values by factors. Changes that overlap share one remembered value per
/// unit and stat: each end takes away only its own factor, and when the last one ends the value is as if
/// none had run. A value changed from outside meanwhile (an upgrade bought) becomes the value remembered.
/// </summary>
public sealed class StatHolds
{
    private readonly Dictionary<(Unit Unit, HeldStat Stat), Entry> entries = [];

    public static StatHolds Of(World world) => world.Service(static _ => new StatHolds());

    public int ActiveCount => entries.Count;

    public Hold Begin(Unit unit, HeldStat stat, float factor)
    {
        var key = (unit, stat);
        if (!entries.TryGetValue(key, out var entry))
        {
            var now = Read(unit, stat);
            entry = new Entry { under = now, written = now };
            entries[key] = entry;
        }

        entry.Refresh(Read(unit, stat));
        var hold = new Hold(unit, stat, factor);
        entry.holds.Add(hold);
        entry.written = Write(unit, stat, entry);
        return hold;
    }

    public void End(Hold hold)
    {
        var key = (hold.Unit, hold.Stat);
        if (!entries.TryGetValue(key, out var entry) || !entry.holds.Remove(hold))
        {
            return;
        }

        if (!hold.Unit.Exists())
        {
            entries.Remove(key);
            return;
        }

        entry.Refresh(Read(hold.Unit, hold.Stat));
        entry.written = Write(hold.Unit, hold.Stat, entry);
        if (entry.holds.Count == 0)
        {
            entries.Remove(key);
        }
    }

    private static (float A, float B) Read(Unit unit, HeldStat stat)
    {
        var s = unit.statsList[0];
        return stat switch
        {
            HeldStat.Damage => (s.damageMin, s.damageMax),
            HeldStat.AttackRange => (s.attackRange, 0),
            HeldStat.Cooldown => (s.cooldown, 0),
            HeldStat.Speed => (s.speed, 0),
            _ => (unit is UnitCreep { rscGainOnDestroyed: [var first, ..] } ? first : 0, 0),
        };
    }

    private static (float A, float B) Write(Unit unit, HeldStat stat, Entry entry)
    {
        var s = unit.statsList[0];
        var held = entry.holds.Count > 0;
        var product = 1f;
        foreach (var h in entry.holds)
        {
            product *= h.Factor;
        }

        var (a, b) = entry.under;
        switch (stat)
        {
            case HeldStat.Damage when held:
                s.damageMin = s.damageMax = b * product;
                break;
            case HeldStat.Damage:
                (s.damageMin, s.damageMax) = (a, b);
                break;
            case HeldStat.AttackRange:
                s.attackRange = a * product;
                break;
            case HeldStat.Cooldown:
                s.cooldown = a * product;
                break;
            case HeldStat.Speed:
                s.speed = a * product;
                break;
            default:
                if (unit is UnitCreep creep)
                {
                    if (creep.rscGainOnDestroyed.Count == 0)
                    {
                        creep.rscGainOnDestroyed.Add(0);
                    }

                    creep.rscGainOnDestroyed[0] = RscManager.Round(a * product);
                }

                break;
        }

        return Read(unit, stat);
    }

    public sealed class Hold(Unit unit, HeldStat stat, float factor)
    {
        public Unit Unit { get; } = unit;
        public HeldStat Stat { get; } = stat;
        public float Factor { get; } = factor;
    }

    private sealed class Entry
    {
        public (float A, float B) under;
        public (float A, float B) written;
        public List<Hold> holds = [];

        /// <summary>A value that is not the one last written was changed from outside: it is the new value underneath.</summary>
        public void Refresh((float A, float B) now)
        {
            if (now != written)
            {
                under = now;
            }
        }
    }
}
