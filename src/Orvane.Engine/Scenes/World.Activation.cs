/*
 * Moves components through create, enable, start, disable and destroy as they and their objects
 * are added, switched or destroyed. Changes of activity end in Wake or Sleep, which flip live and
 * keep the live lists and registries in step with it. OnStart waits in pendingStarts for
 * RunPendingStarts, and queued destruction waits for FlushDestruction. Hooks run through Guard and
 * may themselves change the scene, so the code around them works on snapshots or checks state
 * again.
 */
namespace Orvane.Engine.Scenes;

public sealed partial class World
{
    internal void ComponentAdded(Component c)
    {
        // Gives the registration order by which LiveList merges newcomers and RunPendingStarts
        // sorts.
        c.order = nextOrder++;
        c.hooks = Hooks.Of(c.GetType());
        if (!InBatch(c.SceneObject) && c.SceneObject.ActiveInHierarchy)
        {
            Wake(c);
        }
    }

    internal void ComponentEnabledChanged(Component c)
    {
        if (!c.SceneObject.ActiveInHierarchy || InBatch(c.SceneObject))
        {
            return;
        }

        if (c.Enabled)
        {
            Wake(c);
        }
        else
        {
            Sleep(c);
        }
    }

    /// <summary>
    /// The caller samples wasActive before its change, so only a real transition acts: switching on
    /// a child under an inactive parent is false before and after, and runs nothing.
    /// </summary>
    internal void ActivityChanged(SceneObject o, bool wasActive)
    {
        if (InBatch(o))
        {
            return;
        }

        var now = o.ActiveInHierarchy;
        if (wasActive && !now)
        {
            Deactivate(o);
        }
        else if (!wasActive && now)
        {
            Activate(o);
        }
    }

    /// <summary>Whether the object belongs to the scene being built, whose hooks wait until the whole batch exists.</summary>
    private bool InBatch(SceneObject o) => building is not null && building.Contains(Root(o));

    private static SceneObject Root(SceneObject o)
    {
        while (o.Transform.Parent is not null)
        {
            o = o.Transform.Parent.SceneObject;
        }

        return o;
    }

    /// <summary>Runs the entry moments of every component in the subtree that is now active, parents first.</summary>
    private void Activate(SceneObject o)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        o.created = true;

        // Hooks may add components, at the end, and they wake as they are added; none leaves before the end of the frame.
        var components = o.components;
        for (int i = 0, n = components.Count; i < n; i++)
        {
            Wake(components[i]);
        }

        foreach (var child in o.Transform.children.ToArray())
        {
            if (child.SceneObject.ActiveSelf)
            {
                Activate(child.SceneObject);
            }
        }
    }

    /// <summary>
    /// Makes no activity test of its own, because DestroyNow calls it while the object is still
    /// active. Children with ActiveSelf false are skipped, as they are asleep already.
    /// </summary>
    private void Deactivate(SceneObject o)
    {
        var components = o.components;
        for (int i = 0, n = components.Count; i < n; i++)
        {
            Sleep(components[i]);
        }

        Routines.StopAll(o);
        foreach (var child in o.Transform.children.ToArray())
        {
            if (child.SceneObject.ActiveSelf)
            {
                Deactivate(child.SceneObject);
            }
        }
    }

    private void Wake(Component c)
    {
        if (c.IsRemoved || !c.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // OnCreate runs once, the first time the object is active, even for a disabled component.
        // The flag is set first so that a nested Wake does not repeat it.
        if (!c.created)
        {
            c.created = true;
            Guard(c, c.OnCreate);
        }

        // OnCreate may have disabled, removed or already woken the component, so its state is read
        // again.
        if (!c.Enabled || c.live || c.IsRemoved || !c.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        c.live = true;
        liveComponents.Arrive(c);
        foreach (var (hook, list) in hooked)
        {
            if ((c.hooks & hook) != 0)
            {
                list.Arrive(c);
            }
        }

        foreach (var r in registries)
        {
            r.Offer(c, adding: true);
        }

        if (!c.started)
        {
            pendingStarts.Add(c);
        }

        Guard(c, c.OnEnable);
    }

    private void Sleep(Component c)
    {
        if (!c.live)
        {
            return;
        }

        c.live = false;
        liveComponents.Depart();
        foreach (var (hook, list) in hooked)
        {
            if ((c.hooks & hook) != 0)
            {
                list.Depart();
            }
        }

        foreach (var r in registries)
        {
            r.Offer(c, adding: false);
        }

        Guard(c, c.OnDisable);
    }

    private void RunPendingStarts()
    {
        // An OnStart may wake further components, which form the next batch in the same call. A
        // component that slept and woke before starting is queued twice, and the started flag
        // makes the second entry do nothing.
        while (pendingStarts.Count > 0)
        {
            var batch = pendingStarts.ToArray();
            pendingStarts.Clear();
            Array.Sort(batch, (a, b) => a.order.CompareTo(b.order));
            foreach (var c in batch)
            {
                if (c.live && !c.started)
                {
                    c.started = true;
                    Guard(c, c.OnStart);
                }
            }
        }
    }

    private void FlushDestruction()
    {
        // Goes backwards so that RemoveAt shifts only entries already visited.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = delayedDestroys[i];
            if (!target.Exists())
            {
                delayedDestroys.RemoveAt(i);
            }
            else if (Time.GameTime >= at)
            {
                delayedDestroys.RemoveAt(i);
                Destroy(target);
            }
        }

        // Hooks may queue more destruction, so the queues are copied and emptied again until both
        // stay empty.
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            var components = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var c in components)
            {
                RemoveComponent(c);
            }

            var objects = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in objects)
            {
                DestroyNow(o);
            }
        }
    }

    private void RemoveComponent(Component c)
    {
        if (c.IsRemoved)
        {
            return;
        }

        // OnDisable comes before OnDestroy, and OnDestroy runs only where OnCreate was called.
        Sleep(c);
        if (c.created)
        {
            Guard(c, c.OnDestroy);
        }

        c.IsRemoved = true;
        Routines.StopAll(c);
        c.SceneObject.components.Remove(c);
    }

    private void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed)
        {
            return;
        }

        // The subtree is listed before hooks run, so an object that a hook moves elsewhere is
        // still destroyed with it.
        var all = o.SelfAndDescendants().ToList();
        if (o.ActiveInHierarchy)
        {
            Deactivate(o);
        }

        foreach (var x in all)
        {
            foreach (var c in x.components.ToArray())
            {
                if (c.created && !c.IsRemoved)
                {
                    Guard(c, c.OnDestroy);
                }

                c.IsRemoved = true;
            }

            Routines.StopAll(x);
        }

        // Set after the hooks of the whole subtree, so an OnDestroy does not find its relatives
        // already marked.
        foreach (var x in all)
        {
            x.IsDestroyed = true;
        }

        DestroyedCount += all.Count;

        o.Transform.LeaveParent();

        RemoveRoot(o);
    }

    private void Guard(Component c, Action hook)
    {
        // Hands a hook's exception to Report with its component; a HookException passes through to
        // the caller instead.
        try
        {
            hook();
        }
        catch (Exception e) when (e is not HookException)
        {
            Report(e, c);
        }
    }
}
