using Orvane.Content.Cards;
using Orvane.Content.Levels;
using Orvane.Content.Scenes;
using Orvane.Content.Scenes.Battle;
using Orvane.Content.Screens;
using Orvane.Content.Screens.Battle;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Driving;
using Orvane.Game.Profile.Record;
using Orvane.Game.Profile.Storage;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;
using Orvane.Tests.Engine.Storage;

namespace Orvane.Tests.Content.Levels;

/// <summary>
/// The real first level, headless, on a manual clock: a driver taps cells and presses the
/// interface's buttons as a player would, and the battle runs in frames of 0.02 s.
/// </summary>
public sealed class LevelBattle : IDisposable
{
    public readonly List<string> Warnings = [];
    private readonly Action<Serilog.Events.LogEventLevel, string> onLog;

    private readonly TempFolder folder = new();

    /// <param name="player">Changes to a new player's record, stored before the battle reads it.</param>
    /// <param name="language">The stored language: 1 Hungarian, 2 English.</param>
    public LevelBattle(int seed = 1, string scene = Level1.Scene, int width = 1366, int height = 768, bool takeCard = true, Action<UserData>? player = null, int language = 2)
        : this(Catalog.Create(), seed, scene, width, height, takeCard, player, language)
    {
    }

    /// <summary>A campaign level at a difficulty: a scene of its own whose easy waves are those of the difficulty.</summary>
    public LevelBattle(Level level, MapDifficulty difficulty, int seed = 1, bool takeCard = false)
        : this(new SceneCatalog().Add(level.Scene, w => BattleScene.Build(w, level with { Easy = level.WavesAt(difficulty) })), seed, level.Scene, 1366, 768, takeCard, null, 2)
    {
    }

    private LevelBattle(SceneCatalog catalog, int seed, string scene, int width, int height, bool takeCard, Action<UserData>? player, int language)
    {
        DataFolders.UseData(folder.Path);
        KeyValueStore.Shared = new KeyValueStore(folder.Path);
        KeyValueStore.Shared.SetInt("Language", language);
        if (player is not null)
        {
            var record = new UserData
            {
                heroList = [HERO_TYPE.FIRST_HERO],
                skinList = [new() { heroID = HERO_TYPE.FIRST_HERO }],
                ultimateList = [.. CardTable.Shop.Where(static c => c.basicDeck).Select(static c => c.abilityType)],
            };
            (record.itemsData.goldHammerDurability, record.itemsData.diamondHamemrDurability) = (Statics.goldHammerDurability, Statics.diamondHammerDurability);
            player(record);
            KeyValueStore.Shared.SetString(Statics.USER_DATA_KEY, RecordText.Write(record));
        }

        World = new World(catalog, seed) { Strict = true };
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
        Driver = new Driver(World, 0.02).Use(new WidgetLocator(World));
        Driver.Cells = new BoardCells(World);
        Driver.Frames(3);
        if (takeCard)
        {
            ChooseCard();
        }
    }

    /// <summary>The level begins with the choice of a card from the player's deck.</summary>
    public bool ChoosingCard => Driver.CanPress("card");

    public World World { get; }

    public Driver Driver { get; }

    public int Life => GameControl.GetLife();

    public int Money => RscManager.GetPlayerMoney();

    public int Kills => Level_Statistics.Instance?.GetNumberOfDeadEnemy() ?? 0;

    public float Time => Level_Statistics.Instance?.GetTime() ?? 0;

    public bool Over => GameControl.IsGameOver();

    public bool Won => GameControl.HasPlayerWon();

    public int Towers => TowerManager.GetActiveTowerList()?.Count ?? 0;

    /// <summary>Drags a tower from its build button onto a cell, as a finger or the mouse does, and lets it be built.</summary>
    public LevelBattle Build(TOWER_TYPE kind, int row, int col)
    {
        Driver.DragToCell(BattleHud.BuildButton(kind), row, col).Seconds(0.4f);
        return this;
    }

    /// <summary>Takes the first card offered.</summary>
    public LevelBattle ChooseCard()
    {
        Driver.Press("card").Frames(2);
        return this;
    }

    public LevelBattle StartWaves()
    {
        Driver.Press("start-wave");
        return this;
    }

    /// <summary>Runs until the level is over, at most the given game seconds.</summary>
    public LevelBattle PlayOut(float seconds = 900)
    {
        Driver.Until(() => Over, seconds, "the end of the level");
        return this;
    }

    public void Dispose()
    {
        Log.Written -= onLog;
        World.Dispose();
        BattleDatabases.Forget();
        WaveLinks.Clear();
        KeyValueStore.Shared = null!;
        folder.Dispose();
    }
}
