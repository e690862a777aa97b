/*
 * Spawn finds the pool whose prefab is the given template, takes the copy that has waited longest
 * or instantiates one, and moves it to the active list. Unspawn finds the pool through poolOf,
 * switches the copy off and parks it under the manager. The static calls share one instance, which
 * Init finds or creates when needed. Delayed returns run as routines on the manager and carry the
 * number of the use they belong to, so they stop if the copy was handed back or reused meanwhile.
 * With disablePooling set, the same calls become plain instantiate and destroy.
 */
using System.Collections;
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;

namespace Orvane.Game.Core;

/// <summary>
/// Reuses the battle's short-lived objects (shots, effects, creeps). Waiting copies are switched off
/// under the manager's object; a copy in use is a root of its own, so nothing it was parented to
/// takes it down unnoticed, and a destroyed copy is simply forgotten.
/// </summary>
public sealed class ObjectPoolManager : Component
{
    private static ObjectPoolManager? instance;

    /// <summary>Each use of a copy gets a new number, so a timer from an earlier use never ends a later one.</summary>
    private readonly Dictionary<SceneObject, int> useCount = new(ReferenceEqualityComparer.Instance);

    // The pool each copy was made for, so a copy handed back is looked for in its own pool's lists alone.
    private readonly Dictionary<SceneObject, Pool> poolOf = new(ReferenceEqualityComparer.Instance);

    public static bool disablePooling;

    public bool showUninitiatedPoolWarning;
    public List<Pool> poolList = [];

    /// <summary>
    /// A destroyed manager reads as null here even though the static field still refers to it,
    /// which lets Init look for or create another.
    /// </summary>
    public static ObjectPoolManager? Instance => instance.Exists() ? instance : null;

    protected override void OnCreate()
    {
        // A second manager only warns; the first stays the one that the static calls use.
        if (Instance is not null && instance != this)
        {
            Log.Warning("Error, there are multiple instance of ObjectPoolManager in the scene");
            return;
        }

        instance = this;
    }

    public static void Init()
    {
        if (Instance is not null)
        {
            return;
        }

        var world = World.Current;
        // A manager already in the world is taken before a new one is made, so its own poolList
        // and settings apply even if Init runs before its OnCreate has set the field.
        var found = world.FindObjectOfType<ObjectPoolManager>();
        if (found is not null)
        {
            instance = found;
            return;
        }

        // OnCreate has to set the field before AddComponent returns, because callers use instance
        // right after Init without a null check.
        world.Create("ObjectPoolManager").AddComponent<ObjectPoolManager>();
    }

    public static Transform GetOPMTransform()
    {
        Init();
        return instance!.Transform;
    }

    public static SceneObject? Spawn(SceneObject? obj) => Spawn(obj, Vector3.Zero, Quaternion.Identity);

    public static SceneObject? Spawn(SceneObject? obj, Vector3 pos) => Spawn(obj, pos, Quaternion.Identity);

    public static Transform? Spawn(Transform? objT, Vector3 pos, Quaternion rot, float activeDuration = -1f) =>
        Spawn(objT?.SceneObject, pos, rot, activeDuration)?.Transform;

    /// <summary>
    /// An activeDuration of zero or less starts no timer, so the copy stays out until someone hands
    /// it back. With 3, a pooled copy is switched off after 3 seconds and can be reused about a
    /// second later.
    /// </summary>
    public static SceneObject? Spawn(SceneObject? obj, Vector3 pos, Quaternion rot, float activeDuration = -1f)
    {
        if (obj is null)
        {
            Log.Warning("NullReferenceException: obj unspecified");
            return null;
        }

        var world = World.Current;
        if (disablePooling)
        {
            var fresh = world.Instantiate(obj, pos, rot);
            if (activeDuration > 0)
            {
                world.Destroy(fresh, activeDuration);
            }

            return fresh;
        }

        Init();
        var manager = instance!;
        var pool = manager.Find(obj);
        if (pool is null)
        {
            if (manager.showUninitiatedPoolWarning)
            {
                Log.Warning($"ObjectPoolManager: trying to spawn uninitiated object ({obj.Name}), creating new pool");
            }

            // New makes two copies for the unknown template; this spawn takes one and leaves the
            // other waiting.
            pool = manager.poolList[New(obj, 2)];
        }

        // Has to come before the count is read, or a destroyed copy could be taken from the
        // waiting list and handed out.
        pool.Prune(world);
        SceneObject copy;
        if (pool.inactiveList.Count > 0)
        {
            copy = pool.inactiveList[0];
            pool.inactiveList.RemoveAt(0);
            copy.Transform.SetParent(null);
            copy.Transform.Position = pos;
            copy.Transform.Rotation = rot;
            copy.SetActive(true);
        }
        else
        {
            // The cap is not consulted here: a spawn with no waiting copy adds one however large
            // the pool is. Only TopUp respects the cap.
            copy = world.Instantiate(obj, pos, rot);
            manager.poolOf[copy] = pool;
        }

        pool.activeList.Add(copy);
        // Raised before the timer starts, so the routine holds this use's number. If the count
        // goes from 2 to 3, a timer still holding 2 no longer matches and stops.
        manager.useCount[copy] = manager.useCount.GetValueOrDefault(copy) + 1;
        if (activeDuration > 0)
        {
            manager.StartRoutine(manager.UnspawnRoutine(copy, activeDuration, manager.useCount[copy]));
        }

        return copy;
    }

