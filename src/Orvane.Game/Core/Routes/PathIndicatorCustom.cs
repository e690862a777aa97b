using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Game.Core.Routes;

/// <summary>A scrolling line over a plain point list: a designer path, a custom map's path, or the opponent's in versus.</summary>
public sealed class PathIndicatorCustom : Component
{
    public LineRenderer? rend;
    public float scrollSpeed = 0.5f;

    /// <summary>The path's points; the first is where its creeps appear.</summary>
    public List<Vector3> allPosList = [];

    protected override void OnCreate() => rend ??= SceneObject.GetComponent<LineRenderer>();

    public void TriggerPath(List<Vector3> list)
    {
        allPosList = list;
        rend?.Points = [.. list];
    }

    public List<Vector3> GetPath() => allPosList;

    protected override void OnFrame()
    {
        if (allPosList.Count > 0)
        {
            rend?.TextureOffset = World!.Time.Now * -scrollSpeed;
        }
    }
}
