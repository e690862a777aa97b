using System.Numerics;
using Orvane.Game.Editor;
using SkiaSharp;

namespace Orvane.Tests.Game.Editor;

/// <summary>Roads and maps for the editor's stories: random legal roads, the map records they make, thumbnails.</summary>
public static class Maps
{
    /// <summary>
    /// A road that the builder would let a player finish: a random walk over the offered cells, at least
    /// <paramref name="minimum"/> cells long, that does not end on a cell it passed.
    /// </summary>
    public static List<Matrix> RandomRoad(Random rng, int minimum = RoadPath.MinSavedCells, int maximum = 40)
    {
        while (true)
        {
            var road = new RoadPath();
            road.Start(new Matrix(rng.Next(MapGrid.Rows), rng.Next(MapGrid.Columns)));
            var length = rng.Next(minimum, maximum + 1);
            while (road.Count < length && road.Offers(static _ => false) is { Count: > 0 } offers)
            {
                road.TryAdd(offers[rng.Next(offers.Count)], static _ => false);
            }

            if (RoadPath.Check(road.Cells, minimum) == RoadProblem.None)
            {
                return [.. road.Cells];
            }
        }
    }

    public static List<Matrix> Cells(params (int Row, int Col)[] cells) => [.. cells.Select(static c => new Matrix(c.Row, c.Col))];

    public static List<BuildedRoadSegments> Segments(IReadOnlyList<Matrix> road)
    {
        var pieces = RoadPath.Pieces(road);
        return [.. road.Select((c, i) => new BuildedRoadSegments
        {
            prefabIndex = pieces[i].Kind,
            occupiedMatrixPos = c.Copy(),
            nodeId = MapGrid.NodeId(c),
            prefabRotation = new Vector3(0, pieces[i].Yaw, 0),
        })];
    }

    /// <summary>A stored map: the road, and a 1 × 1 palm on the first free cell of the top row.</summary>
    public static EditorMap_Datas Map(IReadOnlyList<Matrix> road, string name = "Jungle", string? id = null)
    {
        var taken = road.Select(MapGrid.NodeId).ToHashSet();
        var free = Enumerable.Range(0, MapGrid.Cells).First(n => !taken.Contains(n));
        return new EditorMap_Datas
        {
            mapID = id ?? Guid.NewGuid().ToString(),
            mapName = name,
            backgroundInfos = new BackgroundInfos { backgroundIndex = 1, planeIndex = 2 },
            roadSegments = Segments(road),
            environments =
            [
                new BuildedEnvironmentItems
                {
                    occupiedNodeId = [free],
                    occupiedMatrixPos = MapGrid.CellOf(free),
                    sortingOrder = free / MapGrid.Columns + 1,
                    breakableType = MAP_EDITOR_ENVIRONMENT_BREAKABLE.BREAKABLE_WITH_HAMMER,
                    propType = MAP_EDITOR_ENVIRONMENT.PALM,
                },
            ],
        };
    }

    /// <summary>A whole PNG of the given size in one colour; the mark tells pictures apart.</summary>
    public static byte[] Png(int width = 640, int height = 360, byte mark = 0)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(new SKColor(mark, 120, 160));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
