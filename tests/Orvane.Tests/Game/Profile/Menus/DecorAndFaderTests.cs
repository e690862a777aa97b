/*
 * Checks the menus' decorative motion and the fader that hides a scene change. Each test puts
 * components into a fresh world and moves time by hand in fixed frames, so the moment of every
 * check follows from the number of frames run. The frames advance one component's timers from wait
 * to motion to rest, and the assertions read transforms, tints or the active scene in between.
 * Expected values are worked out from the durations given to the components.
 */
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core.Balance;
using Orvane.Game.Profile.Decor;
using Orvane.Game.Profile.Decor.Plivex;
using Orvane.Game.Profile.Menus;
using Serilog.Events;

namespace Orvane.Tests.Game.Profile.Menus;

public sealed class DecorAndFaderTests : IDisposable
{
    /// <summary>
    /// The fader test asks for scenes by index, so the order matters: A is 0 and B is 1. The object
    /// in B marks that its setup has run.
    /// </summary>
    private readonly World world = new(new SceneCatalog().Add("A", _ => { }).Add("B", w => w.Create("In B")), seed: 1) { Strict = true };

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1024, 768, 1.3333f)]
    [InlineData(2400, 1080, 1.78f)]
    [InlineData(1600, 1000, 1.6f)]
    public void The_aspect_ratio_is_the_screens_near_four_by_three_and_wide_otherwise(int width, int height, float ratio) =>
        Assert.Equal(ratio, AspectRatioHelper.RatioFor(width, height), 3);

    [Fact]
    public void A_swing_waits_half_a_second_then_swings_and_pauses_at_each_end()
    {
        var swing = world.Create("Swing").AddComponent(new OscillateRotate { speed = 1f, rotateDuration = 2f, cooldown = 1f, axis = OscillateRotate._Axis.Y });
        var turns = new List<int>();
        var last = 0f;
        for (var i = 0; i < 50; i++)
        {
            world.Frame(0.1);
            var yaw = swing.Transform.EulerAngles.Y;
            // Yaw wraps at 360, so a step of more than half a turn is read as a small one the
            // other way: from 2 to 358 degrees is +356, taken as -4 and so a negative turn.
            var step = MathF.Round(yaw - last, 3);
            turns.Add(step == 0 ? 0 : MathF.Sign(step > 180 ? step - 360 : step < -180 ? step + 360 : step));
            last = yaw;
        }

        // 0.5 s still, 1 s one way, 1 s still, 2 s the other way, 1 s still: looked at inside each stretch.
        Assert.Equal(0, turns[2]);
        // Entry i covers the frame ending at (i + 1) * 0.1 s, so entry 10 ends at 1.1 s, inside
        // the first swing from 0.5 to 1.5 s. Entry 35 ends at 3.6 s, inside the return from 2.5 to
        // 4.5 s.
        Assert.NotEqual(0, turns[10]);
        Assert.Equal(0, turns[20]);
        Assert.Equal(-turns[10], turns[35]);
        Assert.Equal(0, turns[47]);
    }

    [Fact]
    public void A_bob_keeps_the_pace_of_the_battles_resource_tower()
    {
        world.Create("Balance").AddComponent(new GameManager { dontDestroyOnLoad = false, resourceTower = new Resource_Tower { cooldown = 4f } });
        var bob = world.Create("Coin").AddComponent(new OscillateMove { axis = OscillateMove._Axis.Y, speed = MathF.Tau, magnitude = 1f });
        for (var i = 0; i < 10; i++)
        {
            world.Frame(0.1);
        }

        // The tower's cooldown becomes the multiplier that stretches the period: a speed of one
        // turn per second takes 4 s. The ten frames make 1 s, a quarter of the turn, where the
        // sine is at its peak of 1.
        Assert.Equal(4f, bob.speedMultiplier);
        Assert.Equal(1f, bob.Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void A_random_turn_warns_when_its_bounds_are_set_the_wrong_way_round_and_turns_only_about_its_axes()
    {
        var warnings = new List<string>();
        void Hear(LogEventLevel level, string message)
        {
            // Other log messages are left out, so the exact count below concerns this warning
            // alone.
            if (message.StartsWith("Min angle", StringComparison.Ordinal))
            {
                warnings.Add(message);
            }
        }

        Log.Written += Hear;
        try
        {
            var vane = world.Create("Vane").AddComponent(new RandomRotator { rotateX = false, rotateZ = false, minAngle = 30f, maxAngle = 60f });
            Assert.Empty(warnings);
            // Setting the bound is enough to cause the warning, with no frame run. The upper bound
            // is put back afterwards so that the turning is tested with a valid range.
            vane.maxAngle = 10f;
            Assert.Equal(["Min angle should be less than or equal to Max angle."], warnings);
            vane.maxAngle = 60f;
            for (var i = 0; i < 60; i++)
            {
                world.Frame(0.1);
            }

            var turned = vane.Transform.EulerAngles;
            // An angle just under 360 can round to 360, and the remainder turns that into 0, so
            // both ways of writing no turn are accepted.
            Assert.Equal((0f, 0f), (MathF.Round(turned.X, 2) % 360f, MathF.Round(turned.Z, 2) % 360f));
            Assert.InRange(turned.Y, 30f, 60f);
        }
        finally
        {
            Log.Written -= Hear;
        }
    }

    [Fact]
    public void Noise_wobble_goes_back_to_its_start_at_once_when_stopped_and_its_amount_is_kept_within_one()
    {
        var o = world.Create("Wobble");
        o.Transform.LocalPosition = new Vector3(1, 2, 3);
        var wobble = o.AddComponent(new PerlinUnstablePosition { smooth = 0.05f, tiltAngle = 4f });
        for (var i = 0; i < 30; i++)
        {
            world.Frame(0.05);
        }

        Assert.NotEqual(new Vector3(1, 2, 3), o.Transform.LocalPosition);
        // Position and rotation are checked before another frame runs, so the return has to happen
        // inside this call. The frame after that shows that the wobble stays stopped.
        wobble.SetUnstabilityMultiply(0);
        Assert.Equal((new Vector3(1, 2, 3), Quaternion.Identity), (o.Transform.LocalPosition, o.Transform.LocalRotation));
        world.Frame(0.05);
        Assert.Equal(new Vector3(1, 2, 3), o.Transform.LocalPosition);
        wobble.SetUnstabilityMultiply(2);
        Assert.Equal(1f, wobble.unstabilityMultiply);
    }

    [Fact]
    public void Scale_and_fade_ends_at_its_end_size_unseen_and_a_squash_on_a_disabled_button_does_nothing()
    {
        var sprite = world.Create("Puff");
        var renderer = sprite.AddComponent(new SpriteRenderer());
        sprite.AddComponent(new ScaleAndFade { duration = 0.5f, endSize = new Vector3(3) });
        var button = world.Add(SceneObject.With("Button", static x => new UiRect(x)));
        var squash = button.AddComponent(new ButtonAnimationSimple());
        button.AddComponent(new Button { Interactable = false });
        var fired = 0;
        squash.OnButtonDown.Add(() => fired++);
        // Twenty frames make 1 s, twice the fade's duration, so the puff must also hold its final
        // size and zero alpha after it has ended.
        for (var i = 0; i < 20; i++)
        {
            world.Frame(0.05);
        }

        squash.OnPointerDown(new PointerEvent());
        world.Frame(0.5);
        Assert.Equal((new Vector3(3), 0f), (sprite.Transform.LocalScale, renderer.Tint.A));
        // The press neither shrank the button nor reached the listener.
        Assert.Equal((Vector3.One, 0), (button.Transform.LocalScale, fired));
    }

    [Fact]
    public void The_fader_covers_the_screen_before_the_scene_changes_also_while_paused_and_loads_once()
    {
        world.LoadSceneNow("A");
        var cover = world.Add(SceneObject.With("Cover", static x => new UiRect(x))).AddComponent(new UiImage());
        var fader = world.Create("Fader").AddComponent(new LevelLoadingLogic { fadeImg = cover, duration = 0.3f, answerLevelRequests = false });
        world.Time.Scale = 0f;
        // The 0.6 s run here outlasts the 0.3 s fade, so the opening fade is over and the cover is
        // switched off, although the time scale is zero.
        for (var i = 0; i < 6; i++)
        {
            world.Frame(0.1);
        }

        Assert.False(cover.SceneObject.ActiveSelf);
        fader.LoadLevel(1);
        // The repeated request arrives while the first is still under way and must not start a
        // second load.
        fader.LoadLevel(1);
        world.Frame(0.1);
        Assert.True(cover.SceneObject.ActiveSelf);
        // After 0.1 s of a 0.3 s fade the cover is visible but not yet opaque. The eight frames
        // that follow are enough to finish the fade and change the scene.
        Assert.True(cover.Color.A < 1f);
        for (var i = 0; i < 8; i++)
        {
            world.Frame(0.1);
        }

        Assert.Equal("B", world.ActiveScene!.Name);
        Assert.Single(world.Roots, r => r.Name == "In B");
    }
}
