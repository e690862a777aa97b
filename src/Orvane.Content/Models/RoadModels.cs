using Orvane.Content.Models.Roads;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models;

/// <summary>
/// The road on the 1-unit cell grid. The four pieces are flat tiles that span local x and y and face
/// -z, so the rotation (90, 0, a) that road laying gives them lays them on the ground, 'a' turning them
/// as for flat quads. The start gate and the end camp stand upright on y = 0 with the road running
/// along +z through them; the camp has the animator states Idle and Flinch (trigger "Flinch"), the
/// gate Idle and Spawn (trigger "Spawn").
/// </summary>
public static class RoadModels
{
    /// <summary>Road pieces by kind as road laying numbers them: straight, curve, three-way, cross.</summary>
    public static IReadOnlyList<SceneObject> Pieces() => [Straight(), Corner(), TJunction(), Crossing()];

    public static SceneObject Straight() => RoadPieces.Straight();

    /// <summary>A round bend joining the side up the board to the left side at a = 0.</summary>
    public static SceneObject Corner() => RoadPieces.Corner();

    /// <summary>Open left, right and up the board at a = 0; closed below.</summary>
    public static SceneObject TJunction() => RoadPieces.TJunction();

    public static SceneObject Crossing() => RoadPieces.Crossing();

    public static SceneObject StartGate() => GateAndCamp.StartGate();

    public static SceneObject EndCamp() => GateAndCamp.EndCamp();
}
