using Orvane.Engine.Scenes;

namespace Orvane.Game.Core;

/// <summary>The copies of one template: those waiting under the pool manager and those in use.</summary>
public sealed class Pool
{
    public SceneObject? prefab;
    public List<SceneObject> inactiveList = [];
    public List<SceneObject> activeList = [];
    public int cap = 1000;

    // The world's count of destroyed objects when the lists were last checked: until it grows, none of them is gone.
    private long prunedAt = -1;

    public int Count => inactiveList.Count + activeList.Count;

    /// <summary>Forgets copies that were destroyed behind the pool's back, for instance with a parent they were put under.</summary>
    internal void Prune(World world)
    {
        if (world.DestroyedCount == prunedAt)
        {
            return;
        }

        prunedAt = world.DestroyedCount;
        inactiveList.RemoveAll(static o => !o.Exists());
        activeList.RemoveAll(static o => !o.Exists());
    }
}
