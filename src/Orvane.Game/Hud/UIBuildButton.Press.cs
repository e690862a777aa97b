/*
 * Handles hovering, pressing and placing the build buttons, where an index means the same place in
 * buildButtons and towers. In point-and-build mode a press builds at the spot held in sInfo, and
 * hovering shows a sample tower there; in the other mode it starts dragging a new tower. On touch,
 * point-and-build takes a first tap to preview and a second to build. OnFrame lays the buttons
 * round the selected spot when the pie menu is in use.
 */
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Hud;

// Hover, the build press in both build modes with touch's two taps, and the ring layout.
public sealed partial class UIBuildButton
{
    private UnitTower? TowerAt(int idx) => idx >= 0 && idx < towers.Count ? towers[idx] : null;

    public void OnHoverBuildButton(SceneObject? obj) => Hover(UI.GetItemIndex(obj, buildButtons));

    private void Hover(int idx)
    {
        // Needs both a tower and a laid-out button at the index; otherwise neither tooltip nor
        // sample appears.
        if (TowerAt(idx) is not { } tower || idx >= buildButtons.Count || buildButtons[idx].rectT is not { } rect)
        {
            return;
        }

        if (UIControl.UsePointNBuildMode() && UIControl.UsePieMenuForBuild())
        {
            UITooltip.Show(tower);
        }
        else
        {
            UITooltip.Show(tower, UI.GetCorner(rect, 1), 0, new Vector3(0, 0.25f, 0));
        }

        if (UIControl.UsePointNBuildMode() && sInfo is not null)
        {
            TowerManager.ShowSampleTower(tower.prefabID, sInfo);
        }
    }

    public void OnExitBuildButton(SceneObject? obj)
    {
        UITooltip.Hide();
        if (UIControl.UsePointNBuildMode())
        {
            TowerManager.HideSampleTower();
        }
    }

    public void OnBuildButton(SceneObject? obj)
    {
        var idx = UI.GetItemIndex(obj, buildButtons);
        OnBuildButton(idx);
        if (UIControl.UsePointNBuildMode())
        {
            Hover(idx);
        }
    }

    public void OnBuildButton(int idx)
    {
        // The press that opened the bar is not a build.
        if (World!.Time.Now <= showTime)
        {
            return;
        }

        if (idx >= buildButtons.Count || !buildButtons[idx].Interactable || TowerAt(idx) is not { } tower)
        {
            return;
        }

        if (UIControl.UsePointNBuildMode())
        {
            if (UIControl.InTouchMode())
            {
                // The first tap on a button only previews. Tapping 1 and then 2 moves the preview
                // to 2, and tapping 2 again gets past this block and builds.
                if (touchModeButtonIdx != idx)
                {
                    // Runs before the new index is stored, because it resets the index and hides
                    // the sample that Hover is about to show.
                    ClearTouchModeSelect();
                    touchModeButtonIdx = idx;
                    buildButtons[idx].SetHighlight(true);
                    Hover(idx);
                    return;
                }

                ClearTouchModeSelect();
            }

            if (!CheckCost(tower.GetCost(-1)) || sInfo is null)
            {
                return;
            }

            // The platform and node are read from sInfo here, before the selection is cleared and
            // the bar hidden.
            TowerManager.BuildTower(tower, sInfo.platform, sInfo.nodeID, true, false, -1, null, true, false);
            SelectControl.ClearNode();
            OnExitBuildButton(null);
            Hide(false);
            TowerManager.HideSampleTower();
            return;
        }

        // The price is checked before the drag begins, so a tower the player cannot pay for is
        // never created.
        if (!CheckCost(tower.GetCost(-1)))
        {
            return;
        }

        SelectControl.ClearUnit();
        UITowerSelect.Hide(false);
        TowerManager.CreateDragNDropTower(tower);
    }

    public void ClearTouchModeSelect()
    {
        if (touchModeButtonIdx < 0)
        {
            return;
        }

        TowerManager.HideSampleTower();
        if (touchModeButtonIdx < buildButtons.Count)
        {
            buildButtons[touchModeButtonIdx].SetHighlight(false);
        }

        touchModeButtonIdx = -1;
        OnExitBuildButton(null);
    }

    /// <summary>
    /// Tests only the first entry of the cost, and an empty list counts as free: for 50 and 20 it
    /// asks for 50. A refusal also tells the player, so callers just return.
    /// </summary>
    public static bool CheckCost(List<float> cost)
    {
        var price = cost.Count > 0 ? cost[0] : 0;
        if (RscManager.HasSufficientRsc(price))
        {
            return true;
        }

        GameControl.InvalidAction("Insufficient resources");
        return false;
    }

    protected override void OnFrame()
    {
        if (!UIControl.UsePointNBuildMode() || !UIControl.UsePieMenuForBuild())
        {
            return;
        }

        if (buttonLayoutGroup is not null)
        {
            // A layout group left on would arrange the buttons itself and compete with the places
            // set below.
            buttonLayoutGroup.Enabled = false;
        }

        if (sInfo is null || CameraControl.GetMainCam() is not { } cam)
        {
            return;
        }

        // The point one unit above the spot is projected anew each frame, so the ring follows when
        // the camera moves.
        var point = UI.ToInterface(cam.WorldToScreenPoint(sInfo.GetPos() + new Vector3(0, 1, 0)));
        var positions = GetPieMenuPos(sInfo.GetBuildableList().Count, point, 120, 70);
        // Bounded by both lists, as the counts can differ: for zero buildable towers GetPieMenuPos
        // still returns two places.
        for (var i = 0; i < buildButtons.Count && i < positions.Count; i++)
        {
            if (buildButtons[i].rootT is { } t)
            {
                t.Position = positions[i];
            }
        }
    }

    /// <summary>
    /// Button places round a point, in interface units. One sits straight above, two to either side, more
    /// on a circle that starts below the point turned by half the gap and leaves the gap free.
    /// </summary>
    public static List<Vector3> GetPieMenuPos(float num, Vector3 screenPos, float cutoff, int size)
    {
        if (num == 1)
        {
            return [screenPos + new Vector3(0, size, 0)];
        }

        if (num > 2)
        {
            // With a gap, the first and last buttons stand on its two edges, so num buttons have
            // num - 1 steps between them. For 4 buttons and a cutoff of 120 the step is 240 / 3 =
            // 80, giving 60, 140, 220 and 300 degrees. Without a gap the step is 360 / num, which
            // keeps the last button off the first.
            var gap = cutoff > 0 ? 1 : 0;
            var step = (360 - cutoff) / (num - gap);
            // The radius grows with the count to keep the buttons apart: 4 of size 70 give 98.
            var r = num * 0.35f * size;
            var list = new List<Vector3>();
            var angle = cutoff / 2;
            for (var i = 0; i < (int)num; i++)
            {
                var a = angle * MathF.PI / 180f;
                // Angle 0 is straight below and grows towards the right, so at 60 degrees and
                // radius 98 the button stands about 85 right and 49 below.
                list.Add(screenPos + new Vector3(r * MathF.Sin(a), -r * MathF.Cos(a), 0));
                angle += step;
            }

            return list;
        }

        return [screenPos + new Vector3(size, 10, 0), screenPos + new Vector3(-size, 10, 0)];
    }
}
