using Orvane.Engine.Scenes;

namespace Orvane.Game.Core;

/// <summary>
/// Gives a component class one registered instance. The first one registers and, unless its scene
/// clears <see cref="dontDestroyOnLoad"/>, outlives scene changes; a later one removes its own object.
/// A destroyed instance no longer counts, so the next scene's copy takes its place.
/// </summary>
public abstract class SingletonBase<T> : Component
    where T : SingletonBase<T>
{
    private static T? instance;

    public bool dontDestroyOnLoad = true;

    public static T? Instance => instance.Exists() ? instance : null;

    protected sealed override void OnCreate()
    {
        if (Instance is null)
        {
            instance = (T)this;
            if (dontDestroyOnLoad)
            {
                World!.KeepAcrossScenes(SceneObject);
            }
        }
        else
        {
            World!.Destroy(SceneObject);
        }

        OnAwake();
    }

    /// <summary>The class's own set-up; it runs on a duplicate too, just before that one goes.</summary>
    protected virtual void OnAwake()
    {
    }
}
