using System.Numerics;
using Orvane.Game.Core.Routes;

namespace Orvane.Game.Units;

/// <summary>A creep walking its route towards the player's base.</summary>
public partial class UnitCreep : Unit
{
    public Path? path;
    public int wpIdx;
    public int subWpIdx;
    public bool flying;
    public bool reverse;
    public float pathOffset;
    public List<Vector3> altPath = [];
    public List<Vector3> subPath = [];
    public List<Path> prevPathList = [];
    public Vector3 lastTargetPos;
    public Vector3 targetPos;

    public Vector3 GetTargetPos() => targetPos;

    public Vector3 GetLastTargetPos() => lastTargetPos;

    public void SetAlternatePath(List<Vector3> aPath) => altPath = aPath;
}
