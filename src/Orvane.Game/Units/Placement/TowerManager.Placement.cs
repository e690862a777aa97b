/*
 * Finds the build point under the pointer and places towers by dragging or, in versus, by a quick
 * tap. CreateDragNDropTower makes the preview, OnFrame moves it and stores the latest point in
 * sInfo, and Drop or _ExitDragNDropPhase ends the drag. An accepted drop turns the preview itself
 * into the tower through AddTower, while a tap makes a new copy through BuildTower. The static
 * sInfo is shared: Drop and DnDHasValidPos judge by it, and GetSelectInfo may return it again.
 */
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Core.Grid;
using Time = Orvane.Engine.Timing.Time;

namespace Orvane.Game.Units.Placement;

// Build points under the pointer, and drag-and-drop placement: a preview tower follows the finger over
// the grid, and releasing it on a valid point pays for it and builds it.
public partial class TowerManager
{
    public static SelectInfo? sInfo;
    /// <summary>
    /// Goes up with each drag, so a result kept from an earlier drag is not reused in a new one.
    /// </summary>
    public static int dndInstanceID;
    public static int mask;
    public static int maskPlatform;
    public static int maskTerrain;
    public static bool initMask;
    /// <summary>
    /// The drag that sInfo was last worked out for. The starting -1 matches no drag, since only IDs
    /// above 0 are compared.
    /// </summary>
    public static int lastSelectID = -1;

    public float mouseHoldStartTime;
    public float mouseHoldDuration;
    public Vector3 lastDnDCursorPos;
    public Vector3 dndOffset;
    public UnitTower? dndTower;

    /// <summary>Real time, on this battle's clock, of the last drag start or drop; none yet in a new battle.</summary>
    public float dndCooldown = float.NegativeInfinity;

    public static bool UseFreeFormMode() => Instance?.freeFormMode ?? false;

    public static bool RaycastForTerrain() => Instance?.raycastForTerrain ?? true;

    private static void InitMask()
    {
        // The masks are worked out once; a layer changed after the first lookup would not be
        // noticed until initMask is cleared.
        if (initMask)
        {
            return;
        }

        initMask = true;
        // Ray masks hold one bit per layer, so a layer number of 8 becomes 256.
        maskPlatform = 1 << Kelvask.GetLayerPlatform();
        maskTerrain = 1 << Kelvask.GetLayerTerrain();
        mask = maskPlatform | maskTerrain;
    }

    /// <summary>
    /// An ID above 0 allows the last result to be reused; QuickTap passes -1 to get a fresh one.
    /// towerSize matters only in free-form mode, as the radius that must be clear.
    /// </summary>
    public static SelectInfo GetSelectInfo(Vector2 pointer, int ID, float towerSize)
    {
        InitMask();
        var world = World.Current;
        var physics = PhysicsWorld.Of(world);
        if (CameraControl.GetMainCam() is not { } cam)
        {
            return new SelectInfo("No platform has been found");
        }

        var ray = cam.ScreenPointToRay(pointer);
        var m = Instance;
        if (UseFreeFormMode() && m?.dndTower is { } dragged)
        {
            if (!physics.Raycast(ray, out var hit, float.MaxValue, maskTerrain))
            {
                return new SelectInfo("No valid build-point has been found");
            }

            var others = physics.OverlapSphere(hit.Point, towerSize, ~maskTerrain);
            // The dragged preview may be found at its own position, so a single overlap that
            // belongs to it does not block the point.
            if (others.Count == 1 && others[0].SceneObject.GetComponentInParent<UnitTower>() == dragged)
            {
                others.Clear();
            }

            return others.Count > 0 ? new SelectInfo("Invalid build-point!", hit.Point) : new SelectInfo(hit.Point);
        }

        // With terrain in the mask, ground in front of a platform stops the ray and hides the
        // platform. A hit tagged Enemy_Field counts as no hit at all.
        if (physics.Raycast(ray, out var h, float.MaxValue, RaycastForTerrain() ? mask : maskPlatform) && h.SceneObject.Tag != "Enemy_Field")
        {
            if (h.SceneObject.Layer == Kelvask.GetLayerPlatform() && h.SceneObject.GetComponentInParent<BuildPlatform>() is { } platform)
            {
                var node = platform.GetNearestNode(platform.GetTilePos(h.Point, GetGridSize()), 0);
                if (ID > 0)
                {
                    // While the same drag stays on the same platform and node, the same object is
                    // returned instead of a new one.
                    if (ID == lastSelectID && sInfo is { } last && last.platform == platform && last.nodeID == node.ID)
                    {
                        return last;
                    }

                    lastSelectID = ID;
                }

                return new SelectInfo(platform, node.ID);
            }

            if (RaycastForTerrain())
            {
                return new SelectInfo("No platform has been found", h.Point);
            }
        }

        return new SelectInfo("No platform has been found");
    }

