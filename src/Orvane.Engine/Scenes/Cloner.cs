/*
 * Copying runs in two passes that share one map from original to copy. CopyTree first builds the
 * scene objects, transforms and components; CopyFields then fills their fields by reflection,
 * sending values through Map, which looks up, copies or shares them. The order matters: a field
 * may point at a part of the tree that comes later, so the parts must be in the map before the
 * first field is read. Lists and records copied on the way join the map too, so an object referred
 * to twice is copied once.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orvane.Engine.Scenes;

/// <summary>Marks a class whose instances are shared by every copy: data assets, clips, meshes.</summary>
public interface IShared
{
}

/// <summary>A field that copies share rather than copy: a reference to an outside service or cache.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SharedAttribute : Attribute
{
}

/// <summary>
/// Deep copies of object trees. References that point into the copied tree are pointed into the copy;
/// plain records and lists are copied; assets, outside objects and delegates to outside targets are shared.
/// </summary>
public static class Cloner
{
    private static readonly ConcurrentDictionary<(Type, Type), FieldInfo[]> FieldCache = new();
    private static readonly ConcurrentDictionary<Type, bool> PlainCache = new();

    public static SceneObject Copy(SceneObject original)
    {
        // Compared by reference, so two equal but separate records get separate copies, and no
        // class's own Equals or GetHashCode runs.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(SceneObject From, SceneObject To)>();
        var copy = CopyTree(original, null, map, pairs);
        foreach (var (from, to) in pairs)
        {
            for (var i = 0; i < from.components.Count; i++)
            {
                // Stopping at Component leaves out its own state, such as created, live, order and
                // listedIn, which describes the original's place in its world.
                CopyFields(from.components[i], to.components[i], typeof(Component), map);
            }

            // A plain Transform has no fields below the stop type, so this fills only a derived
            // one; the pose was set in CopyTree.
            CopyFields(from.Transform, to.Transform, typeof(Transform), map);
        }

        return copy;
    }

    private static SceneObject CopyTree(SceneObject from, Transform? parent, Dictionary<object, object> map, List<(SceneObject, SceneObject)> pairs)
    {
        // A derived transform is made through a constructor that takes its scene object, public or
        // not; without one the copy fails with an exception.
        var transformType = from.Transform.GetType();
        var to = transformType == typeof(Transform)
            ? new SceneObject(from.Name)
            : new SceneObject(from.Name, o => (Transform)Activator.CreateInstance(transformType, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, [o], null)!);
        to.Tag = from.Tag;
        to.Layer = from.Layer;
        if (!from.ActiveSelf)
        {
            to.SetActive(false);
        }

        to.Transform.CopyPoseFrom(from.Transform);
        map[from] = to;
        map[from.Transform] = to.Transform;
        foreach (var c in from.components)
        {
            if (c.IsRemoved)
            {
                continue;
            }

            var nc = (Component)(Activator.CreateInstance(c.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException($"{c.GetType().Name} needs a parameterless constructor to be copied."));
            // Set before SceneObject: the setter looks for a world through that property and,
            // finding none yet, changes the flag without notifying anyone.
            nc.Enabled = c.Enabled;
            nc.SceneObject = to;
            to.components.Add(nc);
            map[c] = nc;
        }

        pairs.Add((from, to));
        if (parent is not null)
        {
            to.Transform.SetParent(parent, worldPositionStays: false);
            to.Transform.CopyPoseFrom(from.Transform);
        }

        foreach (var child in from.Transform.children)
        {
            CopyTree(child.SceneObject, to.Transform, map, pairs);
        }

        return to;
    }

    private static void CopyFields(object from, object to, Type stopAt, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(from.GetType(), stopAt))
        {
            var value = f.GetValue(from);
            f.SetValue(to, f.IsDefined(typeof(SharedAttribute)) ? value : Map(value, map));
        }
    }

    private static object? Map(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            // Comes before the IShared case, so a component that is also IShared still leads to
            // its copy.
            case SceneObject or Component or Transform:
                return map.TryGetValue(value, out var inTree) ? inTree : value;
            case IShared:
                return value;
            case Delegate d:
                return MapDelegate(d, map);
        }

        var type = value.GetType();
        if (type.IsValueType)
        {
            return value;
        }

        // Two fields that hold the same list get the same copy, and a loop of references ends here
        // instead of recursing without end.
        if (map.TryGetValue(value, out var done))
        {
            return done;
        }

        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            // Entered before the elements are mapped, so an element that leads back to the array
            // finds this copy.
            map[value] = copy;
            for (var i = 0; i < array.Length; i++)
            {
                copy.SetValue(Map(array.GetValue(i), map), i);
            }

            return copy;
        }

        if (type.IsGenericType && value is IList list && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            map[value] = copy;
            foreach (var item in list)
            {
                copy.Add(Map(item, map));
            }

            return copy;
        }

        if (type.IsGenericType && value is IDictionary dict && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var copy = (IDictionary)Activator.CreateInstance(type)!;
            map[value] = copy;
            foreach (DictionaryEntry e in dict)
            {
                // Keys are mapped too: a dictionary keyed by a component of the tree is keyed by
                // that component's copy.
                copy[Map(e.Key, map)!] = Map(e.Value, map);
            }

            return copy;
        }

        if (type.IsGenericType && CopyCollection(value, type, map) is { } collection)
        {
            return collection;
        }

        if (!IsPlainRecord(type))
        {
            return value;
        }

        // No constructor runs, so the class needs none; CopyFields sets the instance fields
        // instead. With A.Next = B and B.Next = A, the copy of A is already in the map when B's
        // field is read, so the loop closes on the copies.
        var record = RuntimeHelpers.GetUninitializedObject(type);
        map[value] = record;
        CopyFields(value, record, typeof(object), map);
        return record;
    }

    /// <summary>Sets, queues and stacks are copied with their items, like lists.</summary>
    private static object? CopyCollection(object value, Type type, Dictionary<object, object> map)
    {
        var definition = type.GetGenericTypeDefinition();
        if (definition != typeof(HashSet<>) && definition != typeof(Queue<>) && definition != typeof(Stack<>) && definition != typeof(LinkedList<>) && definition != typeof(SortedSet<>))
        {
            return null;
        }

        var items = ((IEnumerable)value).Cast<object?>().Select(item => Map(item, map)).ToList();
        if (definition == typeof(Stack<>))
        {
            // A stack lists its top first: after pushing 1, 2, 3 it gives 3, 2, 1. Reversing lets
            // the pushes below leave 3 on top again.
            items.Reverse();
        }

        var copy = Activator.CreateInstance(type)!;
        map[value] = copy;
        // The parameter type picks the overload, since AddLast also accepts a node.
        var add = type.GetMethod(definition == typeof(Queue<>) ? "Enqueue" : definition == typeof(Stack<>) ? "Push" : definition == typeof(LinkedList<>) ? "AddLast" : "Add", [type.GetGenericArguments()[0]])!;
        foreach (var item in items)
        {
            add.Invoke(copy, [item]);
        }

        return copy;
    }

    private static Delegate MapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        var mapped = new Delegate[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            // Targets are looked up, not copied: a handler bound to a component of the tree moves
            // to its copy, while static methods and targets missing from the map stay as they are.
            mapped[i] = p.Target is not null && map.TryGetValue(p.Target, out var target)
                ? Delegate.CreateDelegate(p.GetType(), target, p.Method)
                : p;
        }

        return Delegate.Combine(mapped)!;
    }

    /// <summary>Our own classes are records to copy; the platform's (random generators, streams) are shared.</summary>
    private static bool IsPlainRecord(Type type) => PlainCache.GetOrAdd(type, static t =>
        !typeof(Delegate).IsAssignableFrom(t)
        && t.Assembly.GetName().Name is { } name
        && name.StartsWith("Orvane", StringComparison.Ordinal));

    private static FieldInfo[] FieldsOf(Type type, Type stopAt) => FieldCache.GetOrAdd((type, stopAt), key =>
    {
        var (t, _) = key;
        var fields = new List<FieldInfo>();
        // GetFields doesn't return a base class's private fields, so each level is asked in turn;
        // DeclaredOnly keeps inherited public fields from coming twice.
        for (var x = t; x is not null && x != stopAt && x != typeof(object); x = x.BaseType)
        {
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                fields.Add(f);
            }
        }

        return [.. fields];
    });
}
