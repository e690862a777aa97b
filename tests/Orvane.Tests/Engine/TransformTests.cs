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
        var middle = world.Add(new SceneObject("middle"), root.Transform);
        var other = world.Add(new SceneObject("other"));
        var ear = world.Add(SceneObject.With("ear", static o => new Ear(o)), middle.Transform);
        var heard = (Ear)ear.Transform;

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
        Assert.Equal(0, HeardAfterMoving(other));
        Assert.Equal(1, HeardAfterMoving(ear));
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
