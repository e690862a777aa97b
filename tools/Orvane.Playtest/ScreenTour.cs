using Orvane.Content.Levels;
using Orvane.Content.Scenes.Battle;
using Orvane.Game.Core;
using Orvane.Game.Units;

namespace Orvane.Playtest;

/// <summary>A screen of the game: the scene it lives in and how a player reaches it from there.</summary>
internal sealed record Screen(string Name, string Scene, Action<Play> Reach);

/// <summary>Every screen that the screenshots cover, in the order a player meets them.</summary>
internal static class ScreenTour
{
    public static readonly IReadOnlyList<Screen> All =
    [
        new("field", "Field", _ => { }),
        new("field-paused", "Field", play => play.Driver.Press("pause")),
        new("level-1", Level1.Scene, play =>
        {
            play.Driver.Cells = new BoardCells(play.Host.World);
            play.Driver.PressCell(4, 3);
        }),
        new("level-1-mid-wave", Level1.Scene, MidWave),
        new("versus-lobby", "VersusLobby", _ => { }),
        new("versus-join", "VersusLobby", play => play.Driver.Press("versus-join")),
        new("versus-match", "Versus", _ => { }),
        new("versus-boosts", "Versus", play => play.Driver.Press("boost")),
        new("battle-won", Level1.Scene, _ => GameControl.EndGame()),
        new("battle-lost", Level1.Scene, _ => GameControl.instance!.LostLife(GameControl.GetLife())),
    ];

    /// <summary>Three towers up, the first waves started and the creeps on the road.</summary>
    private static void MidWave(Play play)
    {
        var d = play.Driver;
        d.Cells = new BoardCells(play.Host.World);
        d.PressCell(4, 3).Press(BattleBar.BuildButton(TOWER_TYPE.BASIC_TOWER));
        d.PressCell(3, 5).Press(BattleBar.BuildButton(TOWER_TYPE.BASIC_TOWER));
        d.PressCell(4, 8).Press(BattleBar.BuildButton(TOWER_TYPE.BASIC_TOWER));
        d.Press("next-wave").Seconds(9f);
    }
}
