/*
 * Checks when routines run and resume, against game time, real time and frames. The Host component
 * provides routines that write to its log as they pass each wait, and tests start them and then
 * step the world with Frame. StartRoutine itself runs a routine up to its first wait, so "begin"
 * appears before a frame has run. The fixed-step test uses a Probe instead, to count steps.
 */
using System.Collections;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;

namespace Orvane.Tests.Engine;

public class RoutineTests
{
    private sealed class Host : Component
    {
        public List<string> log = [];

        public IEnumerator Game(float seconds)
        {
            log.Add("begin");
            yield return Wait.Seconds(seconds);
            log.Add("game");
        }

        public IEnumerator Real(float seconds)
        {
            yield return Wait.RealSeconds(seconds);
            log.Add("real");
        }

        public IEnumerator Nested()
        {
            // Yielding another routine suspends this one until that one has finished.
            yield return Game(0.05f);
            log.Add("after");
        }
    }

    /// <summary>
    /// The caller takes over the world and must dispose of it.
    /// </summary>
    private static (World World, Host Host) Setup()
    {
        var world = Worlds.New();
        var host = world.Add(new SceneObject("host").With<Host>()).GetComponent<Host>()!;
        return (world, host);
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait()
    {
        var (world, host) = Setup();
        using var _ = world;
        host.StartRoutine(host.Game(1f));
        Assert.Equal(["begin"], host.log);
    }

    [Fact]
    public void At_time_scale_zero_game_waits_stand_still_and_real_waits_go_on()
    {
        var (world, host) = Setup();
        using var _ = world;
        world.Time.Scale = 0f;
        host.StartRoutine(host.Game(0.1f));
        host.StartRoutine(host.Real(0.1f));
        // Twenty frames make 0.4 s of real time, enough for the 0.1 s real wait, while game time
        // stays where it was.
        for (var i = 0; i < 20; i++)
        {
            world.Frame(0.02);
        }

        Assert.Equal(["begin", "real"], host.log);

        world.Time.Scale = 1f;
        // Six frames add 0.12 s of game time, just past the 0.1 s wait.
        for (var i = 0; i < 6; i++)
        {
            world.Frame(0.02);
        }

        Assert.Equal(["begin", "real", "game"], host.log);
    }

    [Fact]
    public void No_fixed_step_runs_at_scale_zero_and_a_hitch_is_clamped()
    {
        using var world = Worlds.New();
        var journal = new Journal();
        world.Add(new SceneObject("p").With<Probe>(p => { p.journal = journal; p.label = "p"; }));
        world.Time.Scale = 0f;
        world.Frame(0.5);
        Assert.DoesNotContain("p.step", journal.Lines);

        world.Time.Scale = 1f;
        journal.Lines.Clear();
        world.Frame(10.0);
        // A frame of ten seconds is cut down to five steps, so one long stall can't set off a
        // flood of them.
        Assert.Equal(5, journal.Lines.Count(l => l == "p.step"));
    }

    [Fact]
    public void A_routine_stops_when_its_owner_is_deactivated_and_nested_routines_finish_first()
    {
        var (world, host) = Setup();
        using var _ = world;
        host.StartRoutine(host.Nested());
        for (var i = 0; i < 5; i++)
        {
            world.Frame(0.02);
        }

        Assert.Equal(["begin", "game", "after"], host.log);

        host.log.Clear();
        host.StartRoutine(host.Game(0.05f));
        // Switching off ends the routine for good, and switching on again does not resume it. The
        // 0.2 s that follow would be ample for its 0.05 s wait.
        host.SceneObject.SetActive(false);
        host.SceneObject.SetActive(true);
        for (var i = 0; i < 10; i++)
        {
            world.Frame(0.02);
        }

        Assert.Equal(["begin"], host.log);
    }

    [Fact]
    public void A_frame_wait_begun_between_frames_ends_in_the_coming_frame_and_one_begun_in_a_frame_in_the_next()
    {
        var (world, host) = Setup();
        using var _ = world;
        host.StartRoutine(OneFrame(host, "outside"));
        world.Frame(0.02);
        Assert.Equal(["outside"], host.log);

        host.log.Clear();
        world.Add(new SceneObject("starter").With<Starter>(s => s.host = host));
        world.Frame(0.02);
        // The starter's OnStart ran within this frame, so its wait for a frame is not met until
        // the next one.
        Assert.Empty(host.log);
        world.Frame(0.02);
        Assert.Equal(["inside"], host.log);
    }

    private static IEnumerator OneFrame(Host host, string label)
    {
        yield return null;
        host.log.Add(label);
    }

    private sealed class Starter : Component
    {
        public Host? host;

        protected internal override void OnStart() => host!.StartRoutine(OneFrame(host, "inside"));
    }
}
