using Orvane.Engine.Device;
using Orvane.Engine.Geometry;
using Orvane.Engine.Input;
using Orvane.Engine.Timing;

namespace Orvane.Engine.Scenes;

/// <summary>
/// Runs scenes: owns their objects, calls the components' moments in a fixed order each frame, and holds
/// the clock, the input state, the random numbers and the routines. The window and the tests drive the
/// same loop through <see cref="Frame"/>.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic]
    private static World? current;

    private readonly List<SceneObject> roots = [];
    private readonly LiveList liveComponents = new(AllLive);

    // The live components that have each per-frame hook, in the same order, so a visit passes over no others.
    private readonly (HookSet Hook, LiveList List)[] hooked =
        [(HookSet.Step, new((int)HookSet.Step)), (HookSet.Frame, new((int)HookSet.Frame)), (HookSet.LateFrame, new((int)HookSet.LateFrame))];
    private readonly List<Component> pendingStarts = [];
    private readonly HashSet<SceneObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];
    private readonly List<(SceneObject Target, double At)> delayedDestroys = [];
    private readonly Dictionary<Type, object> services = [];
    private readonly List<ILiveRegistry> registries = [];
    private long nextOrder;

    // The bit of the list of all live components, beside the hooks' own bits.
    private const int AllLive = 8;

    public World(SceneCatalog? scenes = null, int seed = 0)
    {
        Scenes = scenes ?? new SceneCatalog();
        Random = new Rand(seed);
        Routines = new RoutineRunner(this);
        current = this;
    }

    /// <summary>The world that the calling thread runs; the static facades (<see cref="Time"/>, <see cref="Input"/>) read it.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public static World? CurrentOrNull => current;

    public Clock Time { get; } = new();
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public Rand Random { get; }
    public RoutineRunner Routines { get; }
    public SceneCatalog Scenes { get; }

    /// <summary>When set, an exception in a hook stops the frame instead of being logged: tests and playtests fail on it.</summary>
    public bool Strict { get; set; }

    /// <summary>Called with every exception that a hook throws while not <see cref="Strict"/>.</summary>
    public event Action<Exception>? HookFailed;

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>How many objects this world has destroyed so far: lists of objects need checking only when it has grown.</summary>
    public long DestroyedCount { get; private set; }

    public void MakeCurrent() => current = this;

    /// <summary>Registers a shared system of this world (physics, widgets, sound) by its type.</summary>
    public T Service<T>(Func<World, T> make)
        where T : class
    {
        if (!services.TryGetValue(typeof(T), out var service))
        {
            service = make(this);
            services[typeof(T)] = service;
        }

        return (T)service;
    }

    public T? TryService<T>()
        where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>A new live object at the root of the current scene.</summary>
    public SceneObject Create(string name = "Object")
    {
        var o = new SceneObject(name);
        Add(o);
        return o;
    }

    /// <summary>Puts a built object tree into the world; its hooks run at once unless a scene is being built.</summary>
    public SceneObject Add(SceneObject root, Transform? parent = null) => Add(root, parent, null);

    /// <summary>As <see cref="Add(SceneObject, Transform?)"/>, placed at a world pose before any hook runs.</summary>
    private SceneObject Add(SceneObject root, Transform? parent, (System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation)? pose)
    {
        if (root.World is not null)
        {
            throw new InvalidOperationException($"'{root.Name}' is already in a world.");
        }

        foreach (var o in root.SelfAndDescendants())
        {
            o.World = this;
            o.SceneIndex = ActiveSceneIndex;
            foreach (var c in o.components)
            {
                c.order = nextOrder++;
                c.hooks = Hooks.Of(c.GetType());
            }
        }

        if (parent is not null)
        {
            root.Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            AddRoot(root);
        }

        if (pose is { } p)
        {
            root.Transform.Position = p.Position;
            root.Transform.Rotation = p.Rotation;
        }

        if (building is not null)
        {
            building.Add(root);
        }
        else
        {
            Activate(root);
        }

        return root;
    }

    /// <summary>A deep copy of a template or live object, placed in this world.</summary>
    public SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        var copy = Cloner.Copy(original);
        Add(copy, parent);
        return copy;
    }

    /// <summary>A deep copy placed at a world position and rotation, under a parent when given, before any of its hooks run.</summary>
    public SceneObject Instantiate(SceneObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        Add(Cloner.Copy(original), parent, (position, rotation));

    /// <summary>Keeps the root list true when an object is moved under another or detached to the root.</summary>
    internal void ParentChanged(SceneObject o)
    {
        if (o.Transform.Parent is null)
        {
            if (!o.IsDestroyed && !o.isRoot)
            {
                AddRoot(o);
            }
        }
        else
        {
            RemoveRoot(o);
        }
    }

    // Pooled objects move between a pool's parent and the root every time they are used, among a crowd's
    // thousands of roots: the object knows whether it is one, so only a real change searches the list,
    // from both ends at once, where the latest comers and a scene's oldest roots are.
    private void AddRoot(SceneObject o)
    {
        o.isRoot = true;
        roots.Add(o);
    }

    private void RemoveRoot(SceneObject o)
    {
        if (!o.isRoot)
        {
            return;
        }

        o.isRoot = false;
        for (int front = 0, back = roots.Count - 1; front <= back; front++, back--)
        {
            if (roots[back] == o)
            {
                roots.RemoveAt(back);
                return;
            }

            if (roots[front] == o)
            {
                roots.RemoveAt(front);
                return;
            }
        }
    }

    /// <summary>Marks an object for destruction at the end of this frame, or after a delay in game time.</summary>
    public void Destroy(SceneObject? target, float delay = 0f)
    {
        if (!target.Exists() || target!.World != this)
        {
            return;
        }

        if (delay > 0f)
        {
            delayedDestroys.Add((target, Time.GameTime + delay));
            return;
        }

        target.DestroyQueued = true;
        destroyQueue.Add(target);
    }

    public void Destroy(Component? component)
    {
        if (component is not null && !component.IsRemoved)
        {
            componentDestroyQueue.Add(component);
        }
    }

    /// <summary>Keeps a root object alive across scene changes.</summary>
    public void KeepAcrossScenes(SceneObject target)
    {
        var root = target;
        while (root.Transform.Parent is not null)
        {
            root = root.Transform.Parent.SceneObject;
        }

        foreach (var o in root.SelfAndDescendants())
        {
            o.SurvivesSceneChange = true;
            o.SceneIndex = -1;
        }
    }

    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive)
        {
            foreach (var c in liveComponents.Settle())
            {
                if (c.live && c is T t)
                {
                    return t;
                }
            }

            return null;
        }

        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive: true);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        if (!includeInactive)
        {
            foreach (var c in liveComponents.Settle())
            {
                if (c.live && c is T t)
                {
                    list.Add(t);
                }
            }

            return list;
        }

        foreach (var root in roots)
        {
            list.AddRange(root.GetComponentsInChildren<T>(includeInactive: true));
        }

        return list;
    }

    /// <summary>The first active object with this name, searched from the roots down.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in roots)
        {
            foreach (var o in root.SelfAndDescendants())
            {
                if (o.Name == name && o.ActiveInHierarchy)
                {
                    return o;
                }
            }
        }

        return null;
    }

    public SceneObject? FindWithTag(string tag) => FindAllWithTag(tag).FirstOrDefault();

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var root in roots)
        {
            foreach (var o in root.SelfAndDescendants())
            {
                if (o.Tag == tag && o.ActiveInHierarchy)
                {
                    list.Add(o);
                }
            }
        }

        return list;
    }

    /// <summary>A list of the live (active and enabled) components of a kind, kept up to date as they come and go.</summary>
    public IReadOnlyList<T> Live<T>()
        where T : class
    {
        foreach (var r in registries)
        {
            if (r is LiveRegistry<T> typed)
            {
                return typed.Items;
            }
        }

        var registry = new LiveRegistry<T>();
        foreach (var c in liveComponents.Settle())
        {
            if (c.live)
            {
                registry.Offer(c, adding: true);
            }
        }

        registries.Add(registry);
        return registry.Items;
    }

    public void Dispose()
    {
        // Everything goes as in a scene change, with its hooks, so that what it told outside this world
        // (static events, registrations) lets go of it, and a world no longer used can be collected.
        for (var pass = 0; pass < 8 && roots.Count > 0; pass++)
        {
            foreach (var root in roots.ToArray())
            {
                DestroyNow(root);
            }

            FlushDestruction();
        }

        foreach (var root in roots.ToArray())
        {
            foreach (var o in root.SelfAndDescendants())
            {
                o.IsDestroyed = true;
                DestroyedCount++;
                foreach (var c in o.components)
                {
                    c.live = false;
                }
            }
        }

        foreach (var root in roots)
        {
            root.isRoot = false;
        }

        roots.Clear();
        liveComponents.Clear();
        foreach (var (_, list) in hooked)
        {
            list.Clear();
        }

        Routines.Clear();
        foreach (var s in services.Values)
        {
            (s as IDisposable)?.Dispose();
        }

        services.Clear();
        if (current == this)
        {
            current = null;
        }
    }

    internal void Report(Exception e, Component? where)
    {
        if (Strict)
        {
            throw new HookException(where, e);
        }

        Log.Error(e, $"Exception in {where}");
        HookFailed?.Invoke(e);
    }
}

/// <summary>An exception thrown by a component hook while the world is strict.</summary>
public sealed class HookException(Component? where, Exception inner)
    : Exception($"{where?.ToString() ?? "routine"}: {inner.Message}", inner);

public static class SceneObjectExtensions
{
    /// <summary>Whether the object is set and not destroyed; the one way to ask after an object.</summary>
    public static bool Exists(this SceneObject? o) => o is not null && !o.IsDestroyed;

    public static bool Exists(this Component? c) => c is not null && !c.IsRemoved && c.SceneObject is not null && !c.SceneObject.IsDestroyed;

    public static bool Exists(this Transform? t) => t is not null && !t.SceneObject.IsDestroyed;
}
