/*
 * Compares PointList, which finds items near a point, with a plain walk over the same items. The
 * list gets each item's transform once, in Add, and must follow later moves, including those of a
 * parent, without being told. Answers come in the order of adding, which each test mirrors in an
 * ordinary list changed in step. Distance is taken on the ground plane, so the list may return
 * items that a walk in full 3D leaves out.
 */
using System.Numerics;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;

namespace Orvane.Tests.Engine;

public class PointListTests
{
    /// <summary>Every point within reach plus radius, by a walk over all of them, in the order of adding.</summary>
    private static List<SceneObject> Walk(IEnumerable<SceneObject> added, Vector3 at, float reach) =>
        [.. added.Where(o => Vector3.Distance(at, o.Transform.Position) < reach + 0.5f)];

    private static List<SceneObject> Near(PointList<SceneObject> list, Vector3 at, float reach)
    {
        var found = new List<SceneObject>();
        list.Near(at, reach, found);
        return found;
    }

    [Fact]
    public void The_answer_holds_what_a_walk_over_every_item_finds_in_the_order_of_adding_however_the_items_moved()
    {
        using var world = Worlds.New();
        // The fixed seed keeps positions and queries the same from run to run.
        var rand = new Random(7);
        var carrier = world.Add(new SceneObject("carrier"));
        // The function gives an item's own radius, which is added to the reach. It must match the
        // 0.5 in Walk.
        var list = new PointList<SceneObject>(static _ => 0.5f);
        var added = new List<SceneObject>();
        for (var i = 0; i < 60; i++)
        {
            // A third ride on a carrier, so they move when it does.
            var o = world.Add(new SceneObject($"p{i}"), i % 3 == 0 ? carrier.Transform : null);
            o.Transform.Position = new Vector3(rand.NextSingle() * 20, rand.NextSingle() * 2, rand.NextSingle() * 20);
            list.Add(o, o.Transform);
            added.Add(o);
        }

        void Check()
        {
            for (var q = 0; q < 40; q++)
            {
                var at = new Vector3(rand.NextSingle() * 20, 0, rand.NextSingle() * 20);
                var reach = rand.NextSingle() * 6;
                var near = Near(list, at, reach);
                var walked = Walk(added, at, reach);
                // Extra items are allowed, since ignoring height can only shorten a distance.
                // Intersect drops them and keeps the order of near, so this fails if a walked item
                // is missing or out of place.
                Assert.Equal(walked, near.Intersect(walked));
                // The extras must stand in the order of adding too.
                Assert.Equal(near.OrderBy(added.IndexOf), near);
            }
        }

        Check();
        foreach (var o in added.Where((_, i) => i % 4 == 1))
        {
            // Some of these ride on the carrier and some are free, such as 9 and 1.
            o.Transform.LocalPosition += new Vector3(3, 0, -2);
        }

        carrier.Transform.Position = new Vector3(4, 0, 1);
        // Moving and turning the carrier shifts its children although their own local positions
        // stay as they were.
        carrier.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        added[5].Transform.SetParent(carrier.Transform);
        Check();

        // A removed item is gone; added again, it comes last.
        list.Remove(added[2]);
        // Moved to a spot where nothing else is, so the empty answer below shows that the item has
        // left the list.
        added[2].Transform.Position = new Vector3(100, 0, 100);
        Assert.Empty(Near(list, new Vector3(100, 0, 100), 1));
        list.Add(added[2], added[2].Transform);
        // Appended before RemoveAt, because afterwards index 2 names another item.
        added.Add(added[2]);
        added.RemoveAt(2);
        Assert.Equal([added[^1]], Near(list, new Vector3(100, 0, 100), 1));
        Check();
    }

    [Fact]
    public void An_item_just_inside_its_reach_is_found_and_one_well_beyond_is_not()
    {
        using var world = Worlds.New();
        var list = new PointList<SceneObject>(static _ => 0.25f);
        var inside = world.Add(new SceneObject("inside"));
        // The limit is 2.5 + 0.25 = 2.75, so 2.7499 is just inside and 2.76 is out. Heights of 5
        // and -1 must not matter.
        inside.Transform.Position = new Vector3(2.7499f, 5, 0);
        var beyond = world.Add(new SceneObject("beyond"));
        beyond.Transform.Position = new Vector3(0, -1, 2.76f);
        list.Add(inside, inside.Transform);
        list.Add(beyond, beyond.Transform);

        // The ground plane decides: height never hides an item.
        Assert.Equal([inside], Near(list, Vector3.Zero, 2.5f));
    }

    [Fact]
    public void Many_removals_and_additions_keep_the_order_and_the_places()
    {
        using var world = Worlds.New();
        var list = new PointList<SceneObject>(static _ => 0f);
        var order = new List<SceneObject>();
        for (var i = 0; i < 500; i++)
        {
            var o = world.Add(new SceneObject($"p{i}"));
            o.Transform.Position = new Vector3(i % 10, 0, 0);
            list.Add(o, o.Transform);
            order.Add(o);
            if (i % 3 == 0)
            {
                // Removes from the middle: at i = 3 the items are p1, p2 and p3, and p2 goes. The
                // list comes first, since removing from order shifts what the index names.
                list.Remove(order[i / 2]);
                order.Remove(order[i / 2]);
            }
        }

        Assert.Equal(order.Count, list.Count);
        // With radius 0 and whole x values from 0 to 9, just the items at 0, 1 and 2 qualify.
        Assert.Equal(order.Where(o => o.Transform.Position.X < 2.5f), Near(list, Vector3.Zero, 2.5f));
    }
}
