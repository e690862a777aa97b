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

    [Fact]
    public void A_watcher_hears_of_its_transform_and_of_moves_above_it_and_a_listener_below_still_hears()
    {
        using var world = Worlds.New();
        var root = world.Add(new SceneObject("root"));
        var watched = world.Add(new SceneObject("watched"), root.Transform);
        var ear = world.Add(SceneObject.With("ear", static o => new Ear(o)), watched.Transform);
        var heard = (Ear)ear.Transform;
        var watcher = new Watcher();
        watched.Transform.Watch(watcher);
        heard.Count = 0;

        watched.Transform.LocalPosition = Vector3.UnitX;
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        Assert.Equal(2, watcher.Count);
        Assert.Equal(2, heard.Count);

        watched.Transform.Unwatch(watcher);
        root.Transform.LocalPosition = Vector3.UnitZ;
        Assert.Equal(2, watcher.Count);
        Assert.Equal(3, heard.Count);
        Assert.Throws<InvalidOperationException>(() =>
        {
            watched.Transform.Watch(watcher);
            watched.Transform.Watch(new Watcher());
        });
    }

    private sealed class Watcher : ITransformWatcher
    {
        public int Count { get; private set; }

        public void Moved(Transform transform) => Count++;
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
