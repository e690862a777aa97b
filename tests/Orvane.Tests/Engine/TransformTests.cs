/*
 * Checks two things that depend on the scene hierarchy: change notices reaching a Transform
 * subclass that overrides OnChanged, and the order of the world's root list. Both tests reparent
 * objects through SetParent and compare after each group of steps. Ear counts its notices, which
 * makes the propagation visible. Destroy is followed by a Frame before its effect is checked.
 */
using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Tests.Engine;

public class TransformTests
{
    [Fact]
    public void A_move_reaches_a_listening_transform_below_plain_ones_wherever_it_is_moved_to()
    {
        using var world = Worlds.New();
        var root = world.Add(new SceneObject("root"));
        // A plain transform between root and ear. The notice has to pass through it, so a shortcut
        // that looks only at direct children would fail here.
        var middle = world.Add(new SceneObject("middle"), root.Transform);
        var other = world.Add(new SceneObject("other"));
        var ear = world.Add(SceneObject.With("ear", static o => new Ear(o)), middle.Transform);
        var heard = (Ear)ear.Transform;

        // Resets the counter first, so the result covers this one move and not the notices caused
        // by reparenting.
        int HeardAfterMoving(SceneObject o)
        {
            heard.Count = 0;
            o.Transform.LocalPosition += Vector3.UnitX;
            return heard.Count;
        }

        Assert.Equal(1, HeardAfterMoving(root));
        Assert.Equal(0, HeardAfterMoving(other));

        ear.Transform.SetParent(other.Transform);
        Assert.Equal(0, HeardAfterMoving(root));
        Assert.Equal(1, HeardAfterMoving(other));

        world.Destroy(ear);
        world.Frame(0.0);
        // Once destroyed, ear no longer hears its former parent, yet it still reports a move made
        // on itself.
        Assert.Equal(0, HeardAfterMoving(other));
        Assert.Equal(1, HeardAfterMoving(ear));
    }

    [Fact]
    public void The_roots_stay_in_order_as_objects_go_back_and_forth_between_a_parent_and_the_root()
    {
        using var world = Worlds.New();
        var pool = world.Add(new SceneObject("pool"));
        var a = world.Add(new SceneObject("a"));
        var b = world.Add(new SceneObject("b"), pool.Transform);
        var c = world.Add(new SceneObject("c"));
        string Roots() => string.Join(" ", world.Roots.Select(static r => r.Name));
        Assert.Equal("pool a c", Roots());

        b.Transform.SetParent(null);
        // Repeated on purpose: b is already a root, so it must be neither listed twice nor moved.
        // The roots go from "pool a c" to "pool a c b", and then to "pool c b" once a leaves.
        b.Transform.SetParent(null);
        a.Transform.SetParent(pool.Transform);
        Assert.Equal("pool c b", Roots());

        // Returning to the root appends, giving "pool c b a". c then leaves, its move from pool to
        // a changes nothing among the roots, and destroying b leaves "pool a".
        a.Transform.SetParent(null);
        c.Transform.SetParent(pool.Transform);
        c.Transform.SetParent(a.Transform);
        world.Destroy(b);
        world.Frame(0.0);
        Assert.Equal("pool a", Roots());
    }

    private sealed class Ear(SceneObject owner) : Transform(owner)
    {
        public int Count { get; set; }

        protected override bool OnChanged()
        {
            Count++;
            return true;
        }
    }
}
