using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;

namespace Orvane.Game.Units.Placement;

/// <summary>The ring or arc of a unit's range, drawn as a world-space line whose outer edge lies on the range.</summary>
public static class RangeRing
{
    public static float RangeOf(Unit u, bool countResourceAndTrap)
    {
        if (u.IsTurret())
        {
            return u.GetAttackRange();
        }

        if (u.IsAOE())
        {
            return u.GetAttackRange_AOE();
        }

        if (u.IsSupport())
        {
            return u.GetAttackRange_Support();
        }

        if (u.IsMine())
        {
            return u.GetAOERange_Mine();
        }

        return countResourceAndTrap && (u.IsResource() || u.IsTrap()) ? u.GetAttackRange() : 0;
    }

    /// <summary>Fills the line; answers the segments, field of view and start angle used.</summary>
    public static (int Segments, float Fov, float Angle) Draw(LineRenderer line, Unit u, float radius, int maxSegmentCount, Vector3 centre)
    {
        var fov = 360f;
        var angle = 0f;
        var segments = maxSegmentCount;
        if (u.UseDirectionalTargeting())
        {
            fov = u.targetingFov;
            segments = (int)MathF.Ceiling(u.targetingFov * maxSegmentCount / 360f);
            var yaw = Euler.ToAngles(u.Transform.Rotation * Euler.ToRotation(0, u.targetingDir, 0)).Y;
            angle = Euler.Wrap(yaw) - fov / 2;
        }

        var start = angle;
        line.WorldSpace = true;
        line.StartWidth = line.EndWidth = radius * 0.25f;
        var w = line.StartWidth;
        // A pulse redraws its ring every frame, so the ring's own list is filled again in place.
        var points = line.Points;
        points.Clear();
        for (var i = 0; i <= segments; i++)
        {
            var a = angle * MathF.PI / 180f;
            points.Add(new Vector3(centre.X + MathF.Sin(a) * (radius - w / 2), centre.Y, centre.Z + MathF.Cos(a) * (radius - w / 2)));
            angle += fov / segments;
        }

        return (segments, fov, start);
    }
}
