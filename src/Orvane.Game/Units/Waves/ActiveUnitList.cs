using System.Collections;
using System.Numerics;
using Orvane.Engine.Physics;

namespace Orvane.Game.Units.Waves;

/// <summary>
/// The live creeps in the order in which they came, with where they stand kept beside them, so that the
/// many range questions of a step (every tower's scan, every splash) sift the crowd without looking at
/// each creep, and still meet the creeps in this order. It behaves as a list otherwise: a unit added twice
/// is listed twice, and a removal takes its first entry.
/// </summary>
public sealed class ActiveUnitList : IReadOnlyList<Unit>
{
    private readonly List<Unit> order = [];
    private readonly PointList<Unit> places = new(static u => u.unitRadius);

    // Entries beyond a unit's first; while there are any, the questions walk the whole list.
    private int repeats;

    public int Count => order.Count;

    public Unit this[int index] => order[index];

    public void Add(Unit unit)
    {
        order.Add(unit);
        if (!places.Add(unit, unit.Transform))
        {
            repeats++;
        }
    }

    public bool Remove(Unit unit)
    {
        if (!order.Remove(unit))
        {
            return false;
        }

        if (repeats > 0 && order.Contains(unit))
        {
            // The unit's first entry went, so the order of places is the list's again only once renumbered.
            repeats--;
            places.Reorder(order);
        }
        else
        {
            places.Remove(unit);
        }

        return true;
    }

    public bool Contains(Unit unit) => places.Contains(unit);

    public void Clear()
    {
        order.Clear();
        places.Clear();
        repeats = 0;
    }

    /// <summary>
    /// Adds to <paramref name="into"/>, in list order, every unit whose distance from
    /// <paramref name="point"/> may be below its radius plus <paramref name="reach"/>; a few farther ones
    /// may come too, so callers test each.
    /// </summary>
    public void Near(Vector3 point, float reach, List<Unit> into)
    {
        if (repeats > 0)
        {
            into.AddRange(order);
            return;
        }

        places.Near(point, reach, into);
    }

    public List<Unit>.Enumerator GetEnumerator() => order.GetEnumerator();

    IEnumerator<Unit> IEnumerable<Unit>.GetEnumerator() => order.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => order.GetEnumerator();
}
