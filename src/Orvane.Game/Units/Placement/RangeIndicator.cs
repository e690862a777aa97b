using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Game.Units.Placement;

/// <summary>The range of the selected or previewed tower: a ring, or an arc for a tower that aims one way.</summary>
public sealed class RangeIndicator : Component
{
    public bool refreshEveryFrame;
    public int maxSegmentCount = 50;
    public float radius = 2f;
    public int segments = 50;
    public float fov = 360f;
    public float angle;
    public LineRenderer? line;
    public Unit? activeUnit;

    /// <summary>How far over the unit's foot the band is drawn, so the ground does not cover it.</summary>
    public float lift;
    public Transform? thisT;
    public SceneObject? thisObj;

    protected override void OnCreate()
    {
        thisT = Transform;
        thisObj = SceneObject;
        line ??= SceneObject.GetComponent<LineRenderer>();
        line?.WorldSpace = true;
        Transform.Rotation = Euler.ToRotation(90, 0, 0);
        Hide();
    }

    public void Show(Unit unit)
    {
        activeUnit = unit;
        refreshEveryFrame = unit is UnitTower { isPreview: true };
        Transform.Position = unit.GetPos();
        CreatePoints(unit);
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    public void CreatePoints(Unit u)
    {
        radius = RangeRing.RangeOf(u, true);
        if (line is not null)
        {
            (segments, fov, angle) = RangeRing.Draw(line, u, radius, maxSegmentCount, Transform.Position + new System.Numerics.Vector3(0, lift, 0));
        }
    }

    protected override void OnFrame()
    {
        if (!activeUnit.Exists())
        {
            Hide();
            return;
        }

        if (refreshEveryFrame)
        {
            Transform.Position = activeUnit!.GetPos();
            CreatePoints(activeUnit);
        }
    }
}
