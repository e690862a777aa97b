namespace Orvane.Engine.Scenes;

/// <summary>A scene the world can load: a name, a build index and the function that builds its objects.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<World> Build);

/// <summary>The scenes of the game, by name and by build index.</summary>
public sealed class SceneCatalog
{
    private readonly List<SceneDefinition> scenes = [];

    public IReadOnlyList<SceneDefinition> All => scenes;

    /// <summary>Adds a scene with the next build index.</summary>
    public SceneCatalog Add(string name, Action<World> build)
    {
        if (Find(name) is not null)
        {
            throw new InvalidOperationException($"Scene '{name}' is listed twice.");
        }

        scenes.Add(new SceneDefinition(name, scenes.Count, build));
        return this;
    }

    public SceneDefinition? Find(string name) => scenes.FirstOrDefault(s => s.Name == name);

    public SceneDefinition? Find(int buildIndex) => buildIndex >= 0 && buildIndex < scenes.Count ? scenes[buildIndex] : null;

    public IEnumerable<string> Names => scenes.Select(s => s.Name);
}

/// <summary>A scene load in progress, as asynchronous loads report it.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneDefinition scene) => Scene = scene;

    public SceneDefinition Scene { get; }
    public bool IsDone { get; internal set; }
    public float Progress { get; internal set; }

    /// <summary>While false, the load waits at 0.9 progress; the loading screen lets it through.</summary>
    public bool AllowActivation { get; set; } = true;
}
