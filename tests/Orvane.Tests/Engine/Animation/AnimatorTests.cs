/*
 * Drives an Animator through a small rig and checks the state it reports, the pose it writes to a
 * child transform and the event methods it calls. Rig builds a Unit object with a Body child in
 * its own world and hands back the parts a test reads. Tests then move time with Advance or Run,
 * which bypass the world clock, except the pause test, which goes through World.Frame because the
 * time scale acts there. The clips Rest and Raise are shared by the tests and hold constant
 * positions, so a reading of Body shows directly which clip is in force.
 */
using System.Numerics;
using Orvane.Engine.Animation;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Tests.Engine.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Holds Body at zero throughout, so a height other than 0 can only come from Raise.
    /// </summary>
    private static readonly AnimationClip Rest = new AnimationClip("Rest", 1f, loop: true)
        .Position("Body", CurveShape.Linear, (0f, Vector3.Zero), (1f, Vector3.Zero));

    /// <summary>
    /// Holds Body at Y = 1 throughout, so during a blend from Rest the height of Body equals the
    /// blend weight. It does not loop, which gives the After transition an end to wait for.
    /// </summary>
    private static readonly AnimationClip Raise = new AnimationClip("Raise", 0.5f)
        .Position("Body", CurveShape.Linear, (0f, Vector3.UnitY), (0.5f, Vector3.UnitY));

    /// <summary>
    /// Sits on the same object as the Animator and records calls in order. Clip events find its
    /// public methods by name, so renaming Step or TriggerFromAnimation here breaks the clips that
    /// name them.
    /// </summary>
    private sealed class Receiver : Component
    {
        public List<string> Calls { get; } = [];

        public void Step() => Calls.Add("step");

        public void TriggerFromAnimation(string id) => Calls.Add(id);
    }

    /// <summary>
    /// Sets controller and update mode before the object joins the world, then runs one frame of
    /// zero length, so a test starts from a world that has run a frame while its clock has not
    /// moved. Body must keep that name, since the clips address it by name.
    /// </summary>
    private static (World World, Animator Animator, Transform Body, Receiver Receiver) Rig(AnimatorController controller, AnimatorUpdateMode mode = AnimatorUpdateMode.Normal)
    {
        var world = new World { Strict = true };
        var root = new SceneObject("Unit");
        var body = new SceneObject("Body");
        body.Transform.SetParent(root.Transform);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        animator.UpdateMode = mode;
        var receiver = root.AddComponent<Receiver>();
        world.Add(root);
        world.Frame(0);
        return (world, animator, body.Transform, receiver);
    }

    /// <summary>
    /// Advances in fixed steps until at least the given time is covered, so the last step may
    /// overrun: 5 s in steps of 0.3 takes 17 steps, 5.1 s in all. The small margin keeps rounding
    /// in t from adding a step when the time is nearly reached.
    /// </summary>
    private static void Run(Animator a, float seconds, float step = 1f / 60f)
    {
        for (var t = 0f; t < seconds - 1e-6f; t += step)
        {
            a.Advance(step);
        }
    }

    [Fact]
    public void A_trigger_moves_to_its_state_once_blends_the_pose_and_the_clip_end_returns()
    {
        // The way in blends over 0.2 s, while the way back waits for the end of the 0.5 s clip and
        // cuts with no blend.
        var controller = new AnimatorController()
            .Trigger("Attack")
            .State("Idle", Rest)
            .State("Attack", Raise)
            .Transition(new AnimatorTransition("Idle", "Attack", [AnimatorCondition.Trigger("Attack")]) { Duration = 0.2f })
            .After("Attack", "Idle", duration: 0f);
        var (_, animator, body, _) = Rig(controller);

        animator.Advance(0.1f);
        Assert.Equal("Idle", animator.CurrentState.Name);

        animator.SetTrigger("Attack");
        // This short step only starts the transition. CurrentState already names the target while
        // the blend is still running, and the trigger is used up at once, so it can't fire a
        // second time.
        animator.Advance(0.01f);
        Assert.Equal("Attack", animator.CurrentState.Name);
        Assert.False(animator.IsTriggerSet("Attack"));
        animator.Advance(0.1f);
        Assert.True(animator.IsInTransition);
        // 0.1 s of a 0.2 s blend gives weight 0.5, hence height 0.5. The 0.01 s step that started
        // the transition does not count towards the blend.
        Assert.Equal(0.5f, body.LocalPosition.Y, 2);

        // Brings the blend to 0.25 s, past its 0.2 s, but leaves the clip short of its 0.5 s end,
        // so Raise alone sets the pose.
        animator.Advance(0.15f);
        Assert.Equal(1f, body.LocalPosition.Y, 3);

        // Another 0.3 s passes the end of the clip, and the cut back to Idle puts Body at 0
        // without a blend.
        Run(animator, 0.3f);
        Assert.Equal("Idle", animator.CurrentState.Name);
        Assert.Equal(0f, body.LocalPosition.Y, 3);
    }

    [Fact]
    public void Bool_and_float_conditions_choose_the_state()
    {
        var controller = new AnimatorController()
            .Float("Speed").Bool("Destroyed")
            .State("Idle", Rest).State("Move", Rest).State("Die", Raise)
            .Transition("Idle", "Move", AnimatorCondition.Above("Speed", 0.1f))
            .Transition("Move", "Idle", AnimatorCondition.Below("Speed", 0.1f))
            .FromAny("Die", AnimatorCondition.IsTrue("Destroyed"))
            .Transition("Die", "Idle", AnimatorCondition.IsFalse("Destroyed"));
        var (_, animator, _, _) = Rig(controller);

        // The rows run in order on one animator and each builds on the parameters left by those
        // before. Speed 3 changes nothing while Destroyed holds the state at Die, but it is still
        // set when Destroyed clears, so the last row goes from Die through Idle to Move within one
        // run.
        var steps = new (Action Set, string Expected)[]
        {
            (() => animator.SetFloat("Speed", 0.05f), "Idle"),
            (() => animator.SetFloat("Speed", 2f), "Move"),
            (() => animator.SetFloat("Speed", 0f), "Idle"),
            (() => animator.SetBool("Destroyed", true), "Die"),
            (() => animator.SetFloat("Speed", 3f), "Die"),
            (() => animator.SetBool("Destroyed", false), "Move"),
        };
        foreach (var (set, expected) in steps)
        {
            set();
            Run(animator, 0.5f);
            Assert.True(expected == animator.CurrentState.Name, $"{expected} expected, was {animator.CurrentState.Name}");
        }
    }

    /// <summary>
    /// The 2.5 s step spans more than two loops, so a single Advance must fire the events of each
    /// loop it crosses, not just those of the loop it lands in.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.3f)]
    [InlineData(2.5f)]
    public void Events_fire_once_per_loop_whatever_the_step(float step)
    {
        // An event without an argument calls the parameterless Step, and one with an argument
        // passes it on as the string, so "half" lands in Calls.
        var clip = new AnimationClip("Walk", 1f, loop: true)
            .Event(0f, "Step")
            .Event(0.5f, "TriggerFromAnimation", "half");
        var (_, animator, _, receiver) = Rig(AnimatorController.Single(clip));

        Run(animator, 5f, step);

        Assert.Equal(5, receiver.Calls.Count(c => c == "step"));
        Assert.Equal(5, receiver.Calls.Count(c => c == "half"));
    }

    [Fact]
    public void A_placeholder_is_replaced_by_name_for_one_object_only()
    {
        var controller = new AnimatorController().State("Move", AnimationClip.Placeholder("DummyMove"));
        var walk = new AnimationClip("Walk", 1f, loop: true)
            .Position("Body", CurveShape.Linear, (0f, Vector3.Zero), (1f, new Vector3(0, 0, 2)));
        // Both rigs share one controller, so an override stored there instead of on the animator
        // would show up in the plain rig too.
        var (_, plain, plainBody, _) = Rig(controller);
        var (_, custom, customBody, _) = Rig(controller);

        custom.OverrideClip("DummyMove", walk);
        plain.Advance(0.5f);
        custom.Advance(0.5f);

        Assert.Same(walk, custom.ClipOf("Move"));
        Assert.Equal("DummyMove", plain.ClipOf("Move")!.Name);
        // Walk goes from Z = 0 to Z = 2 in 1 s, so half a second gives 1. The placeholder moves
        // nothing, so the plain body stays at exactly 0.
        Assert.Equal(1f, customBody.LocalPosition.Z, 3);
        Assert.Equal(0f, plainBody.LocalPosition.Z);
    }

    [Fact]
    public void Unscaled_animators_play_while_the_game_is_paused()
    {
        // The keys are angles, not quaternions, so 0 to 360 is a full turn even though both ends
        // are the same orientation.
        var spin = new AnimationClip("Spin", 1f, loop: true)
            .Rotation("Body", CurveShape.Linear, (0f, Vector3.Zero), (1f, new Vector3(0, 360, 0)));
        var (gameWorld, game, gameBody, _) = Rig(AnimatorController.Single(spin));
        var (menuWorld, menu, menuBody, _) = Rig(AnimatorController.Single(spin), AnimatorUpdateMode.UnscaledTime);

        foreach (var w in new[] { gameWorld, menuWorld })
        {
            // Stops scaled time only. The 15 frames of 1/60 s still add 0.25 s of unscaled time,
            // which is a quarter of the clip and a yaw of 90 degrees for the menu rig, while the
            // game rig stays at its start.
            w.Time.Scale = 0f;
            for (var i = 0; i < 15; i++)
            {
                w.Frame(1.0 / 60.0);
            }
        }

        Assert.Equal(0f, game.CurrentState.NormalizedTime, 4);
        Assert.Equal(0.25f, menu.CurrentState.NormalizedTime, 2);
        Assert.Equal(Quaternion.Identity, gameBody.LocalRotation);
        Assert.Equal(90f, Euler.ToAngles(menuBody.LocalRotation).Y, 0);
    }
}
