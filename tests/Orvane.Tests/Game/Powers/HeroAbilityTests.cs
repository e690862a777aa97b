/*
 * Covers the hero's ability button: loading it, showing the seconds left, and stunning the creeps
 * when it is pressed. The constructor gives the bridge a hero whose stun loads in 4 seconds and
 * lasts 2, then starts a HeroAbilityManager with a time label. Loading depends on the button being
 * shown, on the spawner's flag set through Waves, and on the game clock, so tests change these one
 * at a time and compare abilityRemainingTime.
 */
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Powers;
using Orvane.Game.Profile.Catalog;
using Orvane.Game.Units;
using Orvane.Tests.Game.Fixtures;

namespace Orvane.Tests.Game.Powers;

public sealed class HeroAbilityTests : IDisposable
{
    private readonly Battle battle = new(money: 100);
    private readonly HeroAbilityManager hero;
    private readonly Label time = new();

    public HeroAbilityTests()
    {
        battle.Bridge(b => b.currentHero = new Heroes_SO { abilitys = [new StunAbility { abilityLoadingCooldown = 4, stunCooldown = 2 }] });
        battle.World.Create("Time").AddComponent(time);
        hero = battle.Add(new HeroAbilityManager { timeText = time });
        battle.World.Frame(0.02);
    }

    public void Dispose() => battle.Dispose();

    private void Waves(bool playing) => battle.Spawner.abilityIsLoaded = playing;

    [Fact]
    public void The_button_loads_only_while_a_wave_is_played()
    {
        hero.ShowAbilityButton(true);
        Waves(false);
        battle.Run(2);
        Assert.Equal(4f, hero.abilityRemainingTime);

        Waves(true);
        battle.Run(1.5f);
        Assert.False(hero.ready);
        Assert.Equal(2.5f, hero.abilityRemainingTime, 2);
        // After 1.5 of 4 seconds the fill is 1.5 / 4 = 0.375.
        Assert.InRange(hero.fill, 0.37f, 0.38f);
        // A time scale of 0 stops loading even though the wave flag is still set.
        battle.World.Time.Scale = 0;
        battle.Run(1);
        Assert.Equal(2.5f, hero.abilityRemainingTime, 2);
        battle.World.Time.Scale = 1;
        battle.Run(2.6f);
        Assert.True(hero.ready);
    }

    /// <summary>
    /// 3.5 and 2.5 both lie halfway and go to the even neighbours 4 and 2, while 2.6 simply rounds
    /// up.
    /// </summary>
    [Theory]
    [InlineData(3.5f, "4")]
    [InlineData(2.5f, "2")]
    [InlineData(2.6f, "3")]
    public void The_time_left_is_shown_in_whole_seconds_halves_to_even(float left, string shown) =>
        Assert.Equal(shown, HeroAbilityManager.TimeLabel(left));

    [Fact]
    public void Overlapping_stuns_let_a_creep_walk_only_when_the_last_ends()
    {
        var creep = battle.Creep(Vector3.Zero, setup: c => c.statsList[0].speed = 3);
        var dying = battle.Creep(Vector3.One, setup: c => c.statsList[0].speed = 3);
        Waves(true);
        hero.ShowAbilityButton(true);
        battle.Run(4.1f);
        hero.AbilityPressed();
        Assert.Equal((0f, 0f), (creep.statsList[0].speed, dying.statsList[0].speed));
        dying.Destroyed();
        // This creep arrives after the first press, so only the second stun holds it.
        var late = battle.Creep(Vector3.Zero, setup: c => c.statsList[0].speed = 3);

        battle.Run(1);
        // Loading takes longer than a stun lasts, so two stuns can overlap only if the button is
        // made ready by hand.
        hero.ready = true;
        hero.AbilityPressed();
        // 2.1 seconds after the first press that stun is over, but the second holds until 3. Then
        // the living creeps get back their speed of 3, not the 0 they had at the second press, and
        // the destroyed one stays at 0.
        battle.Run(1.1f);
        Assert.Equal((0f, 0f), (creep.statsList[0].speed, dying.statsList[0].speed));
        Assert.Equal(0f, late.statsList[0].speed);
        battle.Run(1);
        Assert.Equal((3f, 3f, 0f), (creep.statsList[0].speed, late.statsList[0].speed, dying.statsList[0].speed));
    }

    [Fact]
    public void A_hidden_button_stops_loading_and_a_new_hero_tower_starts_it_again()
    {
        Waves(true);
        hero.ShowAbilityButton(true);
        battle.Run(1);
        hero.ShowAbilityButton(false);
        battle.Run(1);
        // One of the 4 seconds was loaded before hiding, and none after. Showing the button again
        // starts from the full 4 instead of resuming at 3.
        Assert.Equal(3f, hero.abilityRemainingTime, 1);
        hero.ShowAbilityButton(true);
        Assert.Equal(4f, hero.abilityRemainingTime);
    }
}
