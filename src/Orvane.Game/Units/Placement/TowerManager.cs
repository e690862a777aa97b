using Orvane.Engine.Scenes;
using Orvane.Game.Core.Grid;

namespace Orvane.Game.Units.Placement;

/// <summary>The battle's tower manager: here the grid it lays over every build platform.</summary>
public partial class TowerManager : Component
{
    public static TowerManager? instance;

    public float gridSize = 1.5f;
    public bool autoAdjustTextureToGrid = true;

    public static TowerManager? Instance => instance.Exists() ? instance : null;

    /// <summary>The side of one grid cell; 1.5 while the scene has no tower manager.</summary>
    public static float GetGridSize() => Instance?.gridSize ?? 1.5f;

    public static Transform? GetTransform() => Instance?.Transform;

    /// <summary>Formats every build platform of the scene, so routes find their grids.</summary>
    public static void Init()
    {
        if (Instance is null)
        {
            instance = World.Current.FindObjectOfType<TowerManager>(includeInactive: true);
        }

        foreach (var platform in World.Current.FindObjectsOfType<BuildPlatform>(includeInactive: true))
        {
            if (platform.SceneObject.ActiveInHierarchy)
            {
                FormatPlatform(platform);
            }
        }
    }

    public static void FormatPlatform(BuildPlatform platform) =>
        platform.Format(GetGridSize(), Instance?.autoAdjustTextureToGrid ?? false);

    protected override void OnCreate()
    {
        if (Instance is null)
        {
            instance = this;
        }
    }
}
