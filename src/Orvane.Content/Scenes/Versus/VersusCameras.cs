using System.Numerics;
using Orvane.Content.Scenes.Battle;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;

namespace Orvane.Content.Scenes.Versus;

internal sealed record VersusRig(SceneObject Rig, Camera Camera);

/// <summary>
/// A camera rig per player. The spawner moves each rig between a build position over its own field and
/// a wave position between both; the pivot inside sits over the field centre when the rig is at its
/// build position, so the camera looks at the middle of what the player builds on.
/// </summary>
internal static class VersusCameras
{
    /// <summary>The rigs' build positions, as the spawner sets them when a wave is cleared.</summary>
    public static readonly Vector3 FirstBuild = new(-6f, 0f, 9.5f);
    public static readonly Vector3 SecondBuild = new(9f, 0f, -8.5f);

    /// <summary>Steeper than a single field's tilt: two fields side by side make a wide, shallow strip, and looking further down gives it more of the window's height.</summary>
    public const float Pitch = 64f;

    public static VersusRig Build(World world, int player, Vector3 fieldCentre, Colour sky)
    {
        var at = player == 1 ? FirstBuild : SecondBuild;
        var rig = world.Create("Camera Rig " + player);
        rig.Transform.Position = at;
        var pivot = world.Create("Pivot");
        pivot.Transform.SetParent(rig.Transform, worldPositionStays: false);
        pivot.Transform.LocalPosition = fieldCentre - at + new Vector3(0, 0, -0.2f);
        pivot.Transform.EulerAngles = new Vector3(Pitch, 0, 0);
        var control = pivot.AddComponent<CameraControl>();
        control.enableZoom = false;
        control.enableRotate = false;
        control.scrollKey = false;
        control.scrollCursorDrag = false;
        control.scrollCursorOnEdge = false;
        control.enablePositionLimit = false;
        control.startZPos = -17f;
        control.startZPos_4_3 = -19f;

        var o = world.Create("Camera " + player);
        o.Tag = Camera.MainTag;
        o.Transform.SetParent(pivot.Transform, worldPositionStays: false);
        o.Transform.LocalPosition = new Vector3(0, 0, -17f);
        var camera = o.AddComponent(new Camera { FieldOfView = 36f, ClearColour = sky, Near = 0.5f, Far = 200f });
        o.AddComponent<VersusFraming>();
        return new VersusRig(rig, camera);
    }
}
