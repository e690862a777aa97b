using Orvane.Game.Core;
using Orvane.Game.Profile.Flow;

namespace Orvane.Game.Units.Placement;

/// <summary>The single-player bridge as the towers read it: perk levels of the tower kinds and the chosen hero's levels.</summary>
public sealed class SinglePlayerBridgeView : IBattleBridge
{
    /// <summary>A hero tower's experience changed: the tower panel refreshes its bar.</summary>
    public static event Action<UnitTower>? onHeroXpChangedE;

    private static SinglePlayerManagerCommunication? Bridge => SinglePlayerManagerCommunication.Instance;

    public int slowerIndex => Bridge?.slowerIndex ?? 0;

    public int electricBounceIndex => Bridge?.electricBounceIndex ?? 0;

    public int resourceTowerIndex => Bridge?.resourceTowerIndex ?? 0;

    public HERO_TYPE currentHeroType => Bridge?.currentHeroType ?? HERO_TYPE.NOT_A_HERO;

    public IReadOnlyList<HeroLevelData> HeroLevels =>
        Bridge?.currentHero?.heroDatas.Select(static d => new HeroLevelData(d.maxXpOnLevel, d.damageOnLevel, d.rangeOnLevel, d.cooldownOnLevel, d.fullSellPriceOnLevel)).ToList() ?? [];

    public void RefreshHeroXp(UnitTower tower) => onHeroXpChangedE?.Invoke(tower);

    /// <summary>Hooks the tower manager into the bridge: the standing towers' kinds and a rebuild for the chosen hero.</summary>
    public static void Connect()
    {
        BattleLinks.Bridge ??= new SinglePlayerBridgeView();
        SinglePlayerManagerCommunication.activeTowerKinds = static () => TowerManager.GetActiveTowerList()?.Select(static t => t.id).ToList() ?? [];
        SinglePlayerManagerCommunication.refreshHeroType = static _ => TowerManager.Instance?.RefreshHerotype();
    }
}
