using System.Numerics;
using Orvane.Content.Levels;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Game.Driving;

namespace Orvane.Content.Scenes.Battle;

/// <summary>
/// Where a board cell shows on the screen, for a driver that taps cells by row and column; a scene with
/// boards of its own says where a cell stands in the world.
/// </summary>
public sealed class BoardCells(World world, Func<Cell, Vector3>? at = null) : ICellLocator
{
    public bool TryLocateCell(int row, int col, out Vector2 screenPoint)
    {
        screenPoint = default;
        if (Camera.MainOf(world) is not { } camera || !new Cell(row, col).OnBoard)
        {
            return false;
        }

        var p = camera.WorldToScreenPoint((at ?? BattleField.At)(new Cell(row, col)));
        screenPoint = new Vector2(p.X, p.Y);
        return p.Z > 0 && p.X >= 0 && p.Y >= 0 && p.X < world.Screen.Width && p.Y < world.Screen.Height;
    }
}
