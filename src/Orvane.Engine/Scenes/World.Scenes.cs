namespace Orvane.Engine.Scenes;

public sealed partial class World
{
    private List<SceneObject>? building;
    private SceneLoad? pendingLoad;

    public SceneDefinition? ActiveScene { get; private set; }
    public int ActiveSceneIndex => ActiveScene?.BuildIndex ?? -1;

    /// <summary>Raised after a scene has been built and its objects woken.</summary>
    public event Action<SceneDefinition>? SceneLoaded;

    /// <summary>Builds objects as one batch: they all exist, with their fields set, before any hook runs.</summary>
    public void Batch(Action build)
    {
        if (building is not null)
        {
            build();
            return;
        }

        // Hooks that run while a world builds its objects may ask for the current world: it is this one,
        // not the one whose frame ran last.
        MakeCurrent();
        building = [];
        try
        {
            build();
        }
        finally
        {
            var batch = building;
            building = null;
            foreach (var root in batch)
            {
                if (!root.IsDestroyed)
                {
                    Activate(root);
                }
            }
        }
    }

    /// <summary>Loads a scene at the end of this frame, replacing every object that does not survive scene changes.</summary>
    public SceneLoad LoadScene(string name) =>
        Queue(Scenes.Find(name) ?? throw new ArgumentException($"Unknown scene '{name}'. Scenes: {string.Join(", ", Scenes.Names)}", nameof(name)));

    public SceneLoad LoadScene(int buildIndex) =>
        Queue(Scenes.Find(buildIndex) ?? throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene has build index {buildIndex}."));

    /// <summary>The same load, reported as it goes: it finishes on a later frame.</summary>
    public SceneLoad LoadSceneAsync(int buildIndex)
    {
        var load = LoadScene(buildIndex);
        load.Progress = 0.1f;
        return load;
    }

    public SceneLoad LoadSceneAsync(string name)
    {
        var load = LoadScene(name);
        load.Progress = 0.1f;
        return load;
    }

    /// <summary>Builds a scene at once; used at start-up, before the first frame.</summary>
    public void LoadSceneNow(string name)
    {
        var scene = Scenes.Find(name) ?? throw new ArgumentException($"Unknown scene '{name}'. Scenes: {string.Join(", ", Scenes.Names)}", nameof(name));
        SwitchTo(scene);
    }

    private SceneLoad Queue(SceneDefinition scene)
    {
        pendingLoad = new SceneLoad(scene);
        return pendingLoad;
    }

    private void ApplySceneChange()
    {
        var load = pendingLoad;
        if (load is null)
        {
            return;
        }

        if (load.Progress > 0f && load.Progress < 0.9f)
        {
            load.Progress = 0.9f;
            return;
        }

        if (!load.AllowActivation)
        {
            return;
        }

        pendingLoad = null;
        SwitchTo(load.Scene);
        load.Progress = 1f;
        load.IsDone = true;
    }

    private void SwitchTo(SceneDefinition scene)
    {
        // Tearing down can make objects (a hook that leaves something behind); they go with the old scene too.
        for (var pass = 0; pass < 8; pass++)
        {
            var doomed = roots.Where(r => !r.SurvivesSceneChange).ToArray();
            if (doomed.Length == 0)
            {
                break;
            }

            foreach (var root in doomed)
            {
                DestroyNow(root);
            }

            FlushDestruction();
        }

        Routines.DropOrphans();
        ActiveScene = scene;
        Batch(() => scene.Build(this));
        Log.Info($"Scene '{scene.Name}' loaded");
        SceneLoaded?.Invoke(scene);
    }
}
