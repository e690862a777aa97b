using Orvane.Content.Creeps;
using Orvane.Content.Levels;
using Orvane.Content.Scenes.Battle;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Grid;
using Orvane.Game.Powers;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Playtest.Bench;

/// <summary>
/// The first level turned into a busy battle in code: towers of every firing kind on the free cells
/// nearest the road, built through the tower manager without paying, and a crowd of creeps too tough to
/// die kept at a fixed size on the road. Life is made large enough that arrivals never end the level, and
/// the card offered at the start is taken, so the field is in view.
/// </summary>
internal sealed class BusyBattle
{
    private const int Life = 100_000_000;

    private static readonly TOWER_TYPE[] FiringKinds =
    [
        TOWER_TYPE.BASIC_TOWER, TOWER_TYPE.ROCKET_TOWER, TOWER_TYPE.SLOWING_TOWER,
        TOWER_TYPE.ELECTRIC_TOWER, TOWER_TYPE.LONG_RANGE_PROJECTILE_TOWER, TOWER_TYPE.TRAP_TOWER,
    ];

    private BusyBattle(World world, CrowdKeeper crowd, int towers)
    {
        World = world;
        Crowd = crowd;
        Towers = towers;
    }

    public World World { get; }

    public CrowdKeeper Crowd { get; }

    public int Towers { get; }

    /// <summary>Shots on their way and beams that are showing now: the proof that the towers fire.</summary>
    public int ShotsInFlight => World.Live<ShootObject>().Count;

    public int LiveCreeps => SpawnManager.instance?.activeUnitList.Count ?? 0;

    /// <summary>Sets the battle up in a world that has just loaded the first level and run a few frames.</summary>
    public static BusyBattle Arrange(World world, int towers, int creeps)
    {
        var control = GameControl.instance ?? throw new PlaytestException("The level has no level controller.");
        control.life = control.lifeCap = Life;
        var platform = world.Live<BuildPlatform>().FirstOrDefault() ?? throw new PlaytestException("The level has no build platform.");
        var built = PlaceTowers(platform, Level1.Definition, towers);
        if (built < towers)
        {
            throw new PlaytestException($"Only {built} of {towers} towers could be built.");
        }

        // The card offered at the start would cover the field: the first card is taken, as a player would.
        if (CardChoice.Instance is { ChoiceOpen: true, selectedCardList: [var card, ..] } choice)
        {
            choice.Choose(card);
        }

        GameControl.StartGame();
        var keeper = world.Create("Bench Crowd").AddComponent<CrowdKeeper>();
        keeper.Target = creeps;
        keeper.Kinds = [CreepTemplates.Plain, CreepTemplates.Fast, CreepTemplates.Tank, CreepTemplates.Camouflaged, CreepTemplates.Splitter];
        return new BusyBattle(world, keeper, built);
    }

    /// <summary>Runs frames until the crowd is full and has walked a while, so the measure starts in the steady state.</summary>
    public void Fill(int settleFrames)
    {
        const int limit = 20_000;
        var frames = 0;
        while (LiveCreeps < Crowd.Target && frames++ < limit)
        {
            World.Frame(Crowd.FrameSeconds);
        }

        if (LiveCreeps < Crowd.Target)
        {
            throw new PlaytestException($"The crowd reached only {LiveCreeps} of {Crowd.Target} creeps.");
        }

        for (var i = 0; i < settleFrames; i++)
        {
            World.Frame(Crowd.FrameSeconds);
        }
    }

    /// <summary>
    /// The free cells nearest the road take the towers, kinds in turn; spike towers go only where a road
    /// cell is beside them, since they drop their traps there.
    /// </summary>
    private static int PlaceTowers(BuildPlatform platform, Level level, int count)
    {
        var road = level.Road.Cells.Where(static c => c.OnBoard).ToList();
        int Distance(Cell c) => road.Min(r => Math.Max(Math.Abs(r.Row - c.Row), Math.Abs(r.Col - c.Col)));

        var cells = Enumerable.Range(0, Cell.Rows * Cell.Cols)
            .Select(static n => new Cell(n / Cell.Cols, n % Cell.Cols))
            .Where(c => level.IsBuildable(c) && new SelectInfo(platform, c.NodeID).AvailableForBuild())
            .OrderBy(Distance).ThenBy(static c => c.NodeID)
            .ToList();
        var templates = TowerManager.GetBuildableList();
        var built = 0;
        var next = 0;
        foreach (var cell in cells.Take(count))
        {
            var kind = FiringKinds[next % FiringKinds.Length];
            if (kind == TOWER_TYPE.TRAP_TOWER && Distance(cell) > 1)
            {
                kind = FiringKinds[(next + 1) % FiringKinds.Length];
            }

            next++;
            var template = templates.Find(t => t.id == kind) ?? throw new PlaytestException($"No buildable template for {kind}.");
            if (TowerManager.BuildTower(template, platform, cell.NodeID, false, false, -1, null, true, false) is not null)
            {
                built++;
            }
        }

        return built;
    }

    /// <summary>Forgets what the level left in the game's shared state, so the next battle starts clean.</summary>
    public static void Forget()
    {
        BattleDatabases.Forget();
        WaveLinks.Clear();
    }
}
