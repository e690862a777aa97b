/*
 * Checks ray, segment and overlap queries, and the contacts that triggers report. Queries are
 * asked directly after placing objects, while contacts appear only once a Frame has run.
 * ContactLog sits beside a trigger and gathers the names of what touched it. Expected distances
 * follow from the shapes: the boxes and spheres used with default sizes reach 0.5 from their
 * centre.
 */
using System.Numerics;
using Orvane.Engine.Geometry;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;

namespace Orvane.Tests.Engine;

public class PhysicsTests
{
    private sealed class ContactLog : Component
    {
        public List<string> touched = [];

        protected internal override void OnContact(Collider other) => touched.Add(other.Name);
    }

    [Fact]
    public void Queries_respect_layers_and_casts_skip_the_collider_they_start_in()
    {
        using var world = Worlds.New();
        var physics = PhysicsWorld.Of(world);
        var near = world.Add(new SceneObject("near") { Layer = 3 }.With<BoxCollider>());
        near.Transform.Position = new Vector3(0, 0, 5);
        var far = world.Add(new SceneObject("far") { Layer = 4 }.With<SphereCollider>());
        far.Transform.Position = new Vector3(0, 0, 10);
        // Sits at the origin with radius 1, so the casts below start inside it and must not report
        // it.
        var around = world.Add(new SceneObject("around").With<SphereCollider>(s => s.Radius = 1));

        Assert.True(physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Equal("near", hit.SceneObject.Name);
        // The near face of a unit box centred at 5 is at 4.5.
        Assert.Equal(4.5f, hit.Distance, 3);

        // The mask has one bit per layer. With bit 4 alone, the ray passes through "near" on layer
        // 3 and meets "far" at 10 - 0.5.
        Assert.True(physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out hit, layerMask: 1 << 4));
        Assert.Equal("far", hit.SceneObject.Name);
        Assert.Equal(9.5f, hit.Distance, 3);

        // This sphere covers z from 5.3 to 6.3. "near" ends at 5.5 and is touched, while "far"
        // begins at 9.5.
        var overlap = physics.OverlapSphere(new Vector3(0, 0, 5.8f), 0.5f);
        Assert.Equal(["near"], overlap.Select(c => c.Name));
        // The segment stops at 4, short of the face at 4.5.
        Assert.False(physics.Linecast(Vector3.Zero, new Vector3(0, 0, 4)));
        _ = around;
    }

    [Fact]
    public void A_trigger_reports_a_contact_once_when_it_begins()
    {
        using var world = Worlds.New();
        PhysicsWorld.Of(world);
        var mine = world.Add(new SceneObject("mine").With<SphereCollider>(s => s.IsTrigger = true).With<ContactLog>());
        var creep = world.Add(new SceneObject("creep").With<BoxCollider>());
        creep.Transform.Position = new Vector3(5, 0, 0);
        world.Frame(0.02);
        Assert.Empty(mine.GetComponent<ContactLog>()!.touched);

        // The box now begins at x = 0.1, inside the trigger's radius of 0.5. The second frame
        // finds the same overlap and must add nothing.
        creep.Transform.Position = new Vector3(0.6f, 0, 0);
        world.Frame(0.02);
        world.Frame(0.02);
        Assert.Equal(["creep"], mine.GetComponent<ContactLog>()!.touched);
    }

    // The beam spans z from -2 to 2: a sphere trap of radius 0.5, or a box trap 2.6 long, touches it only up to its end.
    [Theory]
    [InlineData(2.4f, true, false)]
    [InlineData(2.6f, false, false)]
    [InlineData(3.3f, true, true)]
    [InlineData(3.5f, false, true)]
    public void A_long_box_under_a_turned_and_scaled_parent_touches_out_to_its_far_end(float z, bool touches, bool boxTrap)
    {
        using var world = Worlds.New();
        PhysicsWorld.Of(world);
        var arm = world.Add(new SceneObject("arm"));
        arm.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        arm.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        // Size 2 along x times the parent's scale of 2 gives length 4, and the quarter turn about
        // y lays it along z.
        world.Add(new SceneObject("beam").With<BoxCollider>(b => b.Size = new Vector3(2f, 0.2f, 0.2f)), arm.Transform);
        var trap = new SceneObject("trap").With<ContactLog>();
        trap = boxTrap ? trap.With<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(0.4f, 0.4f, 2.6f); }) : trap.With<SphereCollider>(s => s.IsTrigger = true);
        world.Add(trap);
        // A sphere at 2.4 reaches back to 1.9 and touches; at 2.6 it stops at 2.1. The box has
        // half length 1.3, so at 3.5 it stops at 2.2 and misses.
        trap.Transform.Position = new Vector3(0, 0, z);
        world.Frame(0.02);
        Assert.Equal(touches ? ["beam"] : [], trap.GetComponent<ContactLog>()!.touched);
    }
}
