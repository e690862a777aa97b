using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Game.Core;

/// <summary>An effect a unit or ability shows: a template handed to the pool and how long it stays.</summary>
public sealed class VisualObject
{
    public SceneObject? obj;
    public bool autoDestroy = true;
    public float duration = 1.5f;

    public SceneObject? Spawn(Vector3 position) => Spawn(position, Quaternion.Identity);

    public SceneObject? Spawn(Vector3 position, Quaternion rotation) =>
        obj is null ? null : ObjectPoolManager.Spawn(obj, position, rotation, autoDestroy ? duration : -1f);

    public VisualObject Clone() => new() { obj = obj, autoDestroy = autoDestroy, duration = duration };
}
