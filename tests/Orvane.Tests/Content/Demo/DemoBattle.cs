using System.Numerics;
using Orvane.Content.Levels;
using Orvane.Content.Scenes;
using Orvane.Content.Scenes.Demo;
using Orvane.Content.Screens;
using Orvane.Engine;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Grid;
using Orvane.Game.Driving;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Tests.Content.Demo;

/// <summary>
/// A demonstration scene of the real catalogue, headless, on a manual clock of 0.02 s frames: a driver
/// presses its widgets by name and the cells of its boards by row and column.
/// </summary>
public sealed class DemoBattle : IDisposable, ICellLocator
{
    public readonly List<string> Warnings = [];
    private readonly Action<Serilog.Events.LogEventLevel, string> onLog;

    public DemoBattle(string scene, int seed = 1, int width = 1366, int height = 768)
    {
        World = new World(Catalog.Create(), seed) { Strict = true };
        World.Screen.Resize(width, height);
        onLog = (level, msg) =>
        {
            if (level >= Serilog.Events.LogEventLevel.Warning)
            {
                Warnings.Add(msg);
            }
        };
        Log.Written += onLog;
        World.LoadSceneNow(scene);
        Level = DemoLevels.All.FirstOrDefault(l => l.Scene == scene);
        Driver = new Driver(World, 0.02).Use(new WidgetLocator(World));
        Driver.Cells = this;
        Driver.Frames(3);
    }

    public World World { get; }

    public Driver Driver { get; }

    public DemoLevel? Level { get; }

    /// <summary>The board whose cells <see cref="TryLocateCell"/> finds.</summary>
    public int IsleIndex { get; set; }

    public int Life => GameControl.GetLife();

    public int Money => RscManager.GetPlayerMoney();

    public int Kills => Level_Statistics.Instance?.GetNumberOfDeadEnemy() ?? 0;

    public int Wave => SpawnManager.GetCurrentWaveIndex();

    public IReadOnlyList<UnitTower> Towers => TowerManager.GetActiveTowerList() ?? [];

    public BuildPlatform Platform(int isle) => World.Find("Platform " + isle)!.GetComponent<BuildPlatform>()!;

    public Vector3 CellAt(int row, int col) => Level!.Isles[IsleIndex].Cell(row, col);

    public bool TryLocateCell(int row, int col, out Vector2 screenPoint) => TryLocate(CellAt(row, col), out screenPoint);

    public bool TryLocate(Vector3 ground, out Vector2 screenPoint)
    {
        screenPoint = default;
        if (Camera.MainOf(World) is not { } camera)
        {
            return false;
        }

        var p = camera.WorldToScreenPoint(ground);
        screenPoint = new Vector2(p.X, p.Y);
        return p.Z > 0 && p.X >= 0 && p.Y >= 0 && p.X < World.Screen.Width && p.Y < World.Screen.Height;
    }

    public Vector2 Screen(Vector3 ground) => TryLocate(ground, out var p) ? p : throw new DriverException($"{ground} is not on the screen.");

    public Vector2 Point(string name) =>
        Driver.TryLocate(Driver.Find(name), out var p) ? p : throw new DriverException($"'{name}' cannot be pressed now.");

    public UnitTower? TowerAt(int row, int col)
    {
        var isle = Level!.Isles[IsleIndex];
        return Platform(IsleIndex).GetNode((row * isle.Cols) + col).occupiedTower;
    }

    /// <summary>Clicks a cell of the current board and lets the panels come up.</summary>
    public DemoBattle Tap(int row, int col)
    {
        Driver.PressCell(row, col).Seconds(0.2f);
        return this;
    }

    /// <summary>Taps a cell and presses the build button of the given place in the bar or the ring.</summary>
    public DemoBattle BuildAt(int row, int col, int button)
    {
        Tap(row, col);
        return Choose(button);
    }

    /// <summary>Builds with a button of the open bar or ring: for fingers, one tap chooses and a second builds.</summary>
    public DemoBattle Choose(int button)
    {
        var taps = Level?.Hud.TouchMode == true ? 2 : 1;
        for (var i = 0; i < taps; i++)
        {
            Driver.Press("build-" + button).Seconds(0.2f);
        }

        return this;
    }

    /// <summary>Runs until the condition holds or the game seconds run out, whichever comes first.</summary>
    public DemoBattle PlayUntil(Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds && !done(); t += 0.5f)
        {
            Driver.Seconds(0.5f);
        }

        return this;
    }

    public void Dispose()
    {
        Log.Written -= onLog;
        World.Dispose();
        BattleDatabases.Forget();
        WaveLinks.Clear();
    }
}
