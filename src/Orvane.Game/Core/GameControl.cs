using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Game.Core.Balance;
using Orvane.Game.Core.Routes;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Core;

/// <summary>
/// The level controller of a battle: its state, the player's life, the end of the game and the one
/// path by which the battle refuses a player's action. Declared after the field (platforms, obstacles,
/// routes), since it lays the grid and the routes when it is created.
/// </summary>
public sealed partial class GameControl : Component
{
    public enum _GameState
    {
        Init = 0,
        Playing = 1,
        Paused = 2,
        Over = 3,
    }

    public static GameControl? instance;
    public static int highestLevelID;
    public static int actualTimeScale = 1;

    /// <summary>Set by the spawner: prepares it right after the routes, on creation.</summary>
    public static Action? prepareSpawner;

    public _GameState gameState = _GameState.Init;
    public bool playerWon;
    public int levelID = -1;
    public bool capLife;
    public int life = 10;
    public int lifeCap = 10;
    public bool regenLife;
    public float lifeRegen;
    public float lifeRegenMul = 1f;
    public float lifeRegenCached;
    public int currentWaveLostLife;
    public List<float> rscGainOnWin = [];
    public int perkRscGainOnWin;
    public string nextLevelName = "";
    public string mainMenuName = "";

    private static GameControl? Live => instance.Exists() ? instance : null;

    protected override void OnCreate()
    {
        instance = this;
        ObjectPoolManager.Init();
        TowerManager.Init();
        Path.Init();
        prepareSpawner?.Invoke();
        if (levelID > highestLevelID)
        {
            highestLevelID = levelID;
        }

        actualTimeScale = 1;
        World!.Time.Scale = 1f;
    }

    protected override void OnStart()
    {
        RscManager.MatchRscList(rscGainOnWin, 0f);
        if (GameManager.Instance is { } gm)
        {
            life = gm.playerDatas.life;
            lifeCap = gm.playerDatas.life;
        }
    }

    public static bool HasGameStarted() => Live is { } g && g.gameState != _GameState.Init;

    public static bool IsGamePlaying() => Live?.gameState == _GameState.Playing;

    public static bool IsGameOver() => Live?.gameState == _GameState.Over;

    /// <summary>The battle stops where it stands, with no result of its own: the other device has ended the match.</summary>
    public static void StopPlay()
    {
        if (Live is { } g)
        {
            g.gameState = _GameState.Over;
        }
    }

    public static bool IsGamePaused() => Live?.gameState == _GameState.Paused;

    public static bool HasPlayerWon() => Live?.playerWon ?? false;

    public static int GetHighestLevelID() => highestLevelID;

    public static int GetActualTimeScale() => actualTimeScale;

    public static void StartGame()
    {
        if (Live is { } g)
        {
            g.gameState = _GameState.Playing;
        }
    }

    /// <summary>The speed toggle: 1 becomes 2, anything else (2, or 0 while paused) becomes 1.</summary>
    public static void TimeScaleSettings()
    {
        var clock = World.Current.Time;
        actualTimeScale = clock.Scale == 1f ? 2 : 1;
        clock.Scale = actualTimeScale;
    }

    /// <summary>The battle's common refusal: a popup message and the invalid-action sound; nothing changes.</summary>
    public static void InvalidAction(string msg)
    {
        Kelvask.PopupMessage(msg);
        Kelvask.AudioManager.OnInvalidAction();
    }

    public static void EndGame()
    {
        var g = Live;
        if (g is null || g.gameState == _GameState.Over)
        {
            return;
        }

        bool won;
        if (BattleLinks.Versus is not null)
        {
            won = g.life > 0 && g.life > g.lifeCap;
            Log.Info(g.life <= 0 ? "GAME OVER: YOU LOSE" : g.life > g.lifeCap ? "GAME OVER: YOU WIN" : g.life < g.lifeCap ? "GAME OVER: YOU LOSE" : "GAME OVER: DRAW");
        }
        else
        {
            won = g.life > 0;
        }

        g.playerWon = won;
        g.GameEndMethod(won);
    }

    public void GameEndMethod(bool value)
    {
        gameState = _GameState.Over;
        var versus = BattleLinks.Versus;
        if (value)
        {
            RscManager.GainRsc(rscGainOnWin, RscManager._GainType.Generic);
            BattleLinks.Perks?.GainRsc(perkRscGainOnWin);
            RscManager.CachedRsc();
            BattleLinks.Perks?.CachedProgress();
            Kelvask.AudioManager.OnPlayerWon();
            // In versus the card is shown here too, so that the win stands even if the other device's
            // end word never comes.
            if (versus is null)
            {
                BattleLinks.Screens?.ShowWinScreen();
            }
            else
            {
                versus.ShowWinScreen();
            }
        }
        else
        {
            Kelvask.AudioManager.OnPlayerLost();
            if (versus is not null)
            {
                versus.SendLostState();
            }
            else
            {
                BattleLinks.Screens?.ShowLooseScreen();
            }
        }

        Log.Info($"Game Over {(value ? "True" : "False")}    {gameState}");
        Kelvask.OnGameOver(value);
    }

    public static void RestartLevel()
    {
        Log.Info("Restart level");
        var world = World.Current;
        if (world.ActiveScene is { } scene)
        {
            world.LoadScene(scene.Name);
        }
    }

    public static void NextLevel()
    {
        Log.Info("load next level");
        World.Current.LoadScene(Live?.nextLevelName ?? "");
    }

    public static void MainMenu()
    {
        Log.Info("load main menu");
        var world = World.Current;
        world.LoadScene(Live?.mainMenuName ?? "");
        world.Time.Scale = 1f;
    }
}
