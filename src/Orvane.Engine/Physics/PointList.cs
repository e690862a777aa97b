using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Physics;

/// <summary>
/// Items in the order in which they were added, with where they stand on the ground plane (x and z) and
/// their size kept side by side in flat arrays, for questions of the kind "which items are near this point"
/// asked many times a step over hundreds of moving items. Each item's transform is watched, so a moved
/// item's place is read afresh before the next question, and an answer sees the positions of the moment;
/// a question then reads a few bytes per item instead of the item and its transform.
/// </summary>
/// <remarks>
/// An answer is a sieve, not the final test: it holds every item whose distance from the point is below
/// the reach plus the item's radius, and perhaps one just beyond, which the caller's own test drops.
/// </remarks>
public sealed class PointList<T>
    where T : class
{
    private readonly Func<T, float> radiusOf;
    private readonly Dictionary<T, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Entry> moved = [];
    private T?[] items = new T?[64];
    private Entry?[] slots = new Entry?[64];

    // Ground place and size by slot; a free slot's x is not a number, so no question ever meets it.
    private float[] xs = new float[64];
    private float[] zs = new float[64];
    private float[] radii = new float[64];
    private int used;

    /// <param name="radiusOf">An item's own size, read when it is added and whenever it moves.</param>
    public PointList(Func<T, float> radiusOf) => this.radiusOf = radiusOf;

    public int Count => entries.Count;

    public bool Contains(T item) => entries.ContainsKey(item);

    /// <summary>Adds an item after all others; answers false, changing nothing, when it is held already.</summary>
    public bool Add(T item, Transform at)
    {
        if (entries.ContainsKey(item))
        {
            return false;
        }

        if (used == items.Length)
        {
            Compact(grow: entries.Count * 2 >= items.Length);
        }

        var e = new Entry(this, item, at) { Slot = used++ };
        entries.Add(item, e);
        items[e.Slot] = item;
        slots[e.Slot] = e;
        Place(e);
        at.Watch(e);
        return true;
    }

    public bool Remove(T item)
    {
        if (!entries.Remove(item, out var e))
        {
            return false;
        }

        e.At.Unwatch(e);
        Free(e.Slot);
        e.Slot = -1;
        return true;
    }

    public void Clear()
    {
        foreach (var e in entries.Values)
        {
            e.At.Unwatch(e);
            e.Slot = -1;
        }

        entries.Clear();
        moved.Clear();
        for (var i = 0; i < used; i++)
        {
            Free(i);
        }

        used = 0;
    }

    /// <summary>Puts the items in the order of <paramref name="order"/>, which must hold each of them once.</summary>
    public void Reorder(IEnumerable<T> order)
    {
        var all = new List<Entry>(entries.Count);
        foreach (var item in order)
        {
            if (entries.TryGetValue(item, out var e))
            {
                all.Add(e);
            }
        }

        for (var i = 0; i < used; i++)
        {
            Free(i);
        }

        used = 0;
        foreach (var e in all)
        {
            e.Slot = used++;
            items[e.Slot] = e.Item;
            slots[e.Slot] = e;
            Place(e);
        }
    }

    /// <summary>
    /// Adds to <paramref name="into"/>, in the order of adding, every item that may lie within
    /// <paramref name="reach"/> plus its radius of <paramref name="point"/>.
    /// </summary>
    public void Near(Vector3 point, float reach, List<T> into)
    {
        foreach (var e in moved)
        {
            e.Moved = false;
            if (e.Slot >= 0)
            {
                Place(e);
            }
        }

        moved.Clear();
        var px = point.X;
        var pz = point.Z;
        var x = xs;
        var z = zs;
        var r = radii;
        for (var i = 0; i < used; i++)
        {
            var dx = x[i] - px;
            var dz = z[i] - pz;

            // A little slack, so that rounding never loses an item that is just in reach.
            var within = ((reach + r[i]) * 1.0001f) + 1e-4f;
            if ((dx * dx) + (dz * dz) < within * within)
            {
                into.Add(items[i]!);
            }
        }
    }

    private void Place(Entry e)
    {
        var p = e.At.Position;
        xs[e.Slot] = p.X;
        zs[e.Slot] = p.Z;
        radii[e.Slot] = radiusOf(e.Item);
    }

    private void Free(int slot)
    {
        items[slot] = null;
        slots[slot] = null;
        xs[slot] = float.NaN;
    }

    /// <summary>Closes the gaps that removals left, keeping the order, and grows the arrays when they are full.</summary>
    private void Compact(bool grow)
    {
        var n = 0;
        for (var i = 0; i < used; i++)
        {
            if (slots[i] is not { } e)
            {
                continue;
            }

            e.Slot = n;
            items[n] = items[i];
            slots[n] = e;
            xs[n] = xs[i];
            zs[n] = zs[i];
            radii[n] = radii[i];
            n++;
        }

        for (var i = n; i < used; i++)
        {
            Free(i);
        }

        used = n;
        if (grow)
        {
            var size = items.Length * 2;
            Array.Resize(ref items, size);
            Array.Resize(ref slots, size);
            Array.Resize(ref xs, size);
            Array.Resize(ref zs, size);
            Array.Resize(ref radii, size);
        }
    }

    private sealed class Entry(PointList<T> list, T item, Transform at) : ITransformWatcher
    {
        public readonly T Item = item;
        public readonly Transform At = at;
        public int Slot;
        public bool Moved;

        void ITransformWatcher.Moved(Transform transform)
        {
            if (!Moved)
            {
                Moved = true;
                list.moved.Add(this);
            }
        }
    }
}
