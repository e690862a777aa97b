using System.Numerics;
using Orvane.Engine.Geometry;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core.Grid;
using Orvane.Game.Core.Routes;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;

using Path = Orvane.Game.Core.Routes.Path;

namespace Orvane.Tests.Game.Fixtures;

/// <summary>
/// A small headless battlefield: a grid of 1-unit cells on one platform at the origin, and routes laid
/// over it. Node (row, col) has ID row × cols + col; rows run along +z, columns along +x.
/// </summary>
public sealed class Field : IDisposable
{
    private readonly List<(Path Route, Vector3[] Points, bool CrossesPlatform)> pending = [];

    public Field(int cols = 5, int rows = 3, int seed = 1, bool diagonal = false, AStar._Smoothing smoothing = AStar._Smoothing.None)
    {
        Cols = cols;
        Rows = rows;
        World = new World(seed: seed) { Strict = true };
        World.Batch(() =>
        {
            World.Create("Towers").AddComponent<TowerManager>().gridSize = 1f;
            var astar = World.Create("AStar").AddComponent<AStar>();
            astar.diagonalNeighbour = diagonal;
            astar.pSmoothing = smoothing;
            var p = World.Create("Platform");
            p.Transform.LocalScale = new Vector3(cols, rows, 1);
            p.Transform.EulerAngles = new Vector3(90, 0, 0);
            Platform = p.AddComponent<BuildPlatform>();
        });
    }

    public World World { get; }
    public int Cols { get; }
    public int Rows { get; }
    public BuildPlatform Platform { get; private set; } = null!;

    public Vector3 Cell(int row, int col) => new(-Cols / 2f + 0.5f + col, 0, -Rows / 2f + 0.5f + row);

    public int Id(int row, int col) => row * Cols + col;

    /// <summary>Left of the platform in the given row, and right of it.</summary>
    public Vector3 West(int row, float outside = 1) => Cell(row, 0) - new Vector3(outside, 0, 0);

    public Vector3 East(int row, float outside = 1) => Cell(row, Cols - 1) + new Vector3(outside, 0, 0);

    /// <summary>A route through the given points; <paramref name="platformAt"/> is the index at which the platform stands as a waypoint.</summary>
    public Path Route(string name, params Vector3[] points) => Route(name, -1, points);

    public Path Route(string name, int platformAt, params Vector3[] points)
    {
        var o = World.Create(name);
        var route = o.AddComponent<Path>();
        for (var i = 0; i < points.Length; i++)
        {
            if (i == platformAt)
            {
                route.waypointTList.Add(Platform.Transform);
                continue;
            }

            var wp = World.Create($"{name}.{i}");
            wp.Transform.Position = points[i];
            route.waypointTList.Add(wp.Transform);
        }

        return route;
    }

    /// <summary>Lays the grid and sets the routes up, as the level controller does at battle start.</summary>
    public Field Ready()
    {
        World.MakeCurrent();
        TowerManager.Init();
        Path.Init();
        return this;
    }

    public SceneObject Obstacle(int row, int col)
    {
        var o = World.Create("Rock");
        o.Transform.Position = Cell(row, col);
        o.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 0.8f);
        return o;
    }

    public UnitTower Tower(int row, int col, bool mine = false)
    {
        var o = World.Create("Tower");
        o.Transform.Position = Platform.GetNode(Id(row, col)).pos;
        var t = o.AddComponent<UnitTower>();
        t.isMine = mine;
        return t;
    }

    /// <summary>Builds a tower on the node, with re-planning, as the tower manager does.</summary>
    public UnitTower Build(int row, int col)
    {
        var t = Tower(row, col);
        Platform.BuildTower(Id(row, col), t);
        return t;
    }

    public void Sell(UnitTower t, int row, int col)
    {
        Platform.RemoveTower(Id(row, col));
        World.Destroy(t.SceneObject);
    }

    public UnitCreep Creep(Path route, int wpIdx, Vector3 at)
    {
        var o = World.Create("Creep");
        o.Transform.Position = at;
        var c = o.AddComponent<UnitCreep>();
        c.path = route;
        c.wpIdx = wpIdx;
        c.subPath = route.GetWP(wpIdx);
        c.targetPos = at;
        c.lastTargetPos = at;
        route.OnCreepEnter(c);
        return c;
    }

    /// <summary>
    /// Lets the routes look again after a tower change made between frames: a wait of one frame started
    /// outside a frame ends in the second frame that follows.
    /// </summary>
    public void Replanned() => Frames(2);

    public void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++)
        {
            World.Frame(0.02);
        }
    }

    public void Dispose() => World.Dispose();
}
