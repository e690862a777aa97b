namespace Orvane.Engine.Scenes;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, a transform and a list of components. An object that
/// belongs to no world is a template: it never runs and is only copied.
/// </summary>
public sealed class SceneObject
{
    private bool activeSelf = true;
    internal readonly List<Component> components = [];

    public SceneObject(string name = "Object", Func<SceneObject, Transform>? makeTransform = null)
    {
        Name = name;
        Transform = makeTransform?.Invoke(this) ?? new Transform(this);
    }

    /// <summary>Makes an object whose transform is of a derived kind, such as an interface rectangle.</summary>
    public static SceneObject With<TTransform>(string name, Func<SceneObject, TTransform> make)
        where TTransform : Transform => new(name, makeTransform: make);

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }

    /// <summary>The world that runs this object; none for a template.</summary>
    public World? World { get; internal set; }

    public bool IsTemplate => World is null;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }

    /// <summary>Set on a root object that should outlive the scene that made it.</summary>
    public bool SurvivesSceneChange { get; internal set; }

    /// <summary>The build index of the scene that made the object; -1 for one that survives scene changes.</summary>
    public int SceneIndex { get; internal set; } = -1;

    internal bool created;

    /// <summary>Whether the world holds this object in its list of roots.</summary>
    internal bool isRoot;

    /// <summary>Routines owned by this object's components that the world still holds, running or done.</summary>
    internal int routineCount;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.SceneObject.activeSelf)
                {
                    return false;
                }
            }

            return !IsDestroyed;
        }
    }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        World?.ActivityChanged(this, wasActive);
    }

    internal void OnParentChanged(bool wasActive) => World?.ActivityChanged(this, wasActive);

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        Attach(component);
        return component;
    }

    /// <summary>Adds a component set up by <paramref name="setup"/> before any of its hooks run.</summary>
    public SceneObject With<T>(Action<T>? setup = null)
        where T : Component, new()
    {
        var component = new T();
        setup?.Invoke(component);
        Attach(component);
        return this;
    }

    private void Attach(Component component)
    {
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.SceneObject.Name}'.");
        }

        component.SceneObject = this;
        components.Add(component);
        World?.ComponentAdded(component);
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsRemoved)
            {
                return t;
            }
        }

        return Transform as T;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.IsRemoved)
            {
                list.Add(t);
            }
        }

        return list;
    }

    /// <summary>The first matching component on this object or below it, depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(SceneObject o, List<T> into, bool inactive)
        {
            if (!inactive && !o.ActiveInHierarchy)
            {
                return;
            }

            foreach (var c in o.components)
            {
                if (c is T t && !c.IsRemoved)
                {
                    into.Add(t);
                }
            }

            foreach (var child in o.Transform.children)
            {
                Collect(child.SceneObject, into, inactive);
            }
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>This object and every object below it, parents before children.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Transform.children.ToArray())
        {
            foreach (var o in child.SceneObject.SelfAndDescendants())
            {
                yield return o;
            }
        }
    }

    /// <summary>The first object named <paramref name="name"/> in this object's tree, itself included, or null.</summary>
    public SceneObject? FindDeep(string name) => SelfAndDescendants().FirstOrDefault(o => o.Name == name);

    public override string ToString() => $"SceneObject({Name})";
}
