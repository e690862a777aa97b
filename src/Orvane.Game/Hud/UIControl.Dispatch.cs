/*
 * Turns raw pointer input into selections and ability targets. OnFrame handles the left press,
 * then the left release, then the right press, and last the hover over build points. A press off
 * the interface goes to OnCursorDown, which picks between a tower, a build point and closing
 * everything, and to RayForCreep for the creep panel. Abilities fire on release instead, either
 * through the ability object's own target mode or through pendingAbilityIdx, which _SelectAbility
 * sets.
 */
using System.Collections;
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Physics;
using Orvane.Game.Core;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Hud;

// The per-frame dispatch of presses off the interface, and the two ways of aiming an ability.
public sealed partial class UIControl
{
    protected override void OnFrame()
    {
        if (!isGameScene)
        {
            return;
        }

        // While a tower is being dragged, only the offset is passed on. The early return also
        // leaves wasCursorOnUI as it was before the drag.
        if (TowerManager.InDragNDropPhase())
        {
            TowerManager.SetDragNDropOffset(dragNDropOffset);
            return;
        }

        var input = World!.Input;
        // With no touch the id is -1, the mouse; otherwise it is 0, the first touch.
        var pointerId = input.TouchCount == 0 ? -1 : 0;
        var pointer = input.PointerPosition;
        if (input.ButtonDown(0) && !UI.IsCursorOnUI(pointerId))
        {
            if (!InTargetSelectionMode())
            {
                OnCursorDown(pointer);
            }

            RayForCreep(pointer);
        }

        // wasCursorOnUI still holds the previous frame's answer here, because it is refreshed only
        // at the end of OnFrame. A release thus counts by where the pointer was one frame earlier.
        if (input.ButtonUp(0) && !wasCursorOnUI)
        {
            if (HudLinks.Abilities?.InTargetSelectionMode == true)
            {
                OnCursorDownAbilityTargetMode(pointer, -1);
            }
            else if (pendingAbilityIdx >= 0)
            {
                // The index is cleared after one attempt, even if the target was not valid, so the
                // player must select the ability again.
                OnCursorDownAbilityTargetMode(pointer, pendingAbilityIdx);
                pendingAbilityIdx = -1;
            }
        }

        if (input.ButtonDown(1))
        {
            if (buildMode == _BuildMode.PointNBuild)
            {
                SelectControl.ClearNode();
                UIBuildButton.Hide(false);
            }

            SelectControl.ClearUnit();
            UITowerSelect.Hide(false);
        }

        // Hover selection stops while the build buttons are up, so the node they were opened for
        // stays selected when the pointer moves to a button.
        if (buildMode == _BuildMode.PointNBuild && !UIBuildButton.IsActive())
        {
            var info = TowerManager.GetSelectInfo(pointer, -1, 1f);
            if (info.platform is { } platform && info.nodeID >= 0)
            {
                SelectControl.SelectNode(platform, info.nodeID);
            }
            else
            {
                SelectControl.ClearNode();
            }
        }

        wasCursorOnUI = UI.IsCursorOnUI(pointerId);
    }

    private void RayForCreep(Vector2 pointer)
    {
        if (CameraControl.GetMainCam() is not { } cam || !PhysicsWorld.Of(World!).Raycast(cam.ScreenPointToRay(pointer), out var hit))
        {
            return;
        }

        var tag = hit.SceneObject.Tag;
        // In versus the tag must match this player's side: the server takes Server_Creep and the
        // client Client_Creep. A client pressing a Server_Creep therefore closes the creep panel,
        // just like a press on empty ground.
        var ours = BattleLinks.Versus is not { } versus
            ? tag == "Server_Creep"
            : (tag == "Server_Creep" && versus.IsServer) || (tag == "Client_Creep" && !versus.IsServer);
        if (ours && hit.SceneObject.GetComponentInParent<UnitCreep>() is { } creep)
        {
            Log.Info("Creep");
            UICreepSelect.Show(creep);
            UITowerSelect.Hide(false);
        }
        else
        {
            UICreepSelect.Hide(false);
        }
    }

    public void OnCursorDown(Vector2 pointer)
    {
        var info = TowerManager.GetSelectInfo(pointer, -1, 1f);
        if (!info.invalidPoint)
        {
            if (info.GetTower() is { } tower)
            {
                SelectControl.SelectUnit(tower);
                UITowerSelect.Show(tower, false);
                if (buildMode == _BuildMode.PointNBuild)
                {
                    SelectControl.ClearNode();
                    UIBuildButton.Hide(false);
                }

                return;
            }

            // A build point that is unavailable or allows no tower falls through to the closing
            // code below, so an empty bar is never opened from here.
            if (buildMode == _BuildMode.PointNBuild && info.AvailableForBuild() && info.GetBuildableList().Count > 0)
            {
                UIBuildButton.Show(info, false);
                if (info.platform is { } platform)
                {
                    SelectControl.SelectNode(platform, info.nodeID);
                }

                SelectControl.ClearUnit();
                UITowerSelect.Hide(false);
                return;
            }
        }

        if (buildMode == _BuildMode.PointNBuild)
        {
            SelectControl.ClearNode();
            UIBuildButton.Hide(false);
        }

        SelectControl.ClearUnit();
        UITowerSelect.Hide(false);
    }

    public static void OnCursorDownAbilityTargetMode(Vector2 pointer, int idx)
    {
        if (HudLinks.Abilities is not { } abilities)
        {
            return;
        }

        var target = abilities.OnCursorDown(pointer, idx);
        if (target.valid)
        {
            abilities.ActivateAbility(idx, target.pos);
        }
        else
        {
            Log.Info("target not valid");
        }
    }

    // The release that ends the press on the ability button must not count as the aiming press.
    private IEnumerator _SelectAbility(int idx)
    {
        var released = false;
        while (true)
        {
            if (released)
            {
                pendingAbilityIdx = idx;
                yield break;
            }

            // The release only sets the flag; the index is published when the routine resumes
            // after the yield. OnFrame in the releasing frame therefore still sees -1 and cannot
            // spend that same release on aiming.
            released = World!.Input.ButtonUp(0);
            yield return null;
        }
    }
}