    /// <summary>Makes sure the template's pool holds at least <paramref name="count"/> copies; answers its index.</summary>
    public static int New(SceneObject obj, int count)
    {
        Init();
        // No pool is made while pooling is off, so the 0 does not point to one for this template.
        if (disablePooling)
        {
            return 0;
        }

        var manager = instance!;
        var index = manager.poolList.FindIndex(p => p.prefab == obj);
        if (index < 0)
        {
            manager.poolList.Add(new Pool { prefab = obj });
            index = manager.poolList.Count - 1;
        }

        manager.TopUp(manager.poolList[index], count);
        return index;
    }

    public static void Unspawn(Transform? objT) => Unspawn(objT?.SceneObject);

    public static void Unspawn(Transform? objT, float delay) => Unspawn(objT?.SceneObject, delay);

    /// <summary>Hands the copy back at once; false when no pool knows it (the caller then destroys it).</summary>
    public static bool Unspawn(SceneObject? obj)
    {
        if (obj is null)
        {
            return false;
        }

        if (disablePooling)
        {
            obj.World?.Destroy(obj);
            return true;
        }

        var manager = Instance;
        if (manager is null)
        {
            return false;
        }

        if (!manager.poolOf.TryGetValue(obj, out var pool))
        {
            return false;
        }

        if (pool.activeList.Remove(obj))
        {
            // A copy destroyed while in use leaves the active list but does not go back to
            // waiting; the answer is still true because its pool knew it.
            if (obj.Exists())
            {
                obj.SetActive(false);
                obj.Transform.SetParent(manager.Transform);
                pool.inactiveList.Add(obj);
            }

            return true;
        }

        // Handing back a copy that already waits changes nothing but answers true, so the caller
        // does not destroy an object the pool may hand out again.
        return pool.inactiveList.Contains(obj);
    }

    public static void Unspawn(SceneObject? obj, float delay)
    {
        if (obj is null)
        {
            return;
        }

        if (disablePooling)
        {
            obj.World?.Destroy(obj, delay);
            return;
        }

        var manager = Instance;
        // The use number is read now, not when the delay ends, so a copy returned and spawned
        // again in between is left alone. An object no pool knows gets 0, and the routine stops at
        // its first check without touching it.
        manager?.StartRoutine(manager.UnspawnRoutine(obj, delay, manager.useCount.GetValueOrDefault(obj)));
    }

    private IEnumerator UnspawnRoutine(SceneObject obj, float delay, int use)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        if (!Current(obj, use))
        {
            yield break;
        }

        // Switched off first but kept in the active list for one more second, so Spawn cannot hand
        // it out during that time.
        obj.SetActive(false);
        yield return Wait.Seconds(1f);
        // Asked again because the copy may have been handed back, reused or destroyed during that
        // second.
        if (Current(obj, use))
        {
            Unspawn(obj);
        }
    }

    /// <summary>
    /// The number alone is not enough: it rises on spawn but does not change on hand-back, so a
    /// waiting copy still matches its last use. The active list rules that case out.
    /// </summary>
    private bool Current(SceneObject obj, int use) => obj.Exists() && useCount.GetValueOrDefault(obj) == use && IsActive(obj);

    private bool IsActive(SceneObject obj) => poolOf.TryGetValue(obj, out var pool) && pool.activeList.Contains(obj);

    private Pool? Find(SceneObject template)
    {
        foreach (var pool in poolList)
        {
            if (pool.prefab == template)
            {
                return pool;
            }
        }

        return null;
    }

    private void TopUp(Pool pool, int count)
    {
        pool.Prune(World!);
        // A count above the cap is refused whole, not trimmed: with a cap of 1000, asking for 1001
        // adds nothing. Copies in use count too, so 3 active and 1 waiting with a count of 5 add
        // just one.
        if (count > pool.cap || pool.Count >= count)
        {
            return;
        }

        var world = World!;
        while (pool.Count < count)
        {
            var copy = world.Instantiate(pool.prefab!);
            poolOf[copy] = pool;
            copy.SetActive(false);
            copy.Transform.SetParent(Transform);
            pool.inactiveList.Add(copy);
        }
    }
}