    /// <summary>A one-node platform of its own for a tower placed without a grid.</summary>
    public static BuildPlatform CreatePlatformForTower(UnitTower tower, float size)
    {
        var o = World.Current.Create("platform");
        o.Layer = Kelvask.GetLayerPlatform();
        o.Transform.SetParent(tower.Transform, false);
        o.Transform.LocalPosition = Vector3.Zero;
        o.Transform.LocalRotation = Euler.ToRotation(90, 0, 0);
        // The size is a full width, so a grid size of 1 gives a radius of 0.5.
        o.AddComponent<SphereCollider>().Radius = size * 0.5f;
        var platform = o.AddComponent<BuildPlatform>();
        platform.SingleNodePlatform();
        platform.Enabled = false;
        return platform;
    }

    public static UnitTower? CreateDragNDropTower(UnitTower template)
    {
        if (Instance is not { } m)
        {
            return null;
        }

        if (m.dndTower.Exists())
        {
            m.World!.Destroy(m.dndTower!.SceneObject);
        }

        ShowOnGrid(m.gridObject, 0, 0);
        // The preview waits at height 999 until OnFrame finds an unoccupied point for it.
        var obj = m.World!.Instantiate(template.SceneObject, new Vector3(0, 999, 0), Quaternion.Identity);
        m.dndTower = obj.GetComponent<UnitTower>()!;
        m.dndTower.isPreview = true;
        SelectControl.SelectUnit(m.dndTower);
        // OnFrame ignores the drag for 0.15 seconds from here, so the click that started it cannot
        // also drop it.
        m.dndCooldown = Time.RealTime;
        dndInstanceID += 1;
        CameraControl.DisableScrollCursorDrag();
        return m.dndTower;
    }

    public static void ExitDragNDropPhase() => Instance?._ExitDragNDropPhase();

    public void _ExitDragNDropPhase()
    {
        if (dndTower is null)
        {
            return;
        }

        // The reference can outlast its scene object, so the object is tested separately and the
        // rest of the clean-up runs either way.
        if (dndTower.Exists())
        {
            World!.Destroy(dndTower.SceneObject);
        }

        SelectControl.ClearUnit();
        dndTower = null;
        HideGrid();
        CameraControl.EnableScrollCursorDrag();
    }

    /// <summary>
    /// Stays true for 0.15 seconds after a start or drop: with the mark at 10.00 it holds at 10.10
    /// and not at 10.20. The initial negative infinity makes the gap infinite, so a new battle
    /// starts outside the phase.
    /// </summary>
    public static bool InDragNDropPhase() => Instance is { } m && (m.dndTower is not null || Time.RealTime - m.dndCooldown < 0.15f);

    public static UnitTower? GetDragNDropTower() => Instance?.dndTower;

    public static void SetDragNDropOffset(Vector2 v)
    {
        if (Instance is { } m)
        {
            m.dndOffset = new Vector3(v.X, v.Y, 0);
        }
    }

    public static bool DnDHasValidPos()
    {
        var m = Instance;
        if (m?.dndTower is not { } tower || sInfo is not { } info)
        {
            return false;
        }

        var fits = info.HasValidPoint() && info.CanBuildTower(tower.prefabID) && !info.BuildedWithRoad();
        // A single-cell tower is settled by its node alone. A larger footprint must also pass the
        // matrix check, and without an AStar instance it is refused.
        if (!fits || (tower.occupiedRow == 1 && tower.occupiedColumn == 1))
        {
            return fits;
        }

        return AStar.Instance is not null && AStar.BuildableFromMatrix(info.nodeID, tower, tower.occupiedRow, tower.occupiedColumn);
    }

    public static void ShowOnGrid(List<SceneObject> objects, int ownIndex, int opponentIndex)
    {
        if (BattleLinks.Versus is not null)
        {
            Log.Info("Nope.");
            return;
        }

        foreach (var o in objects)
        {
            if (o.Exists() && !o.ActiveSelf)
            {
                o.SetActive(true);
            }
        }
    }

    public static void ShowOffGrid(List<SceneObject> objects, int ownIndex, int opponentIndex)
    {
        if (BattleLinks.Versus is not null)
        {
            Log.Info("Nope.");
            return;
        }

        foreach (var o in objects)
        {
            if (o.Exists() && o.ActiveSelf)
            {
                o.SetActive(false);
            }
        }
    }

