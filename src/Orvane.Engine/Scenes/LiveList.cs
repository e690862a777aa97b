namespace Orvane.Engine.Scenes;

/// <summary>
/// Live components in registration order, for a frame hook or for all of them. Pooled objects come and
/// go by the dozen each frame inside lists thousands long, so neither shifts the list: one that arrives
/// waits beside the list until the next <see cref="Settle"/> sorts the newcomers and merges them in, and
/// one that leaves stays in place, skipped by those who walk the list, until a quarter of the list has
/// left and a settling drops the leavers.
/// </summary>
internal sealed class LiveList(int bit)
{
    private Component[] items = new Component[64];
    private Component[] spare = new Component[64];
    private readonly List<Component> arrivals = [];
    private int count;
    private int departures;
    private int walking;

    /// <summary>A component that has just become live.</summary>
    public void Arrive(Component c)
    {
        // Still in the list from an earlier stay: it is kept there, as it is live again.
        if ((c.listedIn & bit) != 0)
        {
            return;
        }

        c.listedIn |= bit;
        arrivals.Add(c);
    }

    /// <summary>A component that is no longer live; it stays in the list until enough have left.</summary>
    public void Depart() => departures++;

    /// <summary>
    /// The live components in order, newcomers merged in, with some that are no longer live among them:
    /// a walker skips those. While the list is being walked it is not changed: a walk in a walk gets a copy.
    /// </summary>
    public ReadOnlySpan<Component> Settle()
    {
        if (arrivals.Count == 0 && departures * 4 <= count)
        {
            return items.AsSpan(0, count);
        }

        if (walking > 0)
        {
            return Merged(new Component[count + arrivals.Count], out var n).AsSpan(0, n);
        }

        if (spare.Length < count + arrivals.Count)
        {
            spare = new Component[Math.Max(spare.Length * 2, count + arrivals.Count)];
        }

        var merged = Merged(spare, out var total);
        Array.Clear(items, 0, count);
        spare = items;
        items = merged;
        if (departures * 4 > count)
        {
            departures = 0;
        }

        count = total;
        arrivals.Clear();
        return items.AsSpan(0, count);
    }

    /// <summary>Marks a walk over the settled list, during which settling makes copies.</summary>
    public Walk Walking() => new(this);

    public void Clear()
    {
        for (var i = 0; i < count; i++)
        {
            items[i].listedIn &= ~bit;
        }

        foreach (var c in arrivals)
        {
            c.listedIn &= ~bit;
        }

        Array.Clear(items, 0, count);
        count = 0;
        arrivals.Clear();
        departures = 0;
    }

    private Component[] Merged(Component[] into, out int total)
    {
        var copy = walking > 0;
        var drop = copy || departures * 4 > count;
        arrivals.Sort(static (a, b) => a.order.CompareTo(b.order));
        int i = 0, j = 0, n = 0;
        while (i < count || j < arrivals.Count)
        {
            Component c;
            bool kept;
            if (j >= arrivals.Count || (i < count && items[i].order < arrivals[j].order))
            {
                c = items[i++];
                kept = !drop;
            }
            else
            {
                c = arrivals[j++];
                kept = false;
            }

            if (kept || c.live)
            {
                into[n++] = c;
            }
            else if (!copy)
            {
                c.listedIn &= ~bit;
            }
        }

        total = n;
        return into;
    }

    public readonly struct Walk : IDisposable
    {
        private readonly LiveList list;

        public Walk(LiveList list)
        {
            this.list = list;
            list.walking++;
        }

        public void Dispose() => list.walking--;
    }
}
