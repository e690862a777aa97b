/*
 * Checks life, game speed and money in a level made of a balance manager, a resource manager and a
 * GameControl. Battle builds all three in one batch and runs a frame before handing them over. The
 * resource table, the life event and the carried list are static, so the constructor sets up the
 * first two and Dispose takes off the listener and empties the list. Kind 0 is Coin, and kind 1 is
 * Gem, which is carried between levels.
 */
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Core.Databases;

namespace Orvane.Tests.Game.Core;

public sealed class LevelControlTests : IDisposable
{
    private readonly World world = new(seed: 3) { Strict = true };
    private readonly List<int> lives = [];
    /// <summary>
    /// Kept so that Dispose removes the same handler from the static event; left on, it would go on
    /// recording the life changes of later tests.
    /// </summary>
    private readonly Kelvask.LifeChangedHandler onLife;

    public LevelControlTests()
    {
        DataAssets.Register("DB/RscDB", static () => new Rsc_DB { rscList = [new RscItem { name = "Coin" }, new RscItem { name = "Gem", enableCarry = true }] });
        Rsc_DB.Reset();
        onLife = lives.Add;
        Kelvask.onLifeChangedE += onLife;
    }

    private (GameControl Level, RscManager Rsc) Battle(int life = 10, int cash = 50, bool carryOver = false)
    {
        GameControl level = null!;
        RscManager rsc = null!;
        world.Batch(() =>
        {
            var gm = world.Create("Balance").AddComponent<SP_GameManager>();
            gm.dontDestroyOnLoad = false;
            gm.playerDatas = new Player_Datas { life = life, beginCash = cash };
            rsc = world.Create("Rsc").AddComponent<RscManager>();
            rsc.carryOver = carryOver;
            level = world.Create("Level").AddComponent<GameControl>();
        });
        world.Frame(0.02);
        return (level, rsc);
    }

    [Fact]
    public void The_base_falls_once_and_life_never_goes_below_zero()
    {
        var (level, _) = Battle(life: 1);
        GameControl.StartGame();
        level.LostLife(1);
        level.LostLife(3);
        Assert.True(GameControl.IsGameOver());
        Assert.False(GameControl.HasPlayerWon());
        Assert.Equal(0, level.life);
        // Two calls taking 1 and 3 points count as 2, not 4. The second call still raises the
        // event, with life held at 0.
        Assert.Equal(2, level.currentWaveLostLife);
        Assert.Equal([0, 0], lives);
    }

    [Theory]
    [InlineData(8, 5, 10)]
    [InlineData(10, 5, 10)]
    public void Healing_stops_at_the_cap(int life, int gain, int expected)
    {
        var (level, _) = Battle();
        level.capLife = true;
        level.life = life;
        // Drops whatever was raised during setup, so the count below belongs to GainLife alone:
        // one event for 8 to 10, none when life is already at the cap of 10.
        lives.Clear();
        GameControl.GainLife(gain);
        Assert.Equal(expected, level.life);
        Assert.Equal(life == expected ? 0 : 1, lives.Count);
    }

    [Fact]
    public void Regeneration_pays_a_point_only_after_more_than_one_has_built_up()
    {
        var (level, _) = Battle(life: 5);
        level.regenLife = true;
        level.lifeRegen = 0.6f;

        // 0.6 per second: the cache passes 1.0 on the step after 1.666 s.
        for (var i = 0; i < 83; i++)
        {
            // 83 steps of 0.02 s at 0.6 per second build up 0.996; the 84th makes 1.008, which
            // pays one point and leaves about 0.008.
            world.Frame(0.02);
        }

        Assert.Equal(5, level.life);
        world.Frame(0.02);
        Assert.Equal(6, level.life);
        Assert.True(level.lifeRegenCached < 0.05f);
    }

    [Fact]
    public void The_speed_toggle_goes_between_one_and_two_and_from_a_pause_back_to_one()
    {
        Battle();
        GameControl.TimeScaleSettings();
        Assert.Equal(2f, world.Time.Scale);
        GameControl.TimeScaleSettings();
        Assert.Equal(1f, world.Time.Scale);
        world.Time.Scale = 0f;
        GameControl.TimeScaleSettings();
        Assert.Equal(1, GameControl.GetActualTimeScale());
    }

    [Fact]
    public void Money_starts_at_the_cash_and_costs_are_paid_whole_or_not_at_all()
    {
        var (_, rsc) = Battle(cash: 10);
        rsc.rscList[1] = 4;
        Assert.Equal(10, RscManager.GetPlayerMoney());
        // The coins would suffice but the gems would not (4 against 5), and neither is taken. A
        // cost list longer than the two kinds is refused as well.
        Assert.False(RscManager.SpendRsc([10, 5]));
        Assert.Equal([10, 4], rsc.rscList);
        Assert.False(RscManager.SpendRsc([1, 1, 1]));

        RscManager.GainRsc([2.5f, 3.5f]);
        // Halves go to the even number: 10 + 2.5 gives 12 and 4 + 3.5 gives 8.
        Assert.Equal([12, 8], rsc.rscList);

        rsc.rscList[0] = 1;
        Assert.True(RscManager.SpendRsc([0.6f, 0f]));
        Assert.Equal(0, rsc.rscList[0]);
    }

    [Fact]
    public void A_won_level_carries_the_carried_kinds_into_the_next()
    {
        var (level, rsc) = Battle(cash: 30, carryOver: true);
        rsc.rscList[1] = 7;
        GameControl.StartGame();
        GameControl.EndGame();
        Assert.True(GameControl.HasPlayerWon());
        // -1 marks a kind that is not carried, so the next level gives Coin its begin cash of 20
        // and Gem its 7.
        Assert.Equal([-1, 7], RscManager.GetCachedList());

        world.Destroy(level.SceneObject);
        world.Destroy(rsc.SceneObject);
        // The old managers must be gone, with a frame run, before the second Battle creates new
        // ones.
        world.Destroy(GameManager.Instance!.SceneObject);
        world.Frame(0.02);
        var (_, next) = Battle(cash: 20, carryOver: true);
        Assert.Equal([20, 7], next.rscList);
    }

    [Fact]
    public void Resource_lists_are_fitted_to_the_number_of_kinds()
    {
        // Surplus entries are cut and missing ones filled with the second argument; the multiplier
        // rounds 2.5 to 2 and 3.5 to 4.
        Assert.Equal([1, 2], RscManager.MatchRscList([1, 2, 3], 0));
        Assert.Equal([1, 9], RscManager.MatchRscList([1], 9));
        Assert.Equal([2, 4], RscManager.ApplyMultiplier([5, 7], 0.5f));
    }

    public void Dispose()
    {
        Kelvask.onLifeChangedE -= onLife;
        // Static, so the 7 gems of the carry test would otherwise reach a later test.
        RscManager.cachedList = [];
        world.Dispose();
    }
}
