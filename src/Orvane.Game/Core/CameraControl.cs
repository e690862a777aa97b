/*
 * Drives the battle camera through a rig that moves and turns and a child that slides along the
 * rig's local Z axis. OnFrame hands each frame to one input path, which ends up in MoveRig, Rotate
 * and ZoomStep. Input changes currentZoom as a target, and ZoomStep brings the child there over
 * several frames, while SetZoomNow jumps at once. Static members give other code the live
 * instance, the cached main camera and a switch that pauses drag panning.
 */
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Time = Orvane.Engine.Timing.Time;

namespace Orvane.Game.Core;

/// <summary>
/// The battle camera: a rig carries pan, pitch and yaw, and its first child, the camera, sits behind it at
/// the zoom distance. Touch or mouse and keys move it, on unscaled time so it works while paused.
/// </summary>
public sealed partial class CameraControl : Component
{
    public static CameraControl? instance;
    public static Camera? mainCam;

    /// <summary>The input dispatch's option: drag panning pauses while a tower or ability is dragged.</summary>
    public static bool disableCameraDragOnDragNDrop = true;

    public bool useTouchInput;
    public bool enableZoom = true;
    public bool enableRotate = true;
    public bool scrollKey = true;
    public bool scrollCursorDrag = true;
    public bool scrollCursorOnEdge = true;
    public float scrollCursorOnEdgeTH = 10f;
    public bool avoidClipping;
    public bool hasObstacle;
    public float scrollSpeed = 5f;
    public float zoomSpeed = 5f;
    public float rotateSpeed = 1f;
    public bool enablePositionLimit = true;
    public float minPosX = -10f;
    public float maxPosX = 10f;
    public float minPosZ = -10f;
    public float maxPosZ = 10f;
    public float minZoomDistance = 8f;
    public float maxZoomDistance = 30f;
    public float minRotateAngle = 10f;
    public float maxRotateAngle = 89f;
    /// <summary>
    /// Target for the camera's local Z, negative because the camera sits behind the rig. With the
    /// default distances, clamping keeps it between -30 and -8.
    /// </summary>
    public float currentZoom;
    public float startZPos = -7.5f;
    public float startZPos_4_3 = -10.06f;
    public bool linkPanLimitToZoom;
    public float limitExtX_ZOut = 10f;
    public float limitExtZ_ZOut = 10f;
    public bool showGizmo = true;
    public bool dragScrolling;
    public bool dragRotating;
    public bool tempDisableScrollCursorDrag;
    public Vector3 lastMousePos;
    public Vector3 mouseDeltaPos;

    private Transform? rigT;
    private Transform? camT;

    /// <summary>
    /// A component that is gone counts as null, so the static switches below do nothing without a
    /// battle camera.
    /// </summary>
    private static CameraControl? Live => instance.Exists() ? instance : null;

    protected override void OnCreate()
    {
        instance = this;
        rigT = Transform;
    }

    protected override void OnStart()
    {
        // Without a child the rig still pans and turns, but zooming has no effect.
        camT = rigT!.ChildCount > 0 ? rigT.GetChild(0) : null;
        BuildStartZoom();
    }

    public static Camera? GetMainCam()
    {
        // The lookup is repeated once the cached camera is gone, for example after its scene was
        // unloaded.
        if (!mainCam.Exists())
        {
            InitMainCamera();
        }

        return mainCam;
    }

    public static void InitMainCamera()
    {
        mainCam = Camera.Main;
        if (mainCam is null)
        {
            Log.Warning("Main camera not found");
        }
    }

    /// <summary>
    /// Answers false when there is no current world, so callers need no check of their own.
    /// </summary>
    public static bool IsCursorOnUI(int inputID = -1) => World.CurrentOrNull is { } w && EventSystem.Of(w).IsPointerOverInterface(inputID);

    public static void DisableScrollCursorDrag()
    {
        if (disableCameraDragOnDragNDrop && Live is { } c)
        {
            // Only drag panning pauses; keys and screen edges still move the rig.
            c.tempDisableScrollCursorDrag = true;
        }
    }

    public static void EnableScrollCursorDrag()
    {
        if (disableCameraDragOnDragNDrop && Live is { } c)
        {
            c.tempDisableScrollCursorDrag = false;
        }
    }

    public static float GetdeltaT() => Time.UnscaledDelta;

    public void BuildStartZoom()
    {
        var screen = World!.Screen;
        var aspect = (float)screen.Width / screen.Height;
        var fourThirds = 4f / 3f;
        // The match is practically exact, within about 0.0000013: 1024x768 counts as 4:3, but
        // 1366x1024, at 1.33398, gets the ordinary start position.
        var tolerance = MathF.Max(1e-6f * MathF.Max(MathF.Abs(aspect), fourThirds), 8 * float.Epsilon);
        SetZoomNow(MathF.Abs(aspect - fourThirds) <= tolerance ? startZPos_4_3 : startZPos);
    }

