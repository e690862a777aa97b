/*
 * Keeps one line object for each bouncing shot on show. MakeLineRenderer spawns it, records it
 * with its creeps and draws it at once; OnFrame redraws the recorded lines at the creeps' present
 * places; a routine takes the record out and destroys the object when its time is up.
 */
using System.Collections;
using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Game.Core;

namespace Orvane.Game.Units;

/// <summary>Draws the chain of a bouncing shot through its creeps for half a second, following them.</summary>
public sealed class LineRendererManager : SingletonBase<LineRendererManager>
{
    public sealed class LineRendererData
    {
        public LineRenderer? lineRenderer;
        public List<Unit> creeps = [];
    }

    public SceneObject? lineRenderer;
    public List<SceneObject> activeLineRenderers = [];
    public List<LineRendererData> lineRendererDataList = [];

    public void MakeLineRenderer(List<Unit> creeps)
    {
        if (lineRenderer is null || creeps.Count == 0)
        {
            return;
        }

        var obj = World!.Instantiate(lineRenderer, creeps[0].GetPos(), Quaternion.Identity, Transform);
        activeLineRenderers.Add(obj);
        // The caller's list is kept, not copied, so later changes to it would change the chain
        // that is drawn.
        var data = new LineRendererData { lineRenderer = obj.GetComponent<LineRenderer>(), creeps = creeps };
        lineRendererDataList.Add(data);
        Draw(data);
        StartRoutine(Expire(obj, data));
    }

    protected override void OnFrame()
    {
        foreach (var data in lineRendererDataList)
        {
            Draw(data);
        }
    }

    // A creep that has gone keeps its last point in the line: the line outlives the chain.
    private static void Draw(LineRendererData data)
    {
        if (data.lineRenderer is not { } line || !line.Exists())
        {
            return;
        }

        var points = line.Points;
        // Point i belongs to creep i, so the list is lengthened to the number of creeps before any
        // index is written.
        while (points.Count < data.creeps.Count)
        {
            points.Add(Vector3.Zero);
        }

        for (var i = 0; i < data.creeps.Count; i++)
        {
            if (data.creeps[i].Exists())
            {
                var p = data.creeps[i].GetPos();
                points[i] = new Vector3(p.X, 0.3f, p.Z);
            }
        }
    }

    private IEnumerator Expire(SceneObject obj, LineRendererData data)
    {
        yield return Wait.Seconds(0.5f);
        // Both records go before the object is destroyed, so OnFrame no longer reaches this line.
        activeLineRenderers.Remove(obj);
        lineRendererDataList.Remove(data);
        World!.Destroy(obj);
    }
}
