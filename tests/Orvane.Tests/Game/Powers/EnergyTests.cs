/*
 * Checks how energy is collected, measured against a card's three thresholds and spent on an
 * ultimate ability. The constructor puts a one-time damage card on the bridge and initializes the
 * EnergyManager by hand, so every test begins with an empty meter and known thresholds. Tests of
 * lasting cards go through Use, which swaps the card and fires it at once, while battle.Run moves
 * the clock past pickup and card durations. Several of them overlap two cards to prove that the
 * stats of towers and creeps come back intact.
 */
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Game.Powers;
using Orvane.Game.Profile.Catalog;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Tests.Game.Fixtures;

namespace Orvane.Tests.Game.Powers;

public sealed class EnergyTests : IDisposable
{
    private readonly Battle battle = new(money: 100);
    private readonly EnergyManager energy;

    public EnergyTests()
    {
        // The card has to be on the bridge before Initialize is called below, since the manager
        // takes its thresholds from there.
        battle.Bridge(b => b.currentUltimateAbility = Blast(4));
        energy = battle.Add(new EnergyManager
        {
            energyCooldown = 2,
            energyPrefab = new SceneObject("Chest"),
            energyButtonPrefab = PickupTemplate(),
        });
        energy.Initialize();
    }

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// A pickup made from this template is worth 3 energy once it has been collected.
    /// </summary>
    private static SceneObject PickupTemplate()
    {
        var o = new SceneObject("Pickup");
        o.AddComponent(new Energy_UI { energyValue = 3 });
        return o;
    }

    /// <summary>
    /// Level n needs n times 10 energy and deals n times the given damage.
    /// </summary>
    private static ULTIMATE_OneTimeUlti Blast(float damage) => new()
    {
        abilityType = ULTIMATE_ABILITY_TYPE.DAMAGE_EVERYONE,
        abilityTimeType = ULTIMATE_TIME_TYPE.ONE_TIME_ON_ENEMY,
        energyPerLevelNeeded = [10, 20, 30],
        valuePerLevel = [damage, damage * 2, damage * 3],
    };

    /// <summary>
    /// The multiplier is the same at each level, so a test's expected values don't depend on the
    /// level reached. The thresholds 1, 2 and 3 keep the card cheap to fire.
    /// </summary>
    private static ULTIMATE_LongerTimeUlti TowerCard(ULTIMATE_ABILITY_TYPE type, float seconds, float multiplier) => new()
    {
        abilityType = type,
        abilityTimeType = ULTIMATE_TIME_TYPE.LONGER_TIME_ON_TOWER,
        energyPerLevelNeeded = [1, 2, 3],
        ultiDuration = seconds,
        basicValueMultiplier = [multiplier, multiplier, multiplier],
    };

    /// <summary>
    /// Writing energyMeter directly bypasses AddEnergy, so RefreshUltimateSlider has to work out
    /// the level before the ability is used. A meter of 2 is past the threshold 1 but not past 2,
    /// so these cards fire at level 1.
    /// </summary>
    private void Use(HeroUltimateAbilityBase card)
    {
        Orvane.Game.Profile.Flow.SinglePlayerManagerCommunication.Instance!.currentUltimateAbility = card;
        energy.Initialize();
        energy.energyMeter = 2;
        energy.RefreshUltimateSlider();
        energy.UltimateAbility();
    }

    /// <summary>
    /// Each segment covers the stretch between two thresholds. At 10 the first is full, yet the
    /// level is still 0 because the threshold must be exceeded. At 11 the second holds (11 - 10) /
    /// 10 = 0.1, and at 25 the third holds (25 - 20) / 10 = 0.5. The full marker needs more than
    /// 30.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 1f, 0f, 0f, false)]
    [InlineData(11, 1, 1f, 0.1f, 0f, false)]
    [InlineData(25, 2, 1f, 1f, 0.5f, false)]
    [InlineData(31, 3, 1f, 1f, 1f, true)]
    public void The_meter_reaches_a_level_only_past_its_threshold(int meter, int level, float s1, float s2, float s3, bool full)
    {
        energy.AddEnergy(meter);
        Assert.Equal(level, energy.ultimateLevel);
        Assert.Equal([s1, s2, s3], energy.segmentFill.Select(static f => MathF.Round(f, 3)));
        Assert.Equal(full, energy.fullMarkerShown);
    }

    [Fact]
    public void Using_the_card_takes_its_level_off_the_meter_and_a_full_meter_takes_no_more()
    {
        // 25 is level 2, whose threshold of 20 is taken off, leaving 5. At level 0 a second use
        // costs nothing.
        energy.AddEnergy(25);
        energy.UltimateAbility();
        Assert.Equal((5, 0), (energy.energyMeter, energy.ultimateLevel));
        energy.UltimateAbility();
        Assert.Equal(5, energy.energyMeter);

        // 5 + 25 = 30 only touches the last threshold, so the next 3 are still accepted and the
        // meter stands at 33, not clipped to 30. Now it is past the threshold, and the last 3 are
        // refused.
        energy.AddEnergy(25);
        energy.AddEnergy(3);
        energy.AddEnergy(3);
        Assert.Equal((33, 3), (energy.energyMeter, energy.ultimateLevel));
    }

    /// <summary>
    /// Both ends of the band are excluded: nothing drops at exactly 5.5 or -8, while 5.4 is inside.
    /// </summary>
    [Theory]
    [InlineData(5.5f, false)]
    [InlineData(-8f, false)]
    [InlineData(5.4f, true)]
    public void Energy_drops_only_inside_the_visible_band(float z, bool dropped)
    {
        energy.DropEnergy(new Vector3(0, 0, z));
        Assert.Equal(dropped ? 1 : 0, energy.PendingPickups().Count);
    }

