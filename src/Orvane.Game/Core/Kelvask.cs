using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Game.Core;

/// <summary>
/// The battle's hub: the physics layers on which grid, placement, targeting and abilities agree, a
/// world-scale helper, and the events by which the simulation tells the interface what happened.
/// </summary>
public static partial class Kelvask
{
    public static int GetLayerTerrain() => 31;

    /// <summary>Reserved for road objects.</summary>
    public static int GetLayerPath() => 30;

    public static int GetLayerPlatform() => 29;

    public static int GetLayerTower() => 28;

    public static int GetLayerCreep() => 27;

    public static int GetLayerObstacle() => 26;

    /// <summary>Nodes over colliders on this layer take no tower.</summary>
    public static int GetLayerNoBuild() => 25;

    /// <summary>Surfaces that lift grid nodes to their height.</summary>
    public static int GetLayerPlatformHeightOffset() => 22;

    /// <summary>The transform's own local scale times the local scale of every parent, axis by axis.</summary>
    public static Vector3 GetWorldScale(Transform t)
    {
        var scale = t.LocalScale;
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            scale *= p.LocalScale;
        }

        return scale;
    }
}
