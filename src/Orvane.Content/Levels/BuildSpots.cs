using System.Numerics;
using Orvane.Game.Units;

namespace Orvane.Content.Levels;

/// <summary>Where on a level a tower does the most good, judged from its roads alone.</summary>
public static class BuildSpots
{
    /// <summary>
    /// The free cell from which a tower of the kind reaches the most road, each road's cells counting for
    /// less the more the towers already built reach it, so that every road gets its share.
    /// <paramref name="cleared"/> are cells freed of their scenery since the level began.
    /// </summary>
    public static Cell? Best(Level level, TOWER_TYPE kind, IReadOnlyCollection<Cell> used, IReadOnlyCollection<Cell>? cleared = null)
    {
        var reach = kind switch
        {
            TOWER_TYPE.SLOWING_TOWER => 1.8f,
            TOWER_TYPE.LONG_RANGE_PROJECTILE_TOWER => 4f,
            _ => 2.6f,
        };
        var roads = level.Roads.Select(static r => r.Cells.Where(static c => c.OnBoard).ToList()).ToList();
        static int Reached(List<Cell> road, Cell at, float r) => road.Count(c => Vector2.Distance(new(c.Row, c.Col), new(at.Row, at.Col)) <= r);
        var covered = roads.Select(r => used.Sum(u => Reached(r, u, 2.6f))).ToList();
        Cell? best = null;
        var most = 0f;
        for (var row = 0; row < Cell.Rows; row++)
        {
            for (var col = 0; col < Cell.Cols; col++)
            {
                var c = new Cell(row, col);
                if (!(level.IsBuildable(c) || cleared?.Contains(c) == true) || used.Contains(c))
                {
                    continue;
                }

                var score = roads.Select((r, i) => Reached(r, c, reach) / (1f + covered[i] / 8f)).Sum();
                if (score > most)
                {
                    (best, most) = (c, score);
                }
            }
        }

        return best;
    }
}
