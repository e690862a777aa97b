using Orvane.Game.Hud;
using Orvane.Game.Units;

namespace Orvane.Tests.Game.Hud;

public sealed class TowerPanelTests
{
    [Fact]
    public void A_tower_dragged_from_the_bar_is_upgraded_and_sold_through_its_panel()
    {
        using var battle = new HudBattle(money: 200);
        battle.DragBuild("build-0", row: 0, col: 2);
        var tower = battle.TowerAt(0, 2)!;
        Assert.Equal("Cannon", tower.unitName);
        Assert.Equal(190, battle.Money);

        battle.Tap(0, 2).Press("upgrade-damage");
        Assert.Equal(160, battle.Money);
        Assert.Equal(4, tower.statsList[0].damageMax);
        Assert.Equal("60", battle.TextOf("upgrade-damage"));

        // Half of 10 + 30 comes back, once.
        Assert.Equal("20", battle.TextOf("sell-value"));
        battle.Press("sell");
        Assert.Equal(180, battle.Money);
        Assert.Null(battle.TowerAt(0, 2));
        Assert.False(battle.Driver.CanPress("sell"));
    }
}
