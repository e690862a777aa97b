using Orvane.Engine;
using Orvane.Engine.Scenes;

namespace Orvane.Game.Editor;

// The placed objects to and from the stored map.
public sealed partial class EditorBuildManager
{
    /// <summary>The placed objects with an anchor, in placing order, as stored items.</summary>
    public List<BuildedEnvironmentItems> UploadEnvironmentDatas() =>
        [.. buildedEnvironmentObjects.Select(EnvOf).OfType<EnvironmentObject>().Where(static e => e.posInMatrix.IsSet).Select(static e => new BuildedEnvironmentItems
        {
            occupiedNodeId = [.. e.nodeID],
            occupiedMatrixPos = e.posInMatrix.Copy(),
            sortingOrder = e.sortingOrder,
            breakableType = e.breakable,
            propType = e.prop,
        })];

    public BackgroundInfos UploadBackground() => new() { backgroundIndex = backgroundIndex, planeIndex = planeIndex };

    /// <summary>Rebuilds a stored, checked map's objects on their cells, and its background and ground.</summary>
    public void DownloadEnvironmentDatas(EditorMap_Datas datas)
    {
        foreach (var item in datas.environments)
        {
            var template = rocks.Concat(plants).Concat(props).FirstOrDefault(d => d.id == item.propType)?.obj;
            if (template is null)
            {
                Log.Error("Target object is null!");
                continue;
            }

            occupiedNodeIdswithEnvironments.AddRange(item.occupiedNodeId);
            var o = World!.Instantiate(template, CellPosition(item.occupiedMatrixPos), System.Numerics.Quaternion.Identity);
            var env = EnvOf(o) ?? o.AddComponent<EnvironmentObject>();
            env.prop = item.propType;
            env.breakable = item.breakableType;
            env.SetNodeIDList(item.occupiedNodeId);
            env.SetMatrixPos(item.occupiedMatrixPos);
            env.sortingOrder = item.sortingOrder;
            buildedEnvironmentObjects.Add(o);
        }

        SelectBackgroundMaterial(datas.backgroundInfos.backgroundIndex);
        SelectPlanMaterial(datas.backgroundInfos.planeIndex);
    }

    /// <summary>Whether a placed object covers the node.</summary>
    public bool Covers(int node) => occupiedNodeIdswithEnvironments.Contains(node);

    internal IEnumerable<SceneObject> Placed => buildedEnvironmentObjects;
}
