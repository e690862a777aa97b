/*
 * Pins how pushed events become the button, pointer and touch state that a frame sees. Tests push
 * events, run Frame to make them visible, then query; a press or release shows for one frame. When
 * both are pushed together, the release is held over to the next frame, so code that asks once a
 * frame can't miss a short tap.
 */
using Orvane.Engine.Input;
using Orvane.Engine.Scenes;

namespace Orvane.Tests.Engine;

public class InputTests
{
    [Fact]
    public void A_press_and_release_in_one_frame_count_as_a_press_then_a_release_next_frame()
    {
        using var world = Worlds.New();
        world.Input.Push(new InputEvent.PointerButton(0, true, 10, 20));
        world.Input.Push(new InputEvent.PointerButton(0, false, 10, 20));

        world.Frame(0.016);
        Assert.True(world.Input.ButtonDown(0));
        Assert.False(world.Input.ButtonUp(0));
        Assert.Equal(new System.Numerics.Vector2(10, 20), world.Input.PointerPosition);

        world.Frame(0.016);
        Assert.False(world.Input.ButtonDown(0));
        Assert.True(world.Input.ButtonUp(0));

        // With no new events, the release is over after one frame.
        world.Frame(0.016);
        Assert.False(world.Input.ButtonUp(0));
    }

    [Fact]
    public void The_first_finger_drives_the_primary_pointer()
    {
        using var world = Worlds.New();
        world.Input.Push(new InputEvent.Finger(7, TouchPhase.Began, 100, 50));
        // The second finger counts as a touch but leaves the pointer at the first finger's place.
        world.Input.Push(new InputEvent.Finger(8, TouchPhase.Began, 300, 60));
        world.Frame(0.016);
        Assert.Equal(2, world.Input.TouchCount);
        Assert.True(world.Input.ButtonDown(0));
        Assert.Equal(new System.Numerics.Vector2(100, 50), world.Input.PointerPosition);

        world.Input.Push(new InputEvent.Finger(8, TouchPhase.Moved, 320, 60));
        // Finger 8 has moved to 320 in the same frame, yet the pointer ends where finger 7 was
        // lifted.
        world.Input.Push(new InputEvent.Finger(7, TouchPhase.Ended, 110, 55));
        world.Frame(0.016);
        Assert.True(world.Input.ButtonUp(0));
        Assert.Equal(new System.Numerics.Vector2(110, 55), world.Input.PointerPosition);
    }

    [Fact]
    public void A_tap_that_moves_within_its_first_frame_still_presses_then_releases_next_frame()
    {
        using var world = Worlds.New();
        world.Input.Push(new InputEvent.Finger(3, TouchPhase.Began, 100, 50));
        world.Input.Push(new InputEvent.Finger(3, TouchPhase.Moved, 104, 52));
        world.Input.Push(new InputEvent.Finger(3, TouchPhase.Ended, 104, 52));

        world.Frame(0.016);
        Assert.True(world.Input.ButtonDown(0));
        Assert.False(world.Input.ButtonUp(0));
        // The move in the same frame does not overwrite Began.
        Assert.Equal(TouchPhase.Began, world.Input.GetTouch(0).Phase);

        world.Frame(0.016);
        Assert.True(world.Input.ButtonUp(0));
        // The finger's id can still be read in the frame of its release.
        Assert.Equal(3, world.Input.PrimaryFingerId);
    }
}
