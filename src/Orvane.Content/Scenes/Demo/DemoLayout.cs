using System.Numerics;
using Orvane.Content.Screens.Battle;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;

namespace Orvane.Content.Scenes.Demo;

/// <summary>A grass board with a build grid of its own, lying on the ground at (x, z), <c>Cols</c> by <c>Rows</c> cells of one unit.</summary>
public sealed record Isle(Vector2 Centre, int Cols, int Rows)
{
    public Vector3 Position => new(Centre.X, 0, Centre.Y);

    /// <summary>The centre of a cell: row 0 nearest the camera, column 0 at the left.</summary>
    public Vector3 Cell(int row, int col) => new(Centre.X + col - ((Cols - 1) / 2f), 0, Centre.Y + row - ((Rows - 1) / 2f));

    public bool Holds(Vector2 p) => MathF.Abs(p.X - Centre.X) <= Cols / 2f && MathF.Abs(p.Y - Centre.Y) <= Rows / 2f;

    /// <summary>The point of the board's rim nearest to an outside point, where a road meets the board.</summary>
    public Vector2 Rim(Vector2 p) => new(Math.Clamp(p.X, Centre.X - (Cols / 2f), Centre.X + (Cols / 2f)), Math.Clamp(p.Y, Centre.Y - (Rows / 2f), Centre.Y + (Rows / 2f)));
}

/// <summary>One waypoint of a route: a point on the ground, or a board the creeps cross by the grid.</summary>
public readonly record struct Stop(Vector2 At, int Isle = -1)
{
    public bool OnIsle => Isle >= 0;

    public static Stop Point(float x, float z) => new(new Vector2(x, z));

    public static Stop Across(int isle) => new(default, isle);
}

/// <summary>A route of waypoints, the routes it leads into, and whether it loops back to its start.</summary>
public sealed record Lane(IReadOnlyList<Stop> Stops)
{
    public IReadOnlyList<int> Next { get; init; } = [];

    public bool Loop { get; init; }

    public bool WarpToStart { get; init; }

    public static Lane Of(params Stop[] stops) => new(stops);
}

public enum Decor
{
    Palm,
    Rock,
    Bush,
    Pond,
}

/// <summary>Scenery at a point; on a board it also takes the cell from towers and creeps.</summary>
public readonly record struct Piece(Decor Kind, Vector2 At, float Yaw = 0f, float Scale = 1f);

/// <summary>One authored sub-wave: a creep kind, how many, the gap between them and the lane they take.</summary>
public readonly record struct Troop(UnitCreep Creep, int Count, float Spacing, int Lane, float Delay = 0f);

/// <summary>
/// A demonstration battle as a designer sets it out: boards and lanes, where the gates and the camp
/// stand, scenery, buff spots, the towers to build, the waves (authored, or drawn by the generator,
/// endless or not) and the interface's modes.
/// </summary>
public sealed record DemoLevel(string Scene, string Title)
{
    public IReadOnlyList<Isle> Isles { get; init; } = [];

    public IReadOnlyList<Lane> Lanes { get; init; } = [];

    /// <summary>Where the camp stands and the way it faces (the direction the road comes in by).</summary>
    public (Vector2 At, Vector2 Facing) Camp { get; init; }

    public IReadOnlyList<Piece> Scenery { get; init; } = [];

    /// <summary>Cells whose tower keeps the buff spot's effects for good.</summary>
    public IReadOnlyList<Vector2> BuffSpots { get; init; } = [];

    public Func<IReadOnlyList<UnitTower>> Towers { get; init; } = static () => [];

    public Func<IReadOnlyList<IReadOnlyList<Troop>>>? Waves { get; init; }

    public Func<SpawnGenerator>? Generator { get; init; }

    /// <summary>How many waves the generator draws; 0 with <see cref="Endless"/>.</summary>
    public int GeneratedWaves { get; init; }

    public bool Endless { get; init; }

    /// <summary>Each wave comes on its own a while after the last one has spawned, instead of when the player asks.</summary>
    public bool Timed { get; init; }

    /// <summary>Towers stand anywhere on the grass, off the grid.</summary>
    public bool FreeForm { get; init; }

    /// <summary>A meadow under the whole field, for a level without boards.</summary>
    public bool Meadow { get; init; }

    public bool Diagonal { get; init; }

    public BattleHudOptions Hud { get; init; } = new() { FrameworkScreens = true };

    public int StartingCash { get; init; } = 220;

    public int Life { get; init; } = 30;
}
