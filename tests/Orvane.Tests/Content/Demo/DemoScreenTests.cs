/*
 * Checks that pausing, losing and aiming a power work from the demonstration battles' own buttons.
 * Each test opens a DemoBattle, presses widgets by name, lets a fraction of a second pass, and
 * compares what can be pressed with the state of the clock, GameControl or AbilityManager.
 */
using System.Numerics;
using Orvane.Content.Scenes.Demo;
using Orvane.Game.Core;
using Orvane.Game.Powers;

namespace Orvane.Tests.Content.Demo;

/// <summary>The framework's screens and powers as the demonstration battles use them.</summary>
public sealed class DemoScreenTests
{
    [Fact]
    public void The_pause_button_stops_the_battle_under_the_framework_pause_screen_and_resume_goes_on_at_the_old_speed()
    {
        using var b = new DemoBattle(DemoLevels.Platform.Scene);
        // The speed is raised before the pause, so that a resume to the old speed can be told from
        // a reset to 1: the scale must go from 2 to 0 and back to 2.
        b.Driver.Press("start-wave").Press("speed").Press("pause").Seconds(0.5f);
        Assert.True(b.Driver.CanPress("framework-resume"));
        Assert.Equal(0f, b.World.Time.Scale);
        b.Driver.Press("framework-resume").Seconds(0.5f);
        Assert.False(b.Driver.CanPress("framework-resume"));
        Assert.Equal(2f, b.World.Time.Scale);
    }

    [Fact]
    public void A_lost_battle_shows_the_framework_game_over_screen_and_its_restart_starts_the_battle_again()
    {
        using var b = new DemoBattle(DemoLevels.BranchingPath.Scene);
        // Taking the whole remaining life in one call loses the battle without playing it.
        GameControl.instance!.LostLife(GameControl.GetLife());
        b.Driver.Seconds(0.5f);
        Assert.True(b.Driver.CanPress("game-over-restart"));
        Assert.False(b.Driver.CanPress("game-over-continue"));
        b.Driver.Press("game-over-restart").Frames(3);
        Assert.False(GameControl.IsGameOver());
        Assert.Equal(DemoLevels.BranchingPath.Scene, b.World.ActiveScene!.Name);
    }

    /// <summary>The three roads aim a power with the manager's own pointer; the loop chooses it, then the spot.</summary>
    [Theory]
    [InlineData("Demo_Linear")]
    [InlineData("Demo_LinearLoop")]
    public void A_power_chosen_on_the_bar_strikes_the_spot_pressed_next_in_either_aiming_mode(string scene)
    {
        using var b = new DemoBattle(scene);
        var spot = b.Screen(new Vector3(-2f, 0, 0));
        b.Driver.Press("ability-0").Seconds(0.2f);
        // Choosing a power must not start its cooldown; that begins once the spot is clicked.
        Assert.False(AbilityManager.GetAbility(0).OnCooldown());
        b.Driver.MoveTo(spot).ClickAt(spot).Seconds(0.2f);

        Assert.True(AbilityManager.GetAbility(0).OnCooldown());
        Assert.True(AbilityManager.GetRsc() < AbilityManager.GetRscCap());
    }
}
