using Orvane.Game.Core.Balance;

namespace Orvane.Content.Balance;

/// <summary>What the player starts a campaign level with, and what selling gives back.</summary>
public static class PlayerBalance
{
    public const int Life = 20;
    public const int StartingCash = 200;

    /// <summary>Perk points of a first battle; each won battle adds its share and carries them into the next.</summary>
    public const int StartingPerkPoints = 6;
    public const int PerkPointsPerWin = 4;

    /// <summary>A tower sold after the wave it was built in refunds this share of its price.</summary>
    public const float SellMultiplier = 0.7f;

    public static Player_Datas Player => new() { life = Life, beginCash = StartingCash, towerSellMultiplier = SellMultiplier };

    /// <summary>Writes every record of a single-player battle into the scene's balance manager.</summary>
    public static void Fill(GameManager gm)
    {
        gm.playerDatas = Player;
        gm.baseTower = TowerBalance.Basic;
        gm.rocketTower = TowerBalance.Rocket;
        gm.slowingTower = TowerBalance.Slowing;
        gm.electricTower = TowerBalance.Electric;
        gm.block = TowerBalance.Wall;
        gm.trapTower = TowerBalance.Trap;
        gm.resourceTower = TowerBalance.Resource;
        gm.longrangeTower = TowerBalance.LongRange;
    }
}