    [Fact]
    public void A_tapped_pickup_flies_and_counts_while_an_untapped_one_expires()
    {
        energy.DropEnergy(Vector3.Zero);
        energy.DropEnergy(Vector3.One);
        var pickups = energy.PendingPickups();
        // With an energyCooldown of 2, the tap at 1.9 seconds comes just in time. At 2.2 the
        // untapped pickup is gone, and the tapped one is still flying and not yet counted. Its 3
        // energy arrives only at the end of the flight, within the next second.
        battle.Run(1.9f);
        pickups[0].CollectEnergy();
        battle.Run(0.3f);
        Assert.False(pickups[1].Exists());
        Assert.True(pickups[0].Exists());
        Assert.Equal(0, energy.energyMeter);
        battle.Run(1f);
        Assert.Equal(3, energy.energyMeter);
        Assert.False(pickups[0].Exists());
    }

    [Fact]
    public void A_blast_hits_every_creep_once_as_they_die_and_collects_the_pickups_left()
    {
        // 11 energy gives level 1, which deals 4 damage. Three creeps with 4 hit points die during
        // the blast, and the fourth must still be hit exactly once, going from 10 to 6. Skipping
        // or repeating a creep as others are removed would show here.
        var creeps = Enumerable.Range(0, 4).Select(i => battle.Creep(new Vector3(i, 0, 0), hp: i < 3 ? 4 : 10)).ToList();
        energy.DropEnergy(Vector3.Zero);
        energy.AddEnergy(11);
        energy.UltimateAbility();
        Assert.All(creeps.Take(3), c => Assert.True(c.IsDestroyed()));
        Assert.Equal(6f, creeps[3].hp);
        Assert.Empty(energy.PendingPickups());
    }

    [Theory]
    [InlineData(ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_DAMAGE)]
    [InlineData(ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_RANGE)]
    [InlineData(ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_SPEED)]
    public void Overlapping_tower_cards_leave_the_values_as_if_none_had_run(ULTIMATE_ABILITY_TYPE type)
    {
        var tower = battle.Tower(Vector3.Zero);
        TowerManager.AddTower(tower, null, -1, false, true, false);
        var s = tower.statsList[0];
        (s.damageMin, s.damageMax, s.attackRange, s.cooldown) = (2, 4, 3, 1);
        // The second card starts one second into the first, so their multipliers combine to 2 * 4
        // = 8. Range goes from 3 to 24 and cooldown from 1 to 1 / 8 = 0.125. For damage, minimum
        // and maximum both end at 8 times the old maximum of 4, which is 32.
        Use(TowerCard(type, 2, 2));
        battle.Run(1);
        Use(TowerCard(type, 2, 4));
        Assert.Equal(type switch
        {
            ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_DAMAGE => (32f, 32f, 3f, 1f),
            ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_RANGE => (2f, 4f, 24f, 1f),
            _ => (2f, 4f, 3f, 0.125f),
        }, (s.damageMin, s.damageMax, s.attackRange, s.cooldown));

        // At 2.1 seconds the first card has ended but the second runs until 3, so the stats must
        // not be back yet. At 3.2 both are over and the starting values return exactly.
        battle.Run(1.1f);
        Assert.NotEqual((2f, 4f, 3f, 1f), (s.damageMin, s.damageMax, s.attackRange, s.cooldown));
        battle.Run(1.1f);
        Assert.Equal((2f, 4f, 3f, 1f), (s.damageMin, s.damageMax, s.attackRange, s.cooldown));
    }

    [Fact]
    public void An_upgrade_bought_during_a_damage_card_is_kept_when_the_card_ends()
    {
        // The two cards overlap, and the upgrade to 6 is written while both are running. They end
        // at 2 and 2.5 seconds, and putting back the remembered damage of 2 at that point would
        // undo the upgrade.
        var tower = battle.Tower(Vector3.Zero, t => (t.statsList[0].damageMin, t.statsList[0].damageMax) = (2, 2));
        TowerManager.AddTower(tower, null, -1, false, true, false);
        Use(TowerCard(ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_DAMAGE, 2, 2));
        battle.Run(0.5f);
        Use(TowerCard(ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_DAMAGE, 2, 2));
        battle.Run(0.5f);
        tower.statsList[0].damageMin = tower.statsList[0].damageMax = 6;
        battle.Run(3f);
        Assert.Equal((6f, 6f), (tower.statsList[0].damageMin, tower.statsList[0].damageMax));
    }

    [Fact]
    public void Overlapping_reward_cards_give_each_creep_its_own_reward_back()
    {
        // The first card makes 5 * 1.5 = 7.5, paid as 8. The second works from the original
        // reward, 5 * 1.5 * 1.5 = 11.25, paid as 11; multiplying the rounded 8 again would give
        // 12. When both cards have ended the creep is back at 5.
        var creep = battle.Creep(Vector3.Zero, setup: c => c.rscGainOnDestroyed = [5]);
        var card = new ULTIMATE_LongerTimeUlti
        {
            abilityType = ULTIMATE_ABILITY_TYPE.EXTRA_MONEY_REWARD,
            abilityTimeType = ULTIMATE_TIME_TYPE.LONGER_TIME_ON_ENEMY,
            energyPerLevelNeeded = [1, 2, 3],
            ultiDuration = 2,
            basicValueMultiplier = [1.5f, 1.5f, 1.5f],
        };
        Use(card);
        Assert.Equal([8], creep.rscGainOnDestroyed);
        battle.Run(1);
        Use(card);
        Assert.Equal([11], creep.rscGainOnDestroyed);
        battle.Run(2.2f);
        Assert.Equal([5], creep.rscGainOnDestroyed);
    }
}