    public void WaveStartZoom() => SetZoomNow(-19f);

    private void SetZoomNow(float z)
    {
        // Target and position are set together; otherwise the next ZoomStep would drift back to
        // the old target. No clamping happens here.
        currentZoom = z;
        if (camT is not null)
        {
            camT.LocalPosition = camT.LocalPosition with { Z = z };
        }
    }

    protected override void OnFrame()
    {
        if (useTouchInput)
        {
            TouchInput();
        }
        else
        {
            MouseInput();
        }
    }

    private bool CanDragPan => scrollCursorDrag && !tempDisableScrollCursorDrag && scrollSpeed != 0;

    /// <summary>Pans along the rig's yaw; pitch does not tilt the movement.</summary>
    public void MoveRig(float moveH, float moveV)
    {
        // Using the yaw alone keeps forward movement level and equally fast however steeply the
        // camera looks down.
        var yaw = Euler.ToRotation(0, rigT!.EulerAngles.Y, 0);
        var dt = GetdeltaT();
        var moved = moveH != 0 || moveV != 0;
        rigT.Position += Vector3.Transform(Vector3.UnitX, yaw) * moveH * scrollSpeed * dt + Vector3.Transform(Vector3.UnitZ, yaw) * moveV * scrollSpeed * dt;
        ApplyLimits(moved);
    }

    public void ApplyLimits(bool moved)
    {
        // A rig at rest is normally within its limits already. When the limits depend on zoom,
        // they can tighten without any panning, so they are checked even then.
        if (!enablePositionLimit || (!moved && !linkPanLimitToZoom))
        {
            return;
        }

        var (x0, x1, z0, z1) = (minPosX, maxPosX, minPosZ, maxPosZ);
        if (linkPanLimitToZoom && camT is not null)
        {
            // Runs from 1 at the nearest zoom to 0 at the farthest. At distance 19 between 8 and
            // 30 it is 0.5, so an extension of 10 widens each side by 5.
            var near = 1 - ((MathF.Abs(camT.LocalPosition.Z) - minZoomDistance) / (maxZoomDistance - minZoomDistance));
            near = Mathx.Clamp01(near);
            (x0, x1) = (x0 - (limitExtX_ZOut * near), x1 + (limitExtX_ZOut * near));
            (z0, z1) = (z0 - (limitExtZ_ZOut * near), z1 + (limitExtZ_ZOut * near));
        }

        var p = rigT!.Position;
        // Height is left alone. Each minimum must not exceed its maximum, or Math.Clamp throws.
        rigT.Position = new Vector3(Math.Clamp(p.X, x0, x1), p.Y, Math.Clamp(p.Z, z0, z1));
    }

    public void ZoomStep()
    {
        if (camT is null)
        {
            return;
        }

        var dt = GetdeltaT();
        if (avoidClipping)
        {
            // Looks from the rig towards the camera's side, as far as the wanted zoom distance.
            var dir = Vector3.Transform(-Vector3.UnitZ, rigT!.Rotation);
            var dist = MathF.Abs(currentZoom);
            hasObstacle = PhysicsWorld.Of(World!).Raycast(new Ray(rigT.Position, dir), out var hit, dist);
            if (hasObstacle)
            {
                var z = camT.LocalPosition.Z;
                // Stops short of the obstacle: a hit at 10 pulls the camera towards -8.5, much
                // faster than normal zoom. The target in currentZoom is kept, so the camera eases
                // back once the view is clear.
                camT.LocalPosition = camT.LocalPosition with { Z = Mathx.Lerp(z, -0.85f * hit.Distance, Mathx.Clamp01(dt * 50)) };
                return;
            }
        }

        currentZoom = ClampZoom(currentZoom);
        // Covers a share of the remaining way each frame, about 7% at 60 frames a second. Limiting
        // the share to 1 keeps a long frame from overshooting the target.
        camT.LocalPosition = camT.LocalPosition with { Z = Mathx.Lerp(camT.LocalPosition.Z, currentZoom, Mathx.Clamp01(dt * 4)) };
    }

    /// <summary>
    /// Negating the distances swaps their order, so the larger distance becomes the lower bound.
    /// </summary>
    private float ClampZoom(float z) => Math.Clamp(z, -maxZoomDistance, -minZoomDistance);

    private void Rotate(float pitchDelta, float yawDelta)
    {
        var e = rigT!.EulerAngles;
        // A positive delta lowers the pitch, 40 less 5 giving 35, within limits that keep the view
        // from levelling out or tipping over. Yaw is unbounded and roll is reset to 0.
        var pitch = Math.Clamp(Euler.Wrap(e.X) - pitchDelta, minRotateAngle, maxRotateAngle);
        rigT.EulerAngles = new Vector3(pitch, e.Y + yawDelta, 0);
    }
}
