using Orvane.Game.Units;

namespace Orvane.Game.Profile.Record;

public sealed partial class UserData
{
    public sealed class PerkData
    {
        public PERK_TYPE id;

        /// <summary>Levels of the perk bought: 1 after the first purchase.</summary>
        public int currentIndex;
    }

    public sealed class TowerData
    {
        public TOWER_TYPE id;

        /// <summary>The tower kind's experience, in waves.</summary>
        public int exp;
    }

    public sealed class SkinData
    {
        public HERO_TYPE heroID;

        /// <summary>Index into the hero's skins; 0 is the hero's own picture.</summary>
        public int currentIndex;
    }

    public sealed class ItemsData
    {
        public int goldHammerCount;
        public int goldHammerDurability;
        public int diamondHammerCount;

        // The stored member name keeps this spelling; the record's text depends on it.
        public int diamondHamemrDurability;
    }

    public sealed class StatisticsData
    {
        public int enemiesKilledCount;
        public int winCount;
        public int lostCount;
        public int easyCount;
        public int mediumCount;
        public int hardCount;

        /// <summary>Seconds of game time in finished levels.</summary>
        public float gameTime;
        public List<StatData<HERO_TYPE>> heroList = [];
        public List<LevelStat> levelList = [];
        public List<StatData<TOWER_TYPE>> towerList = [];

        public class StatData<T>
            where T : struct, Enum
        {
            public T id;
            public int counter;
        }

        /// <summary>Starts of one level: in all, then per difficulty.</summary>
        public sealed class LevelStat : StatData<LevelID>
        {
            public int easyCount;
            public int mediumCount;
            public int hardCount;
        }
    }
}
