/*
 * Casts and sphere queries walk the world's live colliders one by one and keep no state. Contacts
 * do keep state: ReportContacts has FindContacts collect the pairs that touch now, tells both
 * sides of each pair missing from the previous step's set, then swaps the two sets. The scan ends
 * before the first hook is called, so hooks that add or destroy colliders can't disturb it.
 */
using System.Numerics;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Physics;

/// <summary>A collider that a ray met, and where.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance)
{
    /// <summary>
    /// Read this only after a query has answered true: a missed hit is default, with a null
    /// collider.
    /// </summary>
    public Transform Transform => Collider.Transform;
    public SceneObject SceneObject => Collider.SceneObject;
}

/// <summary>
/// Queries over the live colliders of a world, by layer mask, and contact-on-enter for triggers after
/// each fixed step. A cast skips colliders that contain its start.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World world;
    private readonly IReadOnlyList<Collider> colliders;
    private HashSet<(Collider, Collider)> touching = [];
    private HashSet<(Collider, Collider)> touchingNext = [];
    /// <summary>
    /// Scratch for FindContacts, indexed like colliders and refilled on each scan; entries beyond
    /// the current count are stale.
    /// </summary>
    private (Vector3 Center, float Radius)[] bounds = [];
    private bool[] triggers = [];

    private PhysicsWorld(World world)
    {
        this.world = world;
        colliders = world.Live<Collider>();
        world.AddStage(FrameStage.AfterStep, ReportContacts);
    }

    public static PhysicsWorld Of(World world) => world.Service(static w => new PhysicsWorld(w));

    public const int AllLayers = ~0;

    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.MaxValue, int layerMask = AllLayers)
    {
        hit = default;
        var best = float.MaxValue;
        foreach (var c in colliders)
        {
            // From inside, a shape's own Raycast answers distance 0, which would beat the real
            // hits farther on.
            if (!InMask(c, layerMask) || c.Contains(ray.Origin))
            {
                continue;
            }

            if (c.Raycast(ray, maxDistance, out var d) && d < best)
            {
                best = d;
                hit = new RayHit(c, ray.GetPoint(d), d);
            }
        }

        return best < float.MaxValue;
    }

    public bool Linecast(Vector3 from, Vector3 to, out RayHit hit, int layerMask = AllLayers)
    {
        var length = Vector3.Distance(from, to);
        return Raycast(new Ray(from, to - from), out hit, length, layerMask);
    }

    public bool Linecast(Vector3 from, Vector3 to, int layerMask = AllLayers) => Linecast(from, to, out _, layerMask);

    /// <summary>Every collider in the mask that touches the sphere, in the order they came to life.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers)
    {
        var list = new List<Collider>();
        foreach (var c in colliders)
        {
            if (InMask(c, layerMask) && c.OverlapsSphere(center, radius))
            {
                list.Add(c);
            }
        }

        return list;
    }

    /// <summary>
    /// Layer 3 is the bit of value 8, so mask 8 admits it. C# shifts an int by the low five bits of
    /// the count, so layers are distinct only within 0 to 31.
    /// </summary>
    private static bool InMask(Collider c, int mask) => (mask & (1 << c.Layer)) != 0;

    private void ReportContacts()
    {
        touchingNext.Clear();
        var count = colliders.Count;
        var anyTrigger = false;
        for (var i = 0; i < count && !anyTrigger; i++)
        {
            anyTrigger = colliders[i].IsTrigger;
        }

        // Without any trigger touchingNext stays empty and the swap forgets the old pairs, so a
        // contact found later counts as new.
        if (anyTrigger)
        {
            FindContacts(count);
        }

        foreach (var pair in touchingNext)
        {
            if (!touching.Contains(pair))
            {
                Tell(pair.Item1, pair.Item2);
                Tell(pair.Item2, pair.Item1);
            }
        }

        (touching, touchingNext) = (touchingNext, touching);
    }

    private void FindContacts(int count)
    {
        if (bounds.Length < count)
        {
            // Doubling keeps regrowth rare: 12 colliders after 10 get 20 places. Both arrays share
            // one length, so the single check serves for both.
            bounds = new (Vector3, float)[Math.Max(count, bounds.Length * 2)];
            triggers = new bool[bounds.Length];
        }

        for (var i = 0; i < count; i++)
        {
            bounds[i] = colliders[i].Bounds();
            triggers[i] = colliders[i].IsTrigger;
        }

        for (var i = 0; i < count; i++)
        {
            if (!triggers[i])
            {
                continue;
            }

            var a = colliders[i];
            var (centerA, radiusA) = bounds[i];
            for (var j = 0; j < count; j++)
            {
                // A pair of two triggers is met twice; it is looked at from its first one only.
                if (j == i || (triggers[j] && j < i))
                {
                    continue;
                }

                // Bounding spheres that keep apart, with a margin for rounding, spare the exact test; the
                // arrays are read first, so far colliders cost no visit.
                var (centerB, radiusB) = bounds[j];
                // Two radii of 0.5 reach 1.0011, so spheres that just touch still go on to the
                // exact test.
                var reach = (radiusA + radiusB) * 1.001f + 1e-4f;
                if (Vector3.DistanceSquared(centerA, centerB) > reach * reach)
                {
                    continue;
                }

                var b = colliders[j];
                if (a.SceneObject == b.SceneObject || !a.Overlaps(b))
                {
                    continue;
                }

                // One fixed order per pair, since tuples compare by position: a pair stored as (b,
                // a) one step later would be told again as new.
                var key = a.order < b.order ? (a, b) : (b, a);
                touchingNext.Add(key);
            }
        }
    }

    private void Tell(Collider self, Collider other)
    {
        // Hooks that ran earlier, even for this same pair, may have destroyed either side.
        if (!self.Exists() || !other.Exists())
        {
            return;
        }

        var components = self.SceneObject.Components;
        var count = components.Count;
        // A hook may add or remove components, so the walk goes over a copy. The rented array may
        // be longer than asked for, hence the loops up to count and not to its length.
        var snapshot = System.Buffers.ArrayPool<Component>.Shared.Rent(count);
        for (var i = 0; i < count; i++)
        {
            snapshot[i] = components[i];
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                var c = snapshot[i];
                if (c.IsActiveAndEnabled)
                {
                    try
                    {
                        c.OnContact(other);
                    }
                    catch (Exception e) when (e is not HookException)
                    {
                        world.Report(e, c);
                    }
                }
            }
        }
        finally
        {
            // The pool outlives this call; references left in the array would keep dead components
            // from being collected.
            Array.Clear(snapshot, 0, count);
            System.Buffers.ArrayPool<Component>.Shared.Return(snapshot);
        }
    }
}
