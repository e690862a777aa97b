using Orvane.Engine.Scenes;
using Orvane.Game.Profile.Events;
using Orvane.Game.Profile.Flow;
using Orvane.Game.Profile.Storage;

namespace Orvane.Content.Scenes.Battle;

/// <summary>
/// A battle opened on its own, with no menu before it, still plays with the player's record and language:
/// its heroes, cards and hammers. The text table and the record's keepers are made first, as the menu makes
/// them, and once they have read the record the battle opens again with them.
/// </summary>
internal static class BattleProfile
{
    public static bool Missing => SaveManager.Instance is null || SinglePlayerManager.Instance is null;

    public static void Open(World world, string scene)
    {
        MenuScene.Language(world);
        MenuScene.RecordKeepers(world);
        world.Create("Open Battle").AddComponent(new CallbackEvents()).startEvent.Add(() => world.LoadScene(scene));
    }
}
