using Orvane.Content.Scenes.Battle;
using Orvane.Engine.Scenes;
using Orvane.Game.Versus;

namespace Orvane.Content.Scenes.Versus;

/// <summary>The cells of this device's own maze field, for a driver that taps cells.</summary>
public static class VersusCells
{
    public static BoardCells Own(World world) => new(world, c =>
        VersusField.At(world.FindObjectOfType<Server_Client_View>() is { isServer: false } ? VersusField.SecondCentre : VersusField.FirstCentre, c));
}
