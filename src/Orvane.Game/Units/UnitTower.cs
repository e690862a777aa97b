namespace Orvane.Game.Units;

/// <summary>A tower standing on a node of a build platform.</summary>
public partial class UnitTower : Unit
{
    /// <summary>Node IDs under a tower that covers several cells.</summary>
    public List<int> occupiedAreaIds = [];

    public bool isMine;

    public bool IsMine() => isMine;

    public List<int> GetOccupiedAreaIds() => occupiedAreaIds;

    public void AddOccupiedAreaIds(int id) => occupiedAreaIds.Add(id);

    public void ClearOccupiedAreaIds() => occupiedAreaIds.Clear();
}
