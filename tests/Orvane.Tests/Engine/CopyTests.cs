/*
 * Checks how World.Instantiate treats the fields and settings of a template object. Holder carries
 * one field for each kind of value a copy has to decide about, and the first test fills them so
 * that a reference can be followed from the template to its counterpart in the copy. References
 * within the copied tree must move to the copy, plain objects are duplicated, and outside
 * components and IShared objects stay the same instance. The second test covers what lives on the
 * object and its transform.
 */
using Orvane.Engine.Scenes;

namespace Orvane.Tests.Engine;

public class CopyTests
{
    /// <summary>
    /// A plain class without IShared, so each copy gets its own instance, including its own list.
    /// </summary>
    internal sealed class Record
    {
        public int level = 1;
        public List<float> values = [1f, 2f];
    }

    /// <summary>
    /// The IShared marker is what makes a copy keep the reference to this object instead of
    /// duplicating it.
    /// </summary>
    internal sealed class Asset : IShared
    {
        public string name = "shared";
    }

    internal sealed class Holder : Component
    {
        public SceneObject? muzzle;
        public Holder? self;
        public Component? outside;
        public Record record = new();
        public Record[] records = [new(), new()];
        public Asset? asset;
        public Action? callback;
        public HashSet<int> seen = [1];
        public Queue<SceneObject> queue = new();
        public int calls;

        public void Fire() => calls++;
    }

    [Fact]
    public void A_copy_points_inside_references_into_itself_copies_records_and_shares_assets()
    {
        using var world = Worlds.New();
        // Lives in the world and outside the template's tree, so the copy has no counterpart to
        // point at and must keep this very instance.
        var outsider = world.Add(new SceneObject("manager").With<Probe>()).GetComponent<Probe>()!;
        var asset = new Asset();
        var template = new SceneObject("tower");
        var muzzle = new SceneObject("muzzle");
        muzzle.Transform.SetParent(template.Transform);
        var holder = template.AddComponent<Holder>();
        holder.muzzle = muzzle;
        holder.self = holder;
        holder.outside = outsider;
        holder.asset = asset;
        // Makes both slots hold one record. The copy must keep that sharing, which a copier that
        // duplicates each slot on its own would lose.
        holder.records[1] = holder.records[0];
        // The delegate is bound to the template's holder, so the copy needs it bound to itself.
        // Otherwise the call at the end would raise the template's counter.
        holder.callback = holder.Fire;
        holder.queue.Enqueue(muzzle);

        var copy = world.Instantiate(template).GetComponent<Holder>()!;

        Assert.NotSame(holder, copy);
        Assert.Same(copy, copy.self);
        Assert.Same(copy.SceneObject.Transform.Find("muzzle")!.SceneObject, copy.muzzle);
        Assert.Same(outsider, copy.outside);
        Assert.Same(asset, copy.asset);
        Assert.NotSame(holder.record, copy.record);
        Assert.NotSame(holder.record.values, copy.record.values);
        Assert.Equal([1f, 2f], copy.record.values);
        Assert.Same(copy.records[0], copy.records[1]);

        // Changing the copied list proves the two are independent: the copy now has three values
        // and the template still two.
        copy.record.values.Add(3f);
        Assert.Equal(2, holder.record.values.Count);

        Assert.NotSame(holder.seen, copy.seen);
        Assert.Equal([1], copy.seen);
        Assert.Same(copy.muzzle, copy.queue.Peek());

        copy.callback!();
        Assert.Equal(1, copy.calls);
        Assert.Equal(0, holder.calls);
    }

    [Fact]
    public void A_copy_keeps_names_tags_layers_pose_and_inactive_children()
    {
        using var world = Worlds.New();
        var template = new SceneObject("creep") { Tag = "Server_Creep", Layer = 9 };
        template.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 2);
        var hidden = new SceneObject("shield");
        hidden.SetActive(false);
        hidden.Transform.SetParent(template.Transform);

        // The position given here replaces the template's own, while the scale of 2 has to come
        // through from the template.
        var copy = world.Instantiate(template, new System.Numerics.Vector3(3, 0, 4), System.Numerics.Quaternion.Identity);

        Assert.Equal(("creep", "Server_Creep", 9), (copy.Name, copy.Tag, copy.Layer));
        Assert.Equal(new System.Numerics.Vector3(3, 0, 4), copy.Transform.Position);
        Assert.Equal(2f, copy.Transform.LocalScale.X);
        // Find must reach inactive children, and the copied child keeps its own inactive flag
        // though its parent is active.
        Assert.False(copy.Transform.Find("shield")!.SceneObject.ActiveSelf);
    }
}
