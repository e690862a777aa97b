using Orvane.Engine.Scenes;
using Orvane.Game.Core.Grid;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Versus;

/// <summary>
/// Rebuilds the opponent's towers on its field from the node numbers of its last message: at every wave
/// start the field shows exactly what the opponent had, built without cost and outside this side's own
/// list of towers, with no route searched again.
/// </summary>
public sealed class SetTowerBasedOnNodeID : Component
{
    public BuildPlatform? buildPlatform;

    /// <summary>Templates: 0 the cannon, 1 the rocket tower, 2 the wall.</summary>
    public UnitTower?[] prefab = new UnitTower?[3];

    public List<MessageData.TowerData> towerDatas = [];
    public List<SceneObject> towerList = [];

    public void SetTowerList(List<MessageData.TowerData> list)
    {
        ClearTowers();
        towerDatas = list;
        SetTower();
    }

    public void ClearTowers()
    {
        foreach (var t in towerList)
        {
            if (t.Exists())
            {
                if (buildPlatform is not null && t.GetComponent<UnitTower>() is { } tower && tower.nodeID >= 0 && tower.nodeID < buildPlatform.nodeGraph.Length)
                {
                    buildPlatform.GetNode(tower.nodeID).SetTower(null);
                }

                World!.Destroy(t);
            }
        }

        towerList.Clear();
    }

    public void SetTower()
    {
        var nodes = buildPlatform?.nodeGraph.Length ?? 0;
        foreach (var d in towerDatas)
        {
            // Checked when received; a field with fewer nodes than the grid still refuses the rest.
            if (d.nodeID < 0 || d.nodeID >= nodes)
            {
                continue;
            }

            switch (d.towerType)
            {
                case MessageData.TOWER_TYPE.BASIC or MessageData.TOWER_TYPE.ROCKET:
                    if (Template((int)d.towerType) is { } turret)
                    {
                        TowerManager.BuildTowerFromInspector(turret, buildPlatform, d.nodeID, true, -1, d.attackDamageLevel, d.attackRangeLevel, d.attackSpeedLevel, OnTowerCreated);
                    }

                    break;
                case MessageData.TOWER_TYPE.WALL:
                    // The tower manager hands every tower kept off its own list back to this builder.
                    if (Template(2) is { } wall)
                    {
                        TowerManager.BuildTower(wall, buildPlatform, d.nodeID, false, true, -1, null, false, false);
                    }

                    break;
            }
        }
    }

    public void OnTowerCreated(object obj)
    {
        if (obj is SceneObject o && !towerList.Contains(o))
        {
            towerList.Add(o);
        }
    }

    private UnitTower? Template(int i) => i < prefab.Length ? prefab[i] : null;
}
