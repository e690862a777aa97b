namespace Orvane.Game.Units;

// The target group that the spawner's range query filters by; the full tower takes it over.
public partial class UnitTower
{
    public enum _TargetGroup
    {
        All = 0,
        Ground = 1,
        Air = 2,
    }
}
