/*
 * Holds the one selected unit and drives the scene's displays for it. The static methods are the
 * entry points: they reach the component through Live and change nothing on screen when there is
 * none, while selectedUnit is static and so does not depend on the component. Selecting a tower
 * shows its range, selecting a node moves the marker there, and the clearing methods hide them.
 */
using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Game.Core.Grid;

namespace Orvane.Game.Units.Placement;

/// <summary>The selected unit with its range display, and the marker on the node about to be built on.</summary>
public sealed class SelectControl : Component
{
    public static SelectControl? instance;
    public static Unit? selectedUnit;

    /// <summary>The hammer tools hide when a tower is selected.</summary>
    public static Action<bool>? showEnvironmentTools;

    public object? indicatorColorRed;
    public object? indicatorColorWhite;
    public LineRenderer? line;
    public Colour markerWhite = Colour.White;
    public Colour markerRed = Colour.FromHex("#FF5A4E");
    public RangeIndicator? rIndicator;
    public SceneObject? nIndicator;
    public Transform? nIndicatorT;

    /// <summary>
    /// The static field can still refer to a component that has been destroyed, so it is checked
    /// with Exists and then treated as null.
    /// </summary>
    private static SelectControl? Live => instance.Exists() ? instance : null;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        nIndicatorT = nIndicator?.Transform;
        var g = TowerManager.GetGridSize();
        nIndicatorT?.LocalScale = new Vector3(g, g, g);
        ClearAll();
    }

    public static Unit? GetSelectedUnit() => selectedUnit;

    public static void SelectUnit(Unit unit)
    {
        selectedUnit = unit;
        if (unit is UnitTower t)
        {
            // A range is shown only for a tower with one of these roles; a tower without any still
            // hides the tools below.
            if (t.isTurret || t.isAOE || t.isSupport || t.isMine || t.isResource || t.isTrap)
            {
                // A drag that ended over a refused cell leaves the outline red; a built tower is never refused.
                if (!t.isPreview)
                {
                    ChangeIndicatorColor(true);
                }

                Live?.rIndicator?.Show(unit);
            }

            showEnvironmentTools?.Invoke(false);
        }
    }

    public static void RefreshUnit()
    {
        if (selectedUnit.Exists())
        {
            // Selecting the same unit again reads its range afresh; RangeIndicator redraws by
            // itself only for a preview.
            SelectUnit(selectedUnit!);
        }
    }

    public static void ClearUnit() => Live?._ClearUnit();

    public void _ClearUnit()
    {
        selectedUnit = null;
        rIndicator?.Hide();
    }

    public static void SelectNode(BuildPlatform platform, int nodeID) => Live?._SelectNode(platform, nodeID);

    public void _SelectNode(BuildPlatform platform, int nodeID)
    {
        if (nIndicator is null)
        {
            return;
        }

        // The node number is not checked here, so the caller must pass one that belongs to the
        // platform. The marker is placed before it is activated, so it does not appear at its
        // previous node.
        nIndicator.Transform.Position = platform.GetNode(nodeID).pos;
        nIndicator.Transform.Rotation = platform.GetRot();
        nIndicator.SetActive(true);
    }

    public static void ClearNode() => Live?.nIndicator?.SetActive(false);

    public static void ClearAll() => Live?._ClearAll();

    public void _ClearAll()
    {
        _ClearUnit();
        nIndicator?.SetActive(false);
    }

    public static void ChangeIndicatorColor(bool value)
    {
        if (Live is { line: { } l } s)
        {
            l.Colour = value ? s.markerWhite : s.markerRed;
        }
    }
}
