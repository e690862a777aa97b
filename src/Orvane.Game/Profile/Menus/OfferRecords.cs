using Orvane.Engine.Scenes;
using Orvane.Game.Profile.Record;

namespace Orvane.Game.Profile.Menus;

/// <summary>The hammer shop; its screen behaviour joins this class.</summary>
public sealed partial class ItemManagerHelper : Component
{
    /// <summary>A hammer pack: its coin price and how many hammers it holds.</summary>
    public sealed partial class Data
    {
        public int price;
        public int rewardCount;
    }
}

/// <summary>The menu's perk shop; its screen behaviour joins this class.</summary>
public sealed partial class PerkManagerHelper : Component
{
    /// <summary>One perk offer, as the designer sets it on the shop.</summary>
    public sealed partial class Data
    {
        public string localizationID = "";
        public PERK_TYPE ID;

        /// <summary>Levels already bought, filled from the record whenever the shop is shown.</summary>
        public int currentIndex;
        public int maxCount;

        /// <summary>The player level needed before the offer can be used.</summary>
        public int levelMinimum;

        /// <summary>Coin price of each level, by the number of levels already bought.</summary>
        public int[] prices = [];
        public string[] desc = [];
    }
}

/// <summary>One level of the level selection; its screen behaviour joins this class.</summary>
public sealed partial class LevelSelectItem : Component
{
    public sealed class ResponseData
    {
        public LevelData levelData = new();
        public bool unlocked;
    }
}
