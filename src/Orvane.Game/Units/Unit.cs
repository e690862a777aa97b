using Orvane.Engine.Scenes;

namespace Orvane.Game.Units;

/// <summary>The base of every battle unit: towers and creeps.</summary>
public partial class Unit : Component
{
    public int prefabID = -1;
    public int instanceID = -1;
    public string unitName = "";
}
