using System.Numerics;

namespace Orvane.Game.Editor;

/// <summary>
/// A custom map as the player record keeps it, as the stored text of this record. The order and the names
/// of the fields are the stored form: never rename or reorder them.
/// </summary>
public sealed class EditorMap_Datas
{
    /// <summary>A GUID in its 36-character text form, given at the first save and kept afterwards; it also names the thumbnail.</summary>
    public string mapID = "";
    public string mapName = "";
    public BackgroundInfos backgroundInfos = new();

    /// <summary>One entry per road cell in path order, start first; a cell the road passes twice is listed twice.</summary>
    public List<BuildedRoadSegments> roadSegments = [];

    /// <summary>The placed objects in placing order.</summary>
    public List<BuildedEnvironmentItems> environments = [];
}

public sealed class BackgroundInfos
{
    public int backgroundIndex;
    public int planeIndex;
}

/// <summary>One road cell and the piece laid on it.</summary>
public sealed class BuildedRoadSegments
{
    /// <summary>0 straight, 1 curve, 2 crossing, 3 three-way junction: also the index of the piece's template.</summary>
    public int prefabIndex = -1;
    public Matrix occupiedMatrixPos = new();
    public int nodeId = -1;

    /// <summary>Euler angles in degrees; only the yaw is ever non-zero.</summary>
    public Vector3 prefabRotation;
}

/// <summary>One placed object and the cells it covers.</summary>
public sealed class BuildedEnvironmentItems
{
    /// <summary>Every cell of the footprint, the anchor first.</summary>
    public List<int> occupiedNodeId = [];
    public Matrix occupiedMatrixPos = new();

    /// <summary>The anchor row + 1: objects lower on the grid draw over those above.</summary>
    public int sortingOrder;
    public MAP_EDITOR_ENVIRONMENT_BREAKABLE breakableType;
    public MAP_EDITOR_ENVIRONMENT propType;
}
