/*
 * Spots register themselves in a static list on creation, and GetBuffPIDList returns the effects
 * of the first one matching a position.
 */
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Units;

/// <summary>A place on the map whose listed effects every tower built there keeps for good.</summary>
public sealed class TowerBuffSpot : Component
{
    public static List<TowerBuffSpot> allBuffSpot = [];

    public List<int> buffEffectPIDList = [];

    protected override void OnCreate() => allBuffSpot.Add(this);

    public static List<int> GetBuffPIDList(Vector3 pos)
    {
        foreach (var spot in allBuffSpot)
        {
            // Destroyed spots stay listed until ClearList, so existence is checked first.
            if (spot.Exists() && spot.ComparePos(pos))
            {
                // A copy, so callers cannot alter the spot.
                return [.. spot.buffEffectPIDList];
            }
        }

        return [];
    }

    public bool ComparePos(Vector3 pos)
    {
        // Height is ignored; with 1.5 cells, each axis must differ by less than 0.375.
        var quarter = TowerManager.GetGridSize() / 4;
        var p = Transform.Position;
        return MathF.Abs(p.X - pos.X) < quarter && MathF.Abs(p.Z - pos.Z) < quarter;
    }

    public static void ClearList() => allBuffSpot.Clear();
}
