/*
 * Keeps the balance records of the running mode in public fields on one scene component. Two
 * sealed subclasses share the base's Instance, and each offers it under its own type through a
 * cached static property; one of them also holds wave timing, enemies and mercenaries.
 */
using Orvane.Engine.Scenes;
using Orvane.Game.Units;

namespace Orvane.Game.Core.Balance;

/// <summary>The balance records of the current mode, set by the designers on the scene object.</summary>
public class GameManager : SingletonBase<GameManager>
{
    public Player_Datas playerDatas = new();
    public Default_Tower baseTower = new();
    public Default_Tower rocketTower = new();
    public Slowing_Tower slowingTower = new();
    public Electric_Tower electricTower = new();
    public Block block = new();
    public Default_Tower trapTower = new();
    public Resource_Tower resourceTower = new();
    public Default_Tower longrangeTower = new();
}

public sealed class SP_GameManager : GameManager
{
    private static SP_GameManager? cached;

    /// <summary>
    /// The cache is refilled once its component is gone; the result is null while Instance is of
    /// another type.
    /// </summary>
    public static SP_GameManager? SP_Instance => cached.Exists() ? cached : cached = Instance as SP_GameManager;
}

public sealed class MP_GameManager : GameManager
{
    private static MP_GameManager? cached;

    public int startTimeInSec = 60;
    public int betweenTwoWaveTimeInSec = 30;
    public List<UnitCreep> enemySpecies = [];
    public List<EnemyDatas> enemyDatas = [];
    public MercenaryDatas mercenaryDatas = new();

    public static MP_GameManager? MP_Instance => cached.Exists() ? cached : cached = Instance as MP_GameManager;
}
