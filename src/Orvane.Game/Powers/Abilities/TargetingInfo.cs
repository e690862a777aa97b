using System.Numerics;
using Orvane.Game.Units;

namespace Orvane.Game.Powers;

/// <summary>What lies under the pointer for an ability: a ground point, a unit, or nothing usable.</summary>
public sealed class TargetingInfo
{
    public bool valid;
    public Vector3 pos;
    public Unit? tgtUnit;

    public TargetingInfo()
    {
    }

    public TargetingInfo(Vector3 p, bool flag)
    {
        pos = p;
        valid = flag;
    }

    public TargetingInfo(Unit unit)
    {
        tgtUnit = unit;
        pos = unit.GetPos();
        valid = true;
    }
}
