using System.Numerics;

namespace Orvane.Game.Versus;

/// <summary>
/// The versus message, sent as its stored JSON text alone, in ASCII. A wave-start message carries the
/// sender's route (never empty), towers, boost and mercenaries; a wave-end message only its life losses;
/// a phase change only its boost.
/// </summary>
public sealed class MessageData
{
    public enum TOWER_TYPE
    {
        BASIC = 0,
        ROCKET = 1,
        WALL = 2,
    }

    public int lostHealth;
    public int mercenaryNumber = -1;
    public int selectedBoost = -1;
    public List<Vector3> unitWayPointsList = [];
    public List<TowerData> towers = [];

    public bool IsWaveStart => unitWayPointsList is { Count: > 0 };

    public sealed class TowerData
    {
        public TOWER_TYPE towerType;
        public int attackDamageLevel;
        public int attackRangeLevel;
        public int attackSpeedLevel;
        public int nodeID;
    }

    /// <summary>
    /// The kind a tower is sent as, from its name: walls (our wall is called "Wall", older names "block"),
    /// cannons and rockets; anything else as a cannon.
    /// </summary>
    public static TOWER_TYPE TypeFromName(string unitName)
    {
        var n = unitName.ToLowerInvariant();
        return n.Contains("block", StringComparison.Ordinal) || n.Contains("wall", StringComparison.Ordinal) ? TOWER_TYPE.WALL
            : n.Contains("cannon", StringComparison.Ordinal) ? TOWER_TYPE.BASIC
            : n.Contains("rocket", StringComparison.Ordinal) ? TOWER_TYPE.ROCKET
            : TOWER_TYPE.BASIC;
    }
}
