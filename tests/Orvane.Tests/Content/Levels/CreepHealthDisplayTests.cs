using Orvane.Engine.Widgets;
using Orvane.Game.Hud;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Tests.Content.Levels;

/// <summary>A creep's health bar on the first level: one bar per creep, switched by the player's life-display setting.</summary>
public sealed class CreepHealthDisplayTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hurt_creep_has_one_bar_that_fades_from_green_and_shows_only_when_the_player_wants_it(bool showLife)
    {
        using var b = new LevelBattle(seed: 3, player: r => r.showLife = showLife);
        b.Build(TOWER_TYPE.BASIC_TOWER, 3, 5).StartWaves();

        UnitCreep? hurt = null;
        for (var i = 0; i < 600 && hurt is null; i++)
        {
            b.Driver.Frames(1);
            hurt = SpawnManager.GetActiveUnitList().OfType<UnitCreep>().FirstOrDefault(c => c.hp > 0 && c.hp < c.GetFullHP() * 0.7f);
        }

        Assert.NotNull(hurt);
        b.Driver.Seconds(0.6f);
        Assert.True(hurt.hp > 0, "the cannon finished the creep before its bar could be read");
        Assert.Equal(showLife, hurt.hpCanvas!.ActiveSelf);

        var bars = b.World.Live<UIHPOverlayItem>().Where(i => i.unit == hurt).ToList();
        var bar = Assert.Single(bars);
        var display = hurt.hpCanvas.GetComponent<CreepWorldCanvas>()!;
        Assert.Same(bar.slider, display.hpSlider);
        Assert.Equal(hurt.hp / hurt.GetFullHP(), bar.slider!.Value, 3);
        Assert.Equal(showLife ? 1f : 0f, bar.canvasG!.Alpha);
        if (showLife)
        {
            Assert.NotEqual(display.fullHealthColor, bar.fill!.Color);
        }

        // Once the creep is gone its bar is free again and no longer answers to its display.
        hurt.hp = 0;
        b.Driver.Frames(2);
        Assert.Null(bar.unit);
        Assert.Null(display.hpSlider);
    }
}
