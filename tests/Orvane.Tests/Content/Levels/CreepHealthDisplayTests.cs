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

    [Fact]
    public void A_bar_follows_full_health_raised_and_lowered_by_an_effect_alone()
    {
        using var b = new LevelBattle(seed: 3, player: r => r.showLife = true);
        b.Build(TOWER_TYPE.BASIC_TOWER, 3, 5).StartWaves();

        UIHPOverlayItem? bar = null;
        for (var i = 0; i < 600 && bar is null; i++)
        {
            b.Driver.Frames(1);
            bar = b.World.Live<UIHPOverlayItem>().FirstOrDefault(x => x.unit is UnitCreep { hp: > 0 });
        }

        var creep = Assert.IsType<UnitCreep>(bar?.unit);
        var full = creep.GetFullHP();

        // Full health doubles for a short while: the bar reads the new full at once, and the old one when it runs out.
        var raise = new Effect();
        raise.SetAsModifier(true);
        raise.stats.hp = full;
        raise.duration = 0.2f;
        creep.ApplyEffect(raise);
        b.Driver.Frames(1);
        Assert.Equal(2 * full, creep.GetFullHP(), 3);
        Assert.Equal(creep.hp / (2 * full), bar!.slider!.Value, 4);
        Assert.True(bar.slider.Value <= 0.5f, "the bar still reads the full health from before the effect");

        b.Driver.Seconds(0.3f);
        Assert.Same(creep, bar.unit);
        Assert.Equal(full, creep.GetFullHP(), 3);
        Assert.Equal(creep.hp / full, bar.slider.Value, 4);
    }
}
