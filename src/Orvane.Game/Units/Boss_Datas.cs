/*
 * Keeps the boss's health and shows it: a hit lowers the health, sets the slider to the remaining
 * share and picks the sprite for the stage reached.
 */
using Orvane.Engine.Drawing;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;

namespace Orvane.Game.Units;

/// <summary>The boss health bar and the boss picture that the boss ultimate hits; thresholds are health points.</summary>
public sealed class Boss_Datas : SingletonBase<Boss_Datas>
{
    public Slider? hpSlider;
    public float bossFullHP;
    public float bossActualHP;
    public SpriteRenderer? bossImage;
    public List<Sprite> sprites = [];

    protected override void OnStart()
    {
        bossActualHP = bossFullHP;
        hpSlider?.Value = 1;
    }

    public void DamageBoss(float value)
    {
        if (bossActualHP < 0)
        {
            return;
        }

        bossActualHP -= value;
        // The slider takes a share: 60 of 100 points left gives 0.6 and, below, sprite 1. A full
        // health of 0 gives 0 instead of a division by zero.
        hpSlider?.Value = bossFullHP > 0 ? bossActualHP / bossFullHP : 0;
        var pick = bossActualHP > 70 ? 0 : bossActualHP > 30 && bossActualHP < 70 ? 1 : bossActualHP < 30 ? 2 : -1;
        if (pick >= 0 && pick < sprites.Count && bossImage is not null)
        {
            bossImage.Sprite = sprites[pick];
        }
    }
}
