using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Powers;
using Orvane.Game.Profile.Record;
using Orvane.Game.Units;

namespace Orvane.Game.Profile.Catalog;

/// <summary>One hero: what the shop sells, what the record stores and what the battle builds.</summary>
public sealed class Heroes_SO : IShared
{
    public UnitTower? towerPrefab;
    public Picture? heroImage;
    public string heroName = "";
    public string heroDesc = "";
    public HERO_TYPE heroType;
    public int heroTobbleCoinPrice;
    public bool isUnlockedByDefault;

    /// <summary>One entry per hero level, the first level first.</summary>
    public HeroDataOnLevels[] heroDatas = [];

    /// <summary>The hero's active abilities; the first is the one used in battle.</summary>
    public HeroAbilityBase[] abilitys = [];
    public HeroSkinData[] skinDatas = [];
}

public sealed class HeroDataOnLevels
{
    public string descriptions = "";
    public string heroLevelText = "";

    /// <summary>The hero advances when its experience exceeds this.</summary>
    public int maxXpOnLevel;
    public int fullSellPriceOnLevel;
    public int damageOnLevel;
    public float cooldownOnLevel;
    public float rangeOnLevel;
}

public sealed class HeroSkinData
{
    public SKIN_TYPE id;
    public int price;
    public Picture? sprite;
}