    protected override void OnFrame()
    {
        var input = World!.Input;
        if (BattleLinks.Versus is not null)
        {
            // Runs before the early return below, because a tap counts only when nothing is being
            // dragged.
            QuickTap(input);
        }

        if (dndTower is null || Time.RealTime - dndCooldown <= 0.15f)
        {
            return;
        }

        var p = new Vector3(input.PointerPosition, 0) + dndOffset;
        // The point is looked up again only after the pointer has moved, so a drop with a still
        // pointer uses the sInfo from the last move.
        if (Vector3.DistanceSquared(p, lastDnDCursorPos) >= 1e-10f)
        {
            lastDnDCursorPos = p;
            sInfo = GetSelectInfo(new Vector2(p.X, p.Y), dndInstanceID, dndTower.radius);
            if (sInfo.HasWorldPoint() && !sInfo.IsOccupied())
            {
                var at = sInfo.GetPos();
                // A mine of several cells stands amid its footprint; one of a single cell stands on its node.
                var wide = dndTower.id == TOWER_TYPE.RESOURCE_TOWER && (dndTower.occupiedRow > 1 || dndTower.occupiedColumn > 1);
                // The shift is half a cell in X and Z: a node at (4, 0, 7) puts the mine at (3.5,
                // 0, 7.5).
                dndTower.Transform.Position = wide ? at + new Vector3(-0.5f, 0, 0.5f) : at;
            }
        }

        // Releasing over the interface does not drop, and the drag goes on.
        if (input.ButtonUp(0) && !EventSystem.Of(World).IsPointerOverInterface())
        {
            Drop();
        }
        else if (input.ButtonDown(1))
        {
            _ExitDragNDropPhase();
        }
    }

    private void Drop()
    {
        var tower = dndTower!;
        var info = sInfo;
        var refused = info is null || !info.HasValidPoint() || !info.AvailableForBuild() || !info.CanBuildTower(tower.prefabID);
        if (BattleLinks.Versus is null && info is not null)
        {
            // Outside versus the point must also lie off the designer's path and pass the full
            // footprint check.
            refused |= BattleLinks.DesignerPaths?.pathPointNodeID.Contains(info.nodeID) == true || !DnDHasValidPos();
        }

        if (refused)
        {
            GameControl.InvalidAction("Invalid Build Point");
            _ExitDragNDropPhase();
            return;
        }

        var cost = tower.GetCost(-1);
        // Payment is the last test, so a refused point costs nothing.
        if (!RscManager.HasSufficientRsc(cost) || !RscManager.SpendRsc(cost))
        {
            GameControl.InvalidAction("Insufficient Resources");
            _ExitDragNDropPhase();
            return;
        }

        SelectControl.ClearUnit();
        var platform = info!.platform;
        var node = info.nodeID;
        // Free-form points have no grid node, so the tower gets its own platform, whose only node
        // is 0.
        if (freeFormMode)
        {
            platform = CreatePlatformForTower(tower, GetGridSize());
            node = 0;
        }

        AddTower(tower, platform, node, true, true, false);
        tower.Build(false);
        // The reference is let go without _ExitDragNDropPhase, which would destroy the object that
        // is now the standing tower.
        dndTower = null;
        dndCooldown = Time.RealTime;
        CameraControl.EnableScrollCursorDrag();
    }

    // The versus build phase: a short tap off the interface builds a wall where it lands.
    private void QuickTap(Orvane.Engine.Input.InputState input)
    {
        if (input.ButtonDown(0) && !EventSystem.Of(World!).IsPointerOverInterface())
        {
            mouseHoldStartTime = Time.RealTime;
        }

        if (!input.ButtonUp(0))
        {
            return;
        }

        mouseHoldDuration = Time.RealTime - mouseHoldStartTime;
        // Only a press shorter than 0.1 seconds, during build time and with no drag under way,
        // counts as a tap.
        if (mouseHoldDuration >= 0.1f || dndTower is not null || !isBuildTime)
        {
            return;
        }

        var p = new Vector3(input.PointerPosition, 0) + dndOffset;
        // This position is shared with dragging, so a tap exactly where the pointer was last
        // handled is ignored.
        if (Vector3.DistanceSquared(p, lastDnDCursorPos) < 1e-10f)
        {
            return;
        }

        lastDnDCursorPos = p;
        sInfo = GetSelectInfo(new Vector2(p.X, p.Y), -1, 1);
        // The third buildable is the one a tap builds; the scene decides which that is.
        if (sInfo.HasWorldPoint() && !sInfo.IsOccupied() && buildableList.Count > 2 && sInfo.CanBuildTower(buildableList[2].prefabID))
        {
            // The tap pays the full cost, updates the path, keeps the template's type ID and joins
            // the active list.
            BuildTower(buildableList[2], sInfo.platform, sInfo.nodeID, true, false, -1, null, true, false);
        }
        else if (sInfo.GetTower() is null)
        {
            // A tap on a standing tower builds nothing and stays silent, so no error appears for
            // it.
            GameControl.InvalidAction("Invalid Build Point");
        }
    }
}
