using System.Collections;
using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Game.Units;

namespace Orvane.Game.Core.Routes;

/// <summary>
/// Shows where creeps will walk from one route down to the end along the shortest continuations, and
/// redraws two frames after every tower change, once the routes have re-planned.
/// </summary>
public sealed class PathIndicator : Component
{
    public Path? path;

    /// <summary>The drawn line, with a texture that scrolls along it; the object's own when not set.</summary>
    public LineRenderer? rend;
    public float scrollSpeed = 0.5f;
    public Path? nextPath;

    /// <summary>The points last handed to the line.</summary>
    public List<Vector3> points = [];

    protected override void OnCreate() => rend ??= SceneObject.GetComponent<LineRenderer>();

    protected override void OnEnable() => Kelvask.onNewTowerE += UpdatePath;

    protected override void OnDisable() => Kelvask.onNewTowerE -= UpdatePath;

    protected override void OnStart() => StartRoutine(Rebuild());

    protected override void OnFrame() => rend?.TextureOffset = World!.Time.Now * -scrollSpeed;

    public void UpdatePath(UnitTower? tower) => StartRoutine(Rebuild());

    private IEnumerator Rebuild()
    {
        yield return null;
        yield return null;
        if (path is null)
        {
            yield break;
        }

        var list = path.GetAllWaypointList();
        if (!path.IsEnd())
        {
            for (nextPath = path.GetNextShortestPath(); nextPath is not null; nextPath = nextPath.GetNextShortestPath())
            {
                list.AddRange(nextPath.GetAllWaypointList());
                if (nextPath.IsEnd())
                {
                    CloseLoop(nextPath, list);
                    break;
                }
            }
        }
        else
        {
            CloseLoop(path, list);
        }

        points = list;
        rend?.Points = [.. list];
    }

    private static void CloseLoop(Path end, List<Vector3> list)
    {
        if (end.loop && !end.warpToStart)
        {
            list.Add(end.GetFirstWP());
        }
    }
}
